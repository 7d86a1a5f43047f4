using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Relics;

namespace Keldmark.Dev;

/// <summary>
/// Plays the real game with random input, in rounds that each have a launch and a save of their own.
/// A seed always gives the same rounds, so a find can be repeated.
/// </summary>
public sealed class Monkey : IDisposable
{
    const float RoundMinutes = 5;
    const float LongFrameSeconds = 0.1f;
    const int ActionsBetweenStallChecks = 5;
    const string BlockedRunWarning = "[WaveFlow] Progress blocked";

    static readonly string[] Languages = ["en", "zh", "de", "ja"];

    readonly Random random;
    readonly Findings findings;
    readonly GameDriver game;
    readonly DateTime launched;
    readonly bool unlocked;
    int lastWave;

    Monkey(int seed, bool unlocked, Findings findings)
    {
        (random, this.findings, this.unlocked) = (new(seed), findings, unlocked);
        var launch = new Launch { Host = new() { Seed = seed }, Language = Pick(Languages), AdConsent = unlocked || OneIn(2) };
        launch = OneIn(2) ? launch.WithConsent() : launch;
        game = unlocked ? GameDriver.AtTitle(launch) : GameDriver.FirstLaunch(launch);
        launched = game.UtcNow;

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
            stalls = findings.Stalls,
        }));
        return findings.Errors + findings.Stalls == 0 ? 0 : 1;
    }

    public static Findings Play(int seed, float minutes, TextWriter output, int? onlyRound = null)
    {
        var findings = new Findings(output);
        for (var round = 0; round * RoundMinutes < minutes; round++)
        {
            if (round != (onlyRound ?? round))
                continue;

            findings.Place = $"seed {seed} round {round}";
            using var monkey = new Monkey(seed * 1000 + round, unlocked: round % 3 != 0, findings);
            monkey.PlayRound(MathF.Min(RoundMinutes, minutes - round * RoundMinutes));
        }

        return findings;
    }

    public void Dispose()
    {
        game.Dispose();
        ReadLog();
    }

    void PlayRound(float minutes)
    {
        var hands = new MonkeyHands(game, random, findings);
        var stalls = new StallFinder(game);
        if (unlocked)
            Guarded(BecomeAVeteran);

        for (var turn = 1; (game.UtcNow - launched).TotalMinutes < minutes; turn++)
        {
            Guarded(hands.Act);
            Guarded(Linger);
            Guarded(() => game.Loop.Draw());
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
        saves.SaveGameFile();
        game.Relaunch();
        if (OneIn(3))
            return;

        // Left to itself, the monkey would seldom get far enough on the star chart.
        game.StartRun(OneIn(3) ? GameDriver.EndlessPlanet : Pick(Content.LoadAll<LevelDataSO>(LevelDataSO.Folder)).levelIndex);
    }

    /// <summary>Lets some time pass, and in a run hands out what would take long to earn.</summary>
    void Linger()
    {
        if (!RunIsGoing)
        {
            game.Step(OneIn(3) ? 0 : random.Next(8), LongFrameSeconds / 2);
            return;
        }

        if (Run.waveIndex != lastWave && (lastWave = Run.waveIndex) > 0)
            findings.WavesFought++;
        if (OneIn(4))
        {
            var relic = Pick(RelicManager.AllRelics);
            findings.NoteAction("relic " + relic.relicName);
            RelicManager.instance.GrantReward(relic);
        }

        if (OneIn(10))
            MoneyManager.instance.AddGold(random.Next(5000));
        game.Step(OneIn(4) ? 0 : random.Next(30), LongFrameSeconds);
    }

    void Guarded(Action step)
    {
        Log.Guard(step);
        ReadLog();
    }

    void ReadLog()
    {
        foreach (var (level, message) in game.LogLines)
        {
            if (level == LogLevel.Error)
                findings.NoteError(message);
            else if (message.StartsWith(BlockedRunWarning))
                findings.NoteStall(message);
        }

        game.LogLines.Clear();
        game.Played.Clear();
    }

    bool OneIn(int chances) => random.Next(chances) == 0;

    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
