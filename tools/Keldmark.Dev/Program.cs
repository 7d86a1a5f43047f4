/*
 * Runs the developer tool: it parses the arguments once and picks one command by the words among
 * them. Each case reads its options, fills in defaults, or hands the whole line on to its command.
 * The number a command returns becomes the exit code of the process. A command line that fits no
 * case prints the usage text instead.
 */
using Keldmark.Desktop;
using Keldmark.Dev;

// Several defaults shown here are written again in the cases below, such as 200 kills for crash
// and 60 minutes for soak, so a change to one needs the same change to the other.
const string Usage = """
    ./dev tour DIR [--lang en] [--size 1920x1080] [--only NAME,NAME]
        Visits every screen in the real window and writes one PNG each, plus contact sheets of all sprites.
    ./dev monkey [--seed 1] [--minutes 30] [--round N]
        Plays with random input, headless, and reports errors and states that no input leaves.
    ./dev crash [--kills 200] [--seed 1]
        Kills the game while it saves, buys research and records a run, and checks what each next launch loads.
    ./dev storage [--only TEXT] [--workers N] [--keep yes]
        Damages every stored file in every way of a table, and checks that the next starts of the game begin, name the
        file in the log, keep the newest intact progress and write nothing outside the data folder.
    ./dev bench [wave|draws|window]
        Measures the heaviest wave, headless and in the window, and the launch. "wave" is the headless part alone,
        "window" the part in the window with the memory over many runs. "draws" runs "wave" and prints a fingerprint
        of its draw lists, which a change that only draws faster must leave as it is.
    ./dev simulate --planet N [--tier T] [--seed S] [--research none|all] [--waves W] [--prefer FILE]
        Lets auto-play play one run. FILE ranks weapons and relics, to be picked when a supply offers them.
    ./dev survey [--planet N] [--seeds 5] [--tier T] [--research none|all] [--waves W] [--prefer FILE]
        The same for every planet over several seeds, as a table.
    ./dev campaign [--seed S]
        Plays from a new save to the last planet, buying research between the runs.
    ./dev weapons
        Measures every weapon against the same mixed wave, at equal gold.
    ./dev relics [--only NAME]
        Plays a scripted fight with and without each relic, and checks that it does what its description says.
    ./dev obtain
        Follows a new save through the content: when each ore, price, weapon, function and relic can first be had,
        and what each scheduled supply can offer. It fails on anything that cannot be had or a supply that can open empty.
    ./dev mix FILE
        Renders a minute of heavy battle with its music to a WAV file, and prints the peak and the levels.
    ./dev soak [--minutes 60] [--base holds|falls]
        Plays one endless run in the real window, with auto-play at twice the speed and a base that holds. It prints the
        size of the process each minute and, last, JSON with the size after five minutes, at the end, and the growth.
        With a base that falls, it plays run after run from the first wave, as a player does.
    ./dev showcase
        Opens a scene that shows off the engine's drawing, text and controls.
    """;

// What it measures and plays is the game as it runs, with its heap kept as the game keeps it.
LargePages.Keep();
var line = new CommandLine(args);
// A list pattern must match every word, so a surplus word misses its case as surely as a missing
// one: "crash now" and a bare "tour" both end in the default.
switch (line.Words)
{
    case ["tour", var folder]:
        return Tour.Run(folder, line.Option("lang") ?? "en", line.Size("size") ?? new(1920, 1080), line.Option("only") ?? "");
    case ["monkey"]:
        // Without --round a null is passed on, whereas seed and minutes get their defaults here.
        return Monkey.RunAndReport(line.Integer("seed") ?? 1, line.Integer("minutes") ?? 30, line.Integer("round"));
    case ["crash"]:
        return CrashTrial.Run(line.Integer("kills") ?? 200, line.Integer("seed") ?? 1);
    // The command word is a constant of the class that serves it, so renaming it there changes
    // this case too.
    case [CrashVictim.Command, var folder]:
        return CrashVictim.Live(folder, line.Integer("seed") ?? 1);
    case ["storage"]:
        // Only the exact word "yes" sets the last flag; "--keep true" counts the same as leaving
        // it out.
        return StorageTrial.Run(line.Integer("workers"), line.Option("only"), line.Option("keep") == "yes");
    case [StorageWorker.Command, var seed, var work]:
        return StorageWorker.Serve(seed, work);
    // The slice takes any number of further words, none included, so a bare "bench" also lands
    // here and judging the words is left to the callee.
    case ["bench", .. var part]:
        return Bench.Run(part);
    case ["simulate"]:
        return SimulationCommands.Simulate(line);
    case ["survey"]:
        return SimulationCommands.Survey(line);
    case ["campaign"]:
        return SimulationCommands.PlayCampaign(line);
    case ["weapons"]:
        return TrialCommands.Weapons();
    case ["relics"]:
        return TrialCommands.Relics(line.Option("only"));
    case ["obtain"]:
        return TrialCommands.Obtainable();
    case ["mix", var file]:
        return BattleMix.Run(file);
    case ["soak"]:
        // The base option is settled before the soak starts: left out, it means "holds", and any
        // other unknown word throws here rather than printing the usage.
        return Soak.Run(line.Integer("minutes") ?? 60, line.Option("base") switch
        {
            null or "holds" => true,
            "falls" => false,
            _ => throw new ArgumentException("--base is \"holds\" or \"falls\"."),
        });
    // The match needs the command to be the only word, but the probe receives the raw arguments,
    // options included, not the parsed line.
    case [YoungGenerationProbe.Command]:
        return YoungGenerationProbe.Run(args);
    case [NativeHeapProbe.Command, var setting]:
        // Any setting other than the named one counts as false, without an error.
        return NativeHeapProbe.Run(setting == NativeHeapProbe.Apart);
    case ["showcase"]:
        return DesktopHost.Run(Showcase.Definition, []);
    // The usage goes to the error stream, which keeps standard output free for results, and the
    // exit code 2 tells a calling script that nothing was run.
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
