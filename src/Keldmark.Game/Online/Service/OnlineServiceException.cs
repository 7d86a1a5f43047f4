namespace Keldmark4.Online;

/// <summary>The service refused a call with one of its codes.</summary>
public sealed class OnlineServiceException(int code) : Exception($"The service answered with code {code}.")
{
    public const int PeriodExpired = 500000;
    public const int BoardNotFound = 500001;
    public const int AppMismatch = 500002;
    public const int AccessDenied = 500101;
    public const int SessionExpired = 500102;

    public int Code => code;
}
