using Keldmark.Desktop;
using Keldmark.Dev;

const string Usage = """
    ./dev tour DIR [--lang en] [--size 1920x1080] [--only NAME]
        Visits every screen in the real window and writes one PNG each, plus contact sheets of all sprites.
    ./dev showcase
        Opens a scene that shows off the engine's drawing, text and controls.
    """;

var line = new CommandLine(args);
switch (line.Words)
{
    case ["tour", var folder]:
        return Tour.Run(folder, line.Option("lang") ?? "en", line.Size("size") ?? new(1920, 1080), line.Option("only") ?? "");
    case ["showcase"]:
        return DesktopHost.Run(Showcase.Definition, []);
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
