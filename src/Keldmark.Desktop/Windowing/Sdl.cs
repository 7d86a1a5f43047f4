using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Keldmark.Desktop;

/// <summary>The few calls that we make ourselves into the SDL that MonoGame ships.</summary>
static class Sdl
{
    const string Library = "SDL2";
    const uint VideoSystem = 0x20, RgbaBytes = 0x16762004, ErrorBox = 0x10;
    const int UsualRefreshRate = 60;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
    {
        var file = OperatingSystem.IsWindows()
            ? "SDL2.dll"
            : OperatingSystem.IsMacOS()
            ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return name == Library ? NativeLibrary.Load(file, assembly, path) : 0;
    });

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint sdlEvent);

    public static string Clipboard
    {
        get
        {
            var text = SDL_GetClipboardText();
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            SDL_free(text);
            return copy;
        }
        // A clipboard that refuses the text leaves the old one; there is nothing more to do about it.
        set => _ = SDL_SetClipboardText(value);
    }

    static bool HasServer => !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");

    /// <summary>Without a display SDL falls back to a driver that draws nowhere, and the game would run on unseen.</summary>
    public static void RequireDisplay()
    {
        // The click that brings the window to the front counts as a click.
        _ = SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        if (!HasServer || SDL_InitSubSystem(VideoSystem) != 0
            || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is "offscreen" or "dummy")
            throw new NoDisplayException();
    }

    /// <summary>
    /// Tells the player of a fault in a box of the system's, also before any window is open, and returns once it is closed.
    /// False where no box could be shown: without a display, or without the SDL that would show it.
    /// </summary>
    public static bool ShowError(string title, string message)
    {
        try
        {
            return HasServer && SDL_ShowSimpleMessageBox(ErrorBox, title, message, 0) == 0;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static int RefreshRate(nint window) =>
        SDL_GetCurrentDisplayMode(SDL_GetWindowDisplayIndex(window), out var mode) == 0 && mode.RefreshRate > 0
            ? mode.RefreshRate
            : UsualRefreshRate;

    public static void SetIcon(nint window, byte[] rgba, int size)
    {
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        var surface = SDL_CreateRGBSurfaceWithFormatFrom(pinned.AddrOfPinnedObject(), size, size, 32, size * 4, RgbaBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
        pinned.Free();
    }

    [DllImport(Library)] public static extern void SDL_AddEventWatch(EventWatch watch, nint userData);
    [DllImport(Library)] public static extern void SDL_DelEventWatch(EventWatch watch, nint userData);

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [DllImport(Library)] static extern int SDL_InitSubSystem(uint systems);
    [DllImport(Library)]
    [SuppressMessage("Globalization", "CA2101", Justification = "SDL reads UTF-8, which is what this marshals.")]
    static extern int SDL_SetHint(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);
    [DllImport(Library)] static extern nint SDL_GetCurrentVideoDriver();
    [DllImport(Library)]
    [SuppressMessage("Globalization", "CA2101", Justification = "SDL reads UTF-8, which is what this marshals.")]
    static extern int SDL_ShowSimpleMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message,
        nint window);
    [DllImport(Library)] static extern int SDL_GetWindowDisplayIndex(nint window);
    [DllImport(Library)] static extern int SDL_GetCurrentDisplayMode(int display, out DisplayMode mode);
    [DllImport(Library)] static extern nint SDL_GetClipboardText();
    [DllImport(Library)]
    [SuppressMessage("Globalization", "CA2101", Justification = "SDL reads UTF-8, which is what this marshals.")]
    static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);
    [DllImport(Library)] static extern void SDL_free(nint memory);
    [DllImport(Library)]
    static extern nint SDL_CreateRGBSurfaceWithFormatFrom(nint pixels, int w, int h, int depth, int pitch, uint format);
    [DllImport(Library)] static extern void SDL_SetWindowIcon(nint window, nint surface);
    [DllImport(Library)] static extern void SDL_FreeSurface(nint surface);

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct DisplayMode(uint Format, int Width, int Height, int RefreshRate, nint DriverData);
}
