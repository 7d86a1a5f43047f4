/*
 * Searches the game for errors, storage warnings and stalls by playing it unattended, and sums up
 * the finds in a JSON line and a return code. Play cuts the time into rounds, and PlayRound starts
 * a game for each and hands it to PlayFor. A turn there is one act of MonkeyHands, some passing
 * time, a drawn frame and perhaps a forced run, and at intervals StallFinder is asked too. These
 * steps go through Guarded, which afterwards has ReadLog sort the game's log into the Findings
 * shared by all of them.
 */
using System.Text.Json;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>
/// Plays the real game with random input, in rounds that each have a launch and a save of their own.
/// A seed always gives the same rounds, so a find can be repeated.
/// </summary>
public sealed class Monkey
{
    const float RoundMinutes = 5;
    const float LongFrameSeconds = 0.1f;
    const float SecondsAtTitle = 15;
    const float SecondsToReportABlock = 5;
    const int LatestEndlessWave = 60;
    const int ActionsBetweenStallChecks = 5;
    const string BlockedRunWarning = "[WaveFlow] Progress blocked";

    /// <summary>The beginnings of the warnings of a write that failed or of a stored file that could not be read.</summary>
    const string CheckpointWarning = " checkpoint could not save";

    /// <summary>
    /// Compared with the start of a message, whereas CheckpointWarning begins with a space and is
    /// looked for anywhere in it. A storage warning reworded in the game must be reworded here too,
    /// or it is no longer counted.
    /// </summary>
    static readonly string[] StorageWarnings =
    [
        "Save could not", "Save file", "The preferences could not", "The preference \"", "No copy of the save",
        "The save held", "Run recovery", "Moonlight rewind", "The unreadable file", "A temporary file",
    ];

    static readonly string[] Languages = ["en", "zh", "de", "ja"];

    static readonly string[] DeveloperEntries =
    [
        nameof(DebugManager.enableTrainingRange),
        nameof(DebugManager.enableEndlessCheckpointEntry),
        nameof(DebugManager.enableAutoPlay),
    ];

    /// <summary>
    /// Shared with MonkeyHands, so one more, one fewer or a reordered draw in either class changes
    /// all that follows under the same seed.
    /// </summary>
    readonly Random random;
    readonly Findings findings;
    readonly GameDriver game;
    /// <summary>
    /// Set only by BecomeAVeteran. A monkey on a fresh save, or on a game that was already running,
    /// is therefore never pushed into a run by KeepFighting.
    /// </summary>
    bool likesFighting;
    DateTime lastInRun;
    DateTime lastInShop;
    int lastWave;

    Monkey(GameDriver game, Random random, Findings findings)
    {
        (this.game, this.random, this.findings) = (game, random, findings);

        // Errors are counted from the log instead of being thrown.
        game.Tolerate("");
    }

    static GameManager Run => GameManager.instance;

    static bool RunIsGoing =>
        Run is { thisGameState: not GameManager.GameState.Title, RunDecided: false, paused: false, landingIntroPlaying: false }
        && !TrainingRange.IsActive;

    public static int RunAndReport(int seed, float minutes, int? onlyRound)
    {
        var findings = Play(seed, minutes, Console.Out, onlyRound);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            seed,
            minutes,
            actions = findings.Actions,
            controls = findings.ClicksByControl.Count,
            waves = findings.WavesFought,
            errors = findings.Errors,
            warnings = findings.Warnings,
            stalls = findings.Stalls,
        }));
        // Zero means that nothing was found, which is also the answer when no round was played, as
        // with an onlyRound past the last one.
        return findings.Errors + findings.Warnings + findings.Stalls == 0 ? 0 : 1;
    }

    /// <summary>Some minutes of random input for a game that is already running. The game's errors no longer throw.</summary>
    public static Findings Play(GameDriver game, int seed, float minutes, TextWriter output)
    {
        var findings = new Findings(output);
        new Monkey(game, new(seed), findings).PlayFor(minutes);
        return findings;
    }

    public static Findings Play(int seed, float minutes, TextWriter output, int? onlyRound = null)
    {
        var findings = new Findings(output);
        // Twelve minutes give rounds 0, 1 and 2 of 5, 5 and 2 minutes. Round 0 and every third
        // after it start from a first launch, the others unlocked. With seed 7, round 2 is seeded
        // with 7002, so neighbouring seeds share no round seed below a thousand rounds.
        for (var round = 0; round * RoundMinutes < minutes; round++)
        {
            if (round != (onlyRound ?? round))
                continue;

            findings.BeginRound($"seed {seed} round {round}");
            var length = MathF.Min(RoundMinutes, minutes - round * RoundMinutes);
            PlayRound(seed * 1000 + round, unlocked: round % 3 != 0, length, findings);
        }

        return findings;
    }

    static void PlayRound(int seed, bool unlocked, float minutes, Findings findings)
    {
        var random = new Random(seed);
        var launch = new Launch
        {
            Host = new() { Seed = seed },
            Language = Languages[random.Next(Languages.Length)],
            AdConsent = unlocked || random.Next(2) == 0,
        };
        launch = random.Next(2) == 0 ? launch.WithConsent() : launch;

        var game = unlocked ? GameDriver.AtTitle(launch) : GameDriver.FirstLaunch(launch);
        var monkey = new Monkey(game, random, findings);
        if (unlocked)
            monkey.Guarded(monkey.BecomeAVeteran);
        monkey.PlayFor(minutes);
        // Quitting is guarded like any other step, so that what the game logs while it closes
        // still counts.
        monkey.Guarded(game.Dispose);
    }

    void PlayFor(float minutes)
    {
        var hands = new MonkeyHands(game, random, findings);
        var stalls = new StallFinder(game);
        var end = game.UtcNow.AddMinutes(minutes);
        for (var turn = 1; game.UtcNow < end; turn++)
        {
            Guarded(hands.Act);
            Guarded(Linger);
            Guarded(Draw);
            Guarded(KeepFighting);
            // The check can send input and let time pass itself, so it does not run on every turn.
            // After a stall only a restart gets the monkey on.
            if (turn % ActionsBetweenStallChecks == 0 && stalls.Check() is { } stall)
            {
                findings.NoteStall(stall);
                game.Restart();
            }
            else if (game.QuitRequested || OneIn(600))
            {
                findings.NoteAction("close and launch again");
                game.Restart();
            }
        }
    }

    void BecomeAVeteran()
    {
        var saves = GameFileManager.instance;
        saves.currentGameFile.UnlockEverything(random);
        saves.currentGameFile.FillWallet(Pick([0, 500, 1_000_000]));
        // The unlocked progress has to be stored before the relaunch below, which starts the game
        // anew from what is stored.
        saves.SaveGameFile();
        foreach (var entry in DeveloperEntries.Where(_ => OneIn(4)))
            DebugManager.instance.SetValue(entry, true);
        game.Relaunch();
        likesFighting = !OneIn(4);
    }

    /// <summary>Left to itself, the monkey would spend nearly all its time in menus.</summary>
    void KeepFighting()
    {
        if (Run.thisGameState != GameManager.GameState.Title)
            lastInRun = game.UtcNow;
        // Until the first run lastInRun is the earliest possible date, so a fighter is sent off on
        // its first turn and waits out SecondsAtTitle only after later returns to the title.
        if (!likesFighting || (game.UtcNow - lastInRun).TotalSeconds < SecondsAtTitle)
            return;

        var planet = OneIn(3) ? GameDriver.EndlessPlanet : Pick(Content.LoadAll<LevelDataSO>(LevelDataSO.Folder)).levelIndex;
        findings.NoteAction($"launch again and land on planet {planet}");
        game.Relaunch();
        game.StartRun(planet);
        if (OneIn(3) || Run.thisGameState != GameManager.GameState.Mining)
            return;

        // A head start, to reach the late waves and their monsters.
        Run.waveIndex = random.Next(Run.currentPlanetDataSO.endlessLevel ? LatestEndlessWave : Run.waveTotal);
        Run.thisTimeScaleType = Pick(Enum.GetValues<GameManager.TimeScaleType>());
        // Raises the maximum a thousandfold and fills the life up to it, 100 becoming 100,000, so
        // that the base outlasts monsters it has not been built up for.
        TheBase.instance.lifeCurrent = TheBase.instance.lifeMax *= 1000;
        foreach (var weapon in Enumerable.Range(0, random.Next(8)).Select(_ => Pick(Arena.AllWeapons)).Distinct())
            game.GiveWeapon(weapon.thisWeaponType);
    }

    /// <summary>Lets some time pass, and in a run hands out what would take long to earn.</summary>
    void Linger()
    {
        if (!RunIsGoing)
        {
            game.Step(OneIn(3) ? 0 : random.Next(8), LongFrameSeconds / 2);
            return;
        }

        // Counts each change to a wave above zero. A fall back to zero is only remembered, so the
        // indexes 0, 1, 2, 0, 1 count as three waves, and a head start to wave 40 as one.
        if (Run.waveIndex != lastWave && (lastWave = Run.waveIndex) > 0)
            findings.WavesFought++;
        if (OneIn(2))
        {
            var relic = Pick(RelicManager.AllRelics);
            findings.NoteAction("relic " + relic.relicName);
            RelicManager.instance.GrantReward(relic);
        }

        if (OneIn(10))
            MoneyManager.instance.AddGold(random.Next(5000));
        if (likesFighting && OneIn(2))
            Run.timer = Run.miningTimeInterval;
        // Steps frame by frame, at most 49 of them or 4.9 seconds, because a pause or the end of
        // the run must stop the loop at once.
        for (var frames = OneIn(4) ? 0 : random.Next(50); frames > 0 && RunIsGoing; frames--)
            game.Step(1, LongFrameSeconds);
    }

    void Draw()
    {
        foreach (var vertex in game.Loop.Draw().Vertices)
        {
            // One sum tests both coordinates: if either is infinite or not a number, so is the
            // sum, and opposite infinities add up to not a number.
            if (!float.IsFinite(vertex.Position.X + vertex.Position.Y))
                throw new InvalidOperationException("Something is drawn at a position that is not a number.");
        }
    }

    void Guarded(Action step)
    {
        // The log is read after every step, so a line is reported with the actions noted up to
        // then and not with later ones.
        Log.Guard(step);
        ReadLog();
    }

    void ReadLog()
    {
        // The game's own watch also reports a player who merely browses the upgrade shop.
        if (GameManager.Visible(UpgradePanel.instance))
            lastInShop = game.UtcNow;
        var browsing = (game.UtcNow - lastInShop).TotalSeconds < SecondsToReportABlock;

        foreach (var (level, message) in game.LogLines)
        {
            if (level == LogLevel.Error)
                findings.NoteError(message);
            else if (message.StartsWith(BlockedRunWarning, StringComparison.Ordinal) && !browsing)
                findings.NoteStall(message);
            else if (level == LogLevel.Warning && IsAboutStorage(message))
                findings.NoteWarning(message);
        }

        // Without this the next step would count the same lines again.
        game.LogLines.Clear();
        game.Played.Clear();
    }

    static bool IsAboutStorage(string message) =>
        Array.Exists(StorageWarnings, message.StartsWith) || message.Contains(CheckpointWarning);

    bool OneIn(int chances) => random.Next(chances) == 0;

    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
