using Keldmark.Engine.Hosting;

namespace Plenaro.Ad;

/// <summary>Finds the host's way into Java.</summary>
public static class JavaRuntime
{
    /// <exception cref="PlatformNotSupportedException">The host has none, as on the desktop.</exception>
    public static IJavaRuntime Current =>
        App.Service<IJavaRuntime>() ?? throw new PlatformNotSupportedException("This platform has no Java runtime.");
}
