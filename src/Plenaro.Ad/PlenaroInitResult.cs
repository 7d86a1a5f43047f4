namespace Plenaro.Ad;

/// <summary>How an initialisation ended.</summary>
public sealed class PlenaroInitResult
{
    PlenaroInitResult(bool success, string message) => (Success, Message) = (success, message);

    public bool Success { get; }

    public string Message { get; }

    public static PlenaroInitResult Ok(string message) => new(true, message);

    public static PlenaroInitResult Failed(string message) => new(false, message);

    public static PlenaroInitResult AlreadyInitialized() => new(true, "already_initialized");
}
