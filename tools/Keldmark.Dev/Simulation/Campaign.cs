/*
 * Drives one game through a chain of runs and keeps a record of each. Play handles the opening,
 * then repeats one cycle: choose a planet, let SimulatedRun play it, and have Finish go back to
 * the title, visit the lab and append a CampaignRun. The runs list is the only memory of progress:
 * the next goal, the stop conditions and the choice of a replay are all worked out from it, so
 * each run must be appended before the next is chosen.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark.Dev;

/// <summary>
/// Plays from a new save through the planets in order, on the lowest tier, without adverts or trades, and spends its ore
/// in the lab after every run.
/// </summary>
public sealed class Campaign : IDisposable
{
    public const int LastPlanet = 13;

    /// <summary>A planet that has not fallen by then is taken to be out of reach.</summary>
    const int MostRunsForOnePlanet = 20;
    const float SecondsBetweenPageTurns = 0.5f;

    readonly GameDriver game;
    readonly List<CampaignRun> runs = [];
    readonly List<string> errors = [];

    public Campaign(int seed)
    {
        game = GameDriver.FirstLaunch(Simulator.Launch(seed));
        game.CollectFaults();
    }

    public static IReadOnlyList<LevelDataSO> Planets => Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);

    public IReadOnlyList<CampaignRun> Runs => runs;

    public IReadOnlyList<string> Errors => errors;

    /// <summary>
    /// The opening run has goal 0 and a replay has a planet other than its goal, so neither counts.
    /// The next goal is this number plus one.
    /// </summary>
    public int PlanetsWon => runs.Count(run => run.Goal > 0 && run.ReachedGoal);

    static GameManager Game => GameManager.instance;

    static GameFile Save => GameFileManager.instance.currentGameFile;

    /// <summary>Plays the opening and then on until a planet is won, telling of each run as it ends.</summary>
    public void Play(int lastPlanet = LastPlanet, Action<CampaignRun>? ended = null)
    {
        game.Step();
        // Space is pressed until the game has left the title state and no story page shows, since
        // either alone can still hold up the landing.
        TurnPagesUntil(() => Game.thisGameState != GameManager.GameState.Title && !game.Shows<StoryCanvas>());
        game.RunUntil(() => !Game.landingIntroPlaying);
        Finish(0, 0, SimulatedRun.PlayOn(game, new(0)));
        ended?.Invoke(runs[^1]);

        // A run that ends at Limit was left undecided and the game is still in it, so no further
        // run can start from the title.
        while (PlanetsWon < lastPlanet && runs[^1].Report.Outcome != RunOutcome.Limit)
        {
            var goal = PlanetsWon + 1;
            // Replays carry the same goal, so they use up these attempts too.
            if (runs.Count(run => run.Goal == goal) == MostRunsForOnePlanet)
                return;
            if (!Save.unlockedLevelList.Contains(Planet(goal).Name))
                throw new InvalidOperationException($"Planet {goal} is still locked.");

            var planet = PlanetToReplay(goal) ?? goal;
            Finish(goal, planet, SimulatedRun.Play(game, new(planet)));
            ended?.Invoke(runs[^1]);
        }
    }

    public void Dispose() => game.Dispose();

    static LevelDataSO Planet(int index) => Planets.Single(planet => planet.levelIndex == index);

    /// <summary>
    /// A planet that does not list the ore counts as chance 0.
    /// </summary>
    static int ChanceOf(OreDataSO ore, int planet) =>
        Planet(planet).oreWithChanceList.Find(drop => drop.oreDataSO == ore)?.chance ?? 0;

    /// <summary>After a defeat that bought nothing: the best source of a wanted ore that the goal does not have.</summary>
    int? PlanetToReplay(int goal)
    {
        // Because the last run must have been on the goal itself, a replay is followed by a new
        // try at the goal, whatever the replay brought in.
        if (runs[^1] is not { Report.Outcome: RunOutcome.Defeat, Visit: { Bought.Count: 0 } visit } last || last.Planet != goal)
            return null;

        // For goal 1 this is empty. The filter below then passes only ores that planet 1 drops, so
        // wanted is null and MaxBy never sees an empty list.
        var won = Enumerable.Range(1, goal - 1).ToList();
        // Nodes that need an ore found on neither the goal nor a won planet are passed over, as no
        // replay could complete them. Say goal 4 lacks an ore that planet 2 drops at 10 and planet
        // 3 at 30: planet 3 is replayed.
        var wanted = visit.Lacking
            .Where(ores => ores.All(ore => won.Append(goal).Any(planet => ChanceOf(ore, planet) > 0)))
            .SelectMany(ores => ores)
            .FirstOrDefault(ore => ChanceOf(ore, goal) == 0);
        return wanted is null ? null : won.MaxBy(planet => ChanceOf(wanted, planet));
    }

    void Finish(int goal, int planet, RunReport report)
    {
        var visit = new LabVisit([], []);
        if (report.Outcome != RunOutcome.Limit)
        {
            ReturnToTitle();
            visit = LabVisit.SpendOre(game);
        }

        // The report holds the faults taken when the run ended; TakeFaults adds those raised
        // since, on the way to the title and in the lab.
        errors.AddRange([.. report.Errors, .. game.TakeFaults()]);
        runs.Add(new(goal, planet, report, visit, Save.upgradeDataList.Sum(node => node.upgradeTreeLevel), Save.commanderLevel));
    }

    void ReturnToTitle()
    {
        // Held in a local because the static instance may be another manager after the reload; the
        // end of this one shows that the old scene is gone.
        var run = Game;
        if (run.EndsWithStory)
        {
            TurnPagesUntil(() => !run.Exists());
        }
        else
        {
            game.WaitFor<ResultScreen>();
            // The condition does the work: each check presses the first button of an open notice
            // and counts as unfinished until a check finds none.
            game.RunUntil(() => !ConfirmUnlock(), what: "the unlock notices to close");
            game.ClickButton("confirmButton");
            game.RunUntil(() => !run.Exists());
        }

        game.RunUntil(() => !SceneChangeCanvas.instance.IsReloading);
        game.Run(0.5f);
    }

    static bool ConfirmUnlock()
    {
        var notice = World.Find<UnlockNewStuffPanel>().OrNull();
        notice?.Owner.AllBelow<UiButton>().FirstOrDefault()?.Invoke();
        return notice is not null;
    }

    void TurnPagesUntil(Func<bool> done)
    {
        // The condition is tested before each tap, so nothing is pressed once the story is over.
        for (var deadline = Clock.RealTime + 120; !done(); game.Run(SecondsBetweenPageTurns))
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException("The story does not end.");

            game.Tap(Key.Space);
        }
    }
}
