using Keldmark.Desktop;
using Keldmark.Dev;

const string Usage = """
    ./dev tour DIR [--lang en] [--size 1920x1080] [--only NAME]
        Visits every screen in the real window and writes one PNG each, plus contact sheets of all sprites.
    ./dev monkey [--seed 1] [--minutes 30] [--round N]
        Plays with random input, headless, and reports errors and states that no input leaves.
    ./dev crash [--kills 200] [--seed 1]
        Kills the game while it saves, buys research and records a run, and checks what each next launch loads.
    ./dev bench [wave]
        Measures the heaviest wave, headless and in the window, and the launch. "wave" is the headless part alone.
    ./dev showcase
        Opens a scene that shows off the engine's drawing, text and controls.
    """;

var line = new CommandLine(args);
switch (line.Words)
{
    case ["tour", var folder]:
        return Tour.Run(folder, line.Option("lang") ?? "en", line.Size("size") ?? new(1920, 1080), line.Option("only") ?? "");
    case ["monkey"]:
        return Monkey.RunAndReport(line.Integer("seed") ?? 1, line.Integer("minutes") ?? 30, line.Integer("round"));
    case ["crash"]:
        return CrashTrial.Run(line.Integer("kills") ?? 200, line.Integer("seed") ?? 1);
    case [CrashVictim.Command, var folder]:
        return CrashVictim.Live(folder, line.Integer("seed") ?? 1);
    case ["bench", .. var part]:
        return Bench.Run(part);
    case ["showcase"]:
        return DesktopHost.Run(Showcase.Definition, []);
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
