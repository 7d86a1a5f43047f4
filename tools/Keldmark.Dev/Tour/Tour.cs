using System.Reflection;
using System.Text.Json;
using Keldmark.Desktop;
using SkiaSharp;

namespace Keldmark.Dev;

/// <summary>
/// Drives the game from screen to screen with a hand-stepped clock, and photographs each in the real window.
/// <code>
/// [TourStop]
/// static void Pause(Tour tour)
/// {
///     using var game = GameDriver.InRun(1, tour.Launch);
///     game.Tap(Key.Escape);
///     tour.Shoot(game, "pause");
/// }
/// </code>
/// </summary>
sealed class Tour(Window window, string folder, string language)
{
    readonly PanelWatch panels = new();
    int screens, problems, crowded;

    /// <summary>A launch in the tour's language and at the window's size, whose panels are watched as they open.</summary>
    public Launch Launch => new() { Language = language, Host = new() { ScreenSize = window.Size }, Prepare = panels.Follow };

    public static int Run(string folder, string language, Vector2 size, string only)
    {
        Directory.CreateDirectory(folder);
        using var window = new Window((int)size.X, (int)size.Y);
        var tour = new Tour(window, folder, language);
        window.Run(() =>
        {
            foreach (var stop in Stops().Where(stop => IsAmong(stop, only)))
                tour.Visit(stop);
            window.Exit();
        });
        Console.WriteLine(JsonSerializer.Serialize(new { tour.screens, tour.problems, tour.crowded }));
        return tour.problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// Lets motion settle, writes "name.png" and reports the screen's faulty texts and layers. Piles of damage numbers that
    /// their scatter has no room for are listed and counted apart: they are what the game is to show there.
    /// </summary>
    public void Shoot(HeadlessHost game, string name, float settleSeconds = 0.5f)
    {
        game.Run(settleSeconds);
        var picture = game.Loop.Draw(withPieces: true);
        window.Show(picture);
        var path = Path.Combine(folder, name + ".png");
        WritePng(path);
        screens++;
        Console.WriteLine(path);
        Inspect(name);
        var (faults, piles) = LayerInspector.Inspect(picture, panels);
        foreach (var fault in faults)
            Report(name, fault);
        foreach (var pile in piles)
        {
            crowded++;
            Console.WriteLine($"CROWDED {name}: {pile}");
        }
    }

    /// <summary>Reports the screen's faulty texts without taking a picture.</summary>
    public void Inspect(string name)
    {
        foreach (var fault in TextInspector.Faults())
            Report(name, fault);
    }

    static IEnumerable<MethodInfo> Stops() => typeof(Tour).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(TourStopAttribute)))
        .OrderBy(NameOf);

    static string NameOf(MethodInfo stop) => $"{stop.DeclaringType!.Name}.{stop.Name}";

    static bool IsAmong(MethodInfo stop, string nameParts) =>
        nameParts.Split(',').Any(part => NameOf(stop).Contains(part, StringComparison.OrdinalIgnoreCase));

    void Visit(MethodInfo stop)
    {
        try
        {
            stop.CreateDelegate<Action<Tour>>()(this);
        }
        catch (Exception fault)
        {
            Report(NameOf(stop), fault.ToString());
        }
    }

    void Report(string place, string problem)
    {
        problems++;
        Console.WriteLine($"PROBLEM {place}: {problem}");
    }

    void WritePng(string path)
    {
        var pixels = window.ReadPixels();
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        using var image =
            SKImage.FromPixelCopy(new((int)window.Size.X, (int)window.Size.Y, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.ToArray());
    }
}
