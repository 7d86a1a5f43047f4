/*
 * Steps the game frame by frame under auto-play and turns what it sees into a RunReport. Play sets
 * the tier and starts from the title, while PlayOn joins a run already begun; both end in Watch.
 * After each step Watch lets one method follow the weapon supply and another the wave, and it
 * stops when the run is decided, at the wave limit or stalled. An instance holds the state of a
 * single run, so each run gets a new one.
 */
using System.Security.Cryptography;
using System.Text;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>Lets auto-play play one run, and watches it for errors, stalls and empty supplies.</summary>
public sealed class SimulatedRun
{
    /// <summary>One physics step to a frame. Longer frames would stretch the spawn intervals and so ease the waves.</summary>
    const float FrameSeconds = 0.02f;
    const float SecondsUntilStalled = 120;
    const float SpawnDistance = 10;

    readonly GameDriver game;
    readonly RunPlan plan;
    readonly List<string> errors = [];
    readonly List<WaveReport> waves = [];
    (int Wave, int Kills, int Choices) progress;
    float lastProgressAt = Clock.RealTime;
    /// <summary>
    /// Starts as the panel already present, if any, so that only a later one counts as a new
    /// supply.
    /// </summary>
    WeaponChoosePanel? supply = WeaponChoosePanel.instance;
    int weaponSupplies;
    bool supplyAwaitsOffers;
    bool waveIsOn;
    int killsBeforeWave;
    float nearest;
    float lowestLife;

    SimulatedRun(GameDriver game, RunPlan plan) => (this.game, this.plan) = (game, plan);

    static GameManager Run => GameManager.instance;

    static TempDataManager Tallies => TempDataManager.instance;

    /// <summary>
    /// Reaching the wave number is not enough: the fight must be over too, so the last wave is
    /// played out and reported.
    /// </summary>
    bool AtWaveLimit => Run.waveIndex >= plan.WaveLimit && !Run.fightning;

    /// <summary>Starts a run from the title and plays it until it is decided.</summary>
    public static RunReport Play(GameDriver game, RunPlan plan)
    {
        var tier = DifficultyTier.All[plan.Tier];
        Run.levelDifficultyIndex = plan.Tier;
        Run.monsterHealthMultiplier = Run.monsterCountMultiplier = tier.HealthAndCount;
        Run.monsterSpeedMultiplier = tier.Speed;
        game.StartRun(plan.Planet);
        return PlayOn(game, plan);
    }

    /// <summary>Plays the run that has just landed.</summary>
    public static RunReport PlayOn(GameDriver game, RunPlan plan)
    {
        // From here only the plan's WaveLimit and Picks matter; Planet and Tier are applied in
        // Play.
        game.StartAutoPlay();
        return new SimulatedRun(game, plan).Watch();
    }

    static string Digest()
    {
        // Kept as FormattableString so that all lines can be formatted with the invariant culture
        // below. A decimal comma on one machine would otherwise change the hash.
        IEnumerable<FormattableString> state =
        [
            $"{Run.waveIndex} {Tallies.levelTimer} {Tallies.levelKillMonsterCount} {TheBase.instance.OrNull()?.lifeCurrent}",
            .. MoneyManager.instance.oreWithCountListTemp.Select(
                FormattableString (ore) => $"{ore.oreDataSO.Name} {ore.oreCount}"),
            .. WeaponManager.instance.weaponsList.Select(FormattableString (gun) => $"{gun.currentWeaponType} {gun.damageTotal}"),
            .. RelicManager.instance.OwnedEntries
                .Select(FormattableString (relic) => $"{relic.relicDataSO.Name} {relic.relicDataSOCount}"),
            .. Tallies.upgradeAndTimeList.Select(FormattableString (upgrade) => $"{upgrade.upgradeName} {upgrade.time}"),
        ];
        var text = string.Join('\n', state.Select(FormattableString.Invariant));
        // The first 8 bytes of the hash give 16 hex digits.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
    }

    RunReport Watch()
    {
        while (!Run.RunDecided && !AtWaveLimit && !HasStalled())
        {
            // Comes before the step, so that a ranked card is taken before auto-play can choose in
            // that frame.
            plan.Picks?.Choose();
            game.Step(1, FrameSeconds);
            WatchWeaponSupply();
            WatchWave();
        }

        errors.AddRange(game.TakeFaults());
        // A victory must be tested first, because a decided run without one is reported as a
        // defeat.
        var outcome = Run.VictoryDeclared ? RunOutcome.Victory : Run.RunDecided ? RunOutcome.Defeat : RunOutcome.Limit;
        return new(outcome, Run.waveIndex, errors, Tallies.levelTimer, Digest(), waves);
    }

    bool HasStalled()
    {
        // Progress is a change in any of the three: wave, kills or the number of pending events. A
        // long wave is therefore no stall as long as monsters keep dying.
        var now = (Run.waveIndex, Tallies.levelKillMonsterCount, Run.toDoEventList.Count);
        if (now != progress)
            (progress, lastProgressAt) = (now, Clock.RealTime);
        if (Clock.RealTime - lastProgressAt < SecondsUntilStalled)
            return false;

        errors.Add($"Two minutes without progress: {Run.ProgressDiagnostic}; {string.Join(", ", MonstersLeft())}");
        return true;
    }

    /// <summary>What a stalled wave is waiting for: the first few monsters left, how hurt they are and where.</summary>
    static IEnumerable<string> MonstersLeft()
    {
        var home = TheBase.instance.OrNull();
        return MonsterManager.instance.monsterList.Take(3).Select(monster => FormattableString.Invariant(
                $"{monster.KindName} {monster.level} {DistanceFrom(home, monster):0.#} m off, {monster.LifePercent():P0} of ")
            + FormattableString.Invariant($"{monster.lifeMax:0} life, {monster.thisMonsterState}"))
            .Prepend(FormattableString.Invariant($"base {home?.lifeCurrent:0.#} of {home?.lifeMax:0.#}"));
    }

    static float DistanceFrom(TheBase? home, Monster monster) =>
        home is null ? float.NaN : Vector2.Distance(monster.Position, home.Position);

    void WatchWeaponSupply()
    {
        if (WeaponChoosePanel.instance is { } panel && panel != supply)
        {
            supply = panel;

            // Each weapon gained raises the tier on offer, so after an extra pick a supply may run out of tiers.
            supplyAwaitsOffers = UpgradeManager.instance.weaponGotCount <= weaponSupplies++;
        }

        // An open panel without cards may still be filling, so judgement waits until cards appear
        // or the panel is gone.
        if (!supplyAwaitsOffers || (supply.Exists() && supply.containerList.Count == 0))
            return;

        supplyAwaitsOffers = false;
        if (!supply.Exists())
            errors.Add($"The weapon supply after wave {Run.waveIndex} had nothing to offer.");
    }

    void WatchWave()
    {
        // Taken once at the start of each wave. Nearest begins at 10, so a wave whose monsters all
        // stay farther off reports 10.
        if (Run.fightning && !waveIsOn)
            (waveIsOn, killsBeforeWave, nearest, lowestLife) = (true, Tallies.levelKillMonsterCount, SpawnDistance, 1);
        if (!waveIsOn)
            return;

        if (TheBase.instance.OrNull() is { } home)
        {
            // The upper bound is the lowest value so far, so healing never raises it: after 0.4, a
            // reading of 0.6 leaves 0.4.
            lowestLife = Calc.Clamp(home.lifePercent(), 0, lowestLife);
            foreach (var monster in MonsterManager.instance.monsterList)
                nearest = MathF.Min(nearest, Vector2.Distance(monster.Position, home.Position));
        }

        // A decided run closes its wave even if the fight is still on, so the final wave is
        // reported too.
        if (Run.fightning && !Run.RunDecided)
            return;

        waveIsOn = false;
        // The tally runs through the whole run: 120 kills now and 75 before the wave give 45.
        var kills = Tallies.levelKillMonsterCount - killsBeforeWave;
        waves.Add(new(Run.waveIndex, Run.fightningTimer, kills, nearest, lowestLife, Tallies.levelGoldCount));
    }
}
