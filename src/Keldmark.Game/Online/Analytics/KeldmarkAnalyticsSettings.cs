namespace Keldmark4.Online;

/// <summary>The service credentials that come with a build. The token must never reach a log, a status or an event.</summary>
public sealed class KeldmarkAnalyticsSettings
{
    public bool enabled;
    public string clientId = "";
    public string clientToken = "";
    public string? channel;

    public bool IsConfigured => !string.IsNullOrWhiteSpace(clientId) && !string.IsNullOrWhiteSpace(clientToken);
}
