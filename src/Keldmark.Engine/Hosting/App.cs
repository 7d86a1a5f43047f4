namespace Keldmark.Engine.Hosting;

/// <summary>The application as the game sees it.</summary>
public static class App
{
    static readonly Dictionary<Type, object> services = [];

    /// <summary>Raised with true when the window gains the focus and with false when it loses it.</summary>
    public static event Action<bool>? FocusChanged;

    public static IHost Host { get; private set; } = null!;
    public static string DataFolder => Host.DataFolder;
    public static string Version { get; private set; } = "";
    static bool HasFocus { get; set; } = true;

    /// <summary>No mobile host exists.</summary>
    public static bool IsMobile => false;

    /// <summary>True in a debug build, where developer shortcuts may work.</summary>
    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Opens an absolute https address in the browser. False, and nothing happens, for anything else.</summary>
    public static bool OpenLink(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            return false;

        Host.Open(uri);
        return true;
    }

    public static void OpenFolder(string path)
    {
        if (Directory.Exists(path))
            Host.Open(new UriBuilder(Uri.UriSchemeFile, "") { Path = Path.GetFullPath(path) }.Uri);
    }

    /// <summary>The host's implementation of an outside service, or null when it has none.</summary>
    public static T? Service<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public static void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    internal static void Start(IHost host, string version)
    {
        (Host, Version, HasFocus) = (host, version, true);
        FocusChanged = null;
        services.Clear();
    }

    internal static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        foreach (var handler in Delegate.EnumerateInvocationList(FocusChanged))
            Log.Guard(() => handler(focused));
    }
}
