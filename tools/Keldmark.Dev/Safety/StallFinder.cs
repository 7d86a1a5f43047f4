using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark.Dev;

/// <summary>
/// Looks for states that no input leaves. When nothing has changed for a while it tries every key and control in turn,
/// and a state that survives all of them is a stall. So is a wave that goes on without end.
/// </summary>
sealed class StallFinder(GameDriver game)
{
    const float SecondsUntilSuspected = 20;
    const float SecondsToReact = 1;
    const float LongestWaveSeconds = 900;

    static readonly Key[] WaysOn = [Key.Escape, Key.Return, Key.Space];

    string lastState = "";
    float unchangedSince;

    static GameManager Run => GameManager.instance;

    static bool RunIsGoing => Run.thisGameState != GameManager.GameState.Title && !Run.RunDecided;

    /// <summary>What is stuck, or null.</summary>
    public string? Check()
    {
        if (RunIsGoing && Run is { fightning: true, fightningTimer: > LongestWaveSeconds } && !TrainingRange.IsActive)
            return $"The wave does not end: {Run.ProgressDiagnostic}; {string.Join(", ", MonstersLeft())}";

        var state = State();
        if (state != lastState || Clock.RealTime < unchangedSince)
            (lastState, unchangedSince) = (state, Clock.RealTime);
        if (Clock.RealTime - unchangedSince < SecondsUntilSuspected)
            return null;

        unchangedSince = Clock.RealTime;
        return AnyInputLeaves()
            ? null
            : $"No input leaves: {Run.ProgressDiagnostic}; controls: {State()}; covered by: {ClickTarget.Covers()}";
    }

    static IEnumerable<string> MonstersLeft() =>
        MonsterManager.instance.monsterList.Take(3).Select(monster => $"{monster.Owner.Name} at {monster.Position}");

    static string State() =>
        string.Join(", ", ClickTarget.All().Select(target => target.Kind).Distinct())
        + $" | {Run.Id} {Run.thisGameState} {(RunIsGoing ? Clock.Step : 0)}";

    bool AnyInputLeaves()
    {
        game.Loop.Resize(new(1920, 1080));
        game.Run(SecondsToReact);
        var stuck = State();
        bool Leaves(Action input)
        {
            input();
            game.Run(SecondsToReact);
            return game.QuitRequested || State() != stuck;
        }

        return WaysOn.Any(key => Leaves(() => game.Tap(key)))
            || ClickTarget.All().Exists(target => Leaves(() => game.Click(target.Point)))
            || Leaves(() => game.Click(Screen.Area.Center));
    }
}
