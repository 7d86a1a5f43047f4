namespace Plenaro.Ad;

/// <summary>Makes values fit for a log.</summary>
public static class PlenaroText
{
    /// <summary>The message without any occurrence of the secret, which may have blanks around it.</summary>
    public static string Redact(string? message, string? secret)
    {
        message ??= "";
        return string.IsNullOrWhiteSpace(secret)
            ? message
            : message.Replace(secret.Trim(), "[redacted]", StringComparison.Ordinal);
    }

    internal static string OrNullMark(string? value) => string.IsNullOrEmpty(value) ? "<null>" : value;
}
