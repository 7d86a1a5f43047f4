/*
 * Drives the live relic manager inside a started run: gaining, losing, levelling, copying and
 * reviving relics, and the events they answer. Relics are built in code with round values, so that
 * the expected numbers can be worked out by hand. Most tests gain relics, raise an event or step a
 * frame, then read counts, values or the returned record. The manager is reached through its
 * static instance, so the game is set up before a test body runs and disposed after it.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.TestRelics;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Tests.Relics;

public sealed class RelicManagerTests : IDisposable
{
    readonly GameDriver game = GameDriver.InRun();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AGainIsAnnouncedUnlockedAndMirroredUntilTheLastCopyIsLost()
    {
        // Of three gains the third exceeds maxCount, so it must announce nothing: two pairs of
        // events, and a mirrored value of 2 x 0.25 = 0.5.
        var announced = new List<RelicEventType>();
        var note = Do((ref context, _) => announced.Add(context.eventType));
        var cola = Relic("cola", 0.25f, On(SupplyReceived, note), On(RelicAcquired, note)).Listed();
        cola.maxCount = 2;

        Gain(cola, 3);

        Assert.Equal([RelicAcquired, SupplyReceived, RelicAcquired, SupplyReceived], announced);
        Assert.Equal(0.5f, Manager.cola);
        Assert.Contains(cola.Name, GameFileManager.instance.currentGameFile.unlockedRelicList);

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Manager.RemoveOwnedRelic(cola)).ToArray());
        // The owned list and the mirrored value are read after this refresh, which brings them in
        // line with the removals.
        Manager.RefreshOwnedRelics();
        Assert.Empty(Manager.relicWithCountList);
        Assert.Equal(0, Manager.cola);
    }

    [Fact]
    public void ARefusedGainStillEndsItsChoice()
    {
        var relic = Relic("single");
        relic.maxCount = 1;
        Gain(relic);
        // The pause stands for an open relic choice. The refused gain must lift it, or the game
        // would stay paused with nothing left to choose.
        GameManager.instance.GamePause();

        Manager.AddRelicDataSO(relic);

        Assert.False(GameManager.instance.paused);
        Assert.Equal(1, Manager.GetRelicCount("single"));
    }

    [Fact]
    public void EachDoubleEggMultipliesOneGainAndOtherwiseTheBlessingAddsOneCopy()
    {
        Gain(Relic("goddessBlessing", 1.5f, On(RelicAcquired, new RelicTacticalEffect())));
        // The rows share the two eggs, so their order matters. With room for 1 the plain gain
        // fills it and no egg is spent; with room for 9 an egg triples the gain to 3; with room
        // for 2 the last egg is spent though the gain is cut to 2. With no eggs left, the blessing
        // turns 1 into 2.
        Gain(Relic("doubleEgg", 3), 2);
        (int Room, int Gained, int EggsLeft)[] gains = [(1, 1, 2), (9, 3, 1), (2, 2, 0), (9, 2, 0)];

        Assert.All(gains, (gain, index) =>
        {
            var relic = Relic($"gain{index}");
            relic.maxCount = gain.Room;
            Manager.AddRelicDataSO(relic, completeSupply: false);
            Assert.Equal(
                (gain.Gained, gain.EggsLeft), (Manager.GetRelicCount(relic.relicName), Manager.GetRelicCount("doubleEgg")));
        });
    }

    [Theory]
    [InlineData(GameManager.GamePlayingState.Playing, 1)]
    [InlineData(GameManager.GamePlayingState.GameOver, 0)]
    public void ALostRelicIsRevivedAfterTheFrameOnlyWhileTheRunGoesOn(GameManager.GamePlayingState state, int expected)
    {
        Gain(Relic("revivalScroll", 0.5f), 2);
        // Removal takes effect at once and the revival waits for the next frame. The state is set
        // between the two, so it is the state at that later moment that decides.
        Manager.RemoveOwnedRelic(Gain(Relic("lost")).Data);
        Assert.Equal(0, Manager.GetRelicCount("lost"));
        GameManager.instance.thisGamePlayingState = state;

        game.Step();

        Assert.Equal(expected, Manager.GetRelicCount("lost"));
    }

    [Fact]
    public void ARelicWithOneValueKeepsItAtHigherLevels()
    {
        var relic = Relic("flat");
        // With a single entry there is no step between levels to continue, so level 1 still yields
        // 3.
        relic.valueList = [3];
        Manager.RelicLevelUp(relic);

        Assert.Equal(1, relic.GetRelicLevel());
        Assert.Equal(3, Gain(relic).SingleValue);
    }

    [Fact]
    public void LevelsStopAtTheMaximumAndSurviveALaterUnlock()
    {
        var relic = Relic("levelled", 1);
        relic.maxLevel = 2;
        // The third call must change nothing. The value list holds just 1 and 2, so level 2
        // continues it by the same step: 1, 2, 3.
        for (var i = 0; i < 3; i++)
            Manager.RelicLevelUp(relic);

        Assert.Equal(3, Gain(relic).SingleValue);
        Assert.Equal(9, Manager.GetRelicLevelData("levelled")!.relicExperienceUpgradeNeedValue);
    }

    [Fact]
    public void TheCopyJokerCopiesOnceAWaveWithItsBonusLevelsUntilItIsLost()
    {
        var arrivals = 0;
        var joker = Gain(Relic("copyJoker", 2));
        Gain(Relic("blueprint"));
        // At this point the joker finds nothing to copy, so the blueprint beside it is no
        // candidate.
        Raise(WaveStarted, new() { waveIndex = 1 });
        Assert.Null(Manager.CopiedRelic);

        // Two gains give two arrivals, and the copy made at wave 2 adds the third; raising the
        // same wave again adds none. The copy has 2 bonus levels, so it is worth 1 + 2 = 3, and
        // with the two owned copies at 1 the total is 5. Losing the joker leaves 2.
        Gain(Relic("cola", 1, On(RelicAcquired, Do((ref _, _) => arrivals++)).When(new AcquiredRelicCondition())).Listed(), 2);
        Raise(WaveStarted, new() { waveIndex = 2 });
        Raise(WaveStarted, new() { waveIndex = 2 });

        Assert.Equal((3, 3), (arrivals, Manager.EffectCopies("cola")));
        Assert.Equal((5f, 5f), (Manager.cola, Manager.EffectValue("cola")));

        Manager.RemoveOwnedRelic(joker.Data);
        Manager.RefreshOwnedRelics();
        Assert.Equal(2, Manager.cola);
    }

    [Fact]
    public void ABlueprintOfTheCopyJokerCopiesAnotherRelicAfreshEachWave()
    {
        var blueprint = Gain(Relic("blueprint"));
        Gain(Relic("copyJoker", 0).Listed());
        var target = Gain(Relic("target").Listed()).Data;
        // This counter points the blueprint at the joker, so what it ends up copying is the relic
        // the joker would pick.
        blueprint.SetCounter("blueprintTarget:copyJoker", 1);

        Raise(WaveStarted, new() { waveIndex = 1 });
        var first = Manager.BlueprintRelic!;
        // Marks the first wave's instance. The next wave must replace it, so the mark is gone
        // although the copied data is the same. Whatever the copy uses up is charged to the
        // blueprint, not to the target.
        first.SetCounter("used", 1);
        Raise(WaveStarted, new() { waveIndex = 2 });

        Assert.False(Manager.OwnsEffect(first));
        Assert.Same(target, Manager.BlueprintRelic!.Data);
        Assert.Equal(0, Manager.BlueprintRelic.GetCounter("used"));
        Assert.Same(blueprint.Data, Manager.ConsumableOwner(Manager.BlueprintRelic));
    }

    [Fact]
    public void TheGodTrialAndTheRecycleBinActWithoutTriggersUntilTheyRunOut()
    {
        var trial = Gain(Relic("godTrial"));
        // Merely owning the relic must not make the event count as heard; the active counter and
        // the run data below do that.
        Assert.False(GameEvents.IsHeard(BeforeWeaponDamage));
        trial.SetCounter("godActive", 1);
        var runData = TempDataManager.instance;
        (runData.godTrialRemaining, runData.godTrialAsset, runData.recycleBinDamage) = (10, trial.Data.Name, 2);

        Assert.All(
            [BeforeWeaponDamage, CalculateAttackSpeed, ProjectileInitialized], type => Assert.True(GameEvents.IsHeard(type)));
        // The bin's 2 lifts the damage from 1 to 3 and the trial doubles that to 6. Attack speed
        // doubles too, and the critical chance goes straight to 1.
        Assert.Equal(6, Raise(BeforeWeaponDamage, new() { damage = 1 }).damage);
        Assert.Equal(2, Raise(CalculateAttackSpeed, new() { attackSpeed = 1 }).attackSpeed);
        Assert.Equal(1, Raise(ProjectileInitialized, new() { critChance = 0.3f }).critChance);

        // Ten seconds use up the whole remaining time, so the trial relic is gone and the bin's 3
        // is left until the wave's combat ends.
        Raise(GameplayTick, new() { deltaTime = 10 });
        Assert.Equal(0, Manager.GetRelicCount("godTrial"));
        Assert.Equal(3, Raise(BeforeWeaponDamage, new() { damage = 1 }).damage);

        Raise(WaveCombatCompleted);
        Assert.Equal(1, Raise(BeforeWeaponDamage, new() { damage = 1 }).damage);
    }

    [Fact]
    public void AfterAReloadEventsReachOnlyTheNewManager()
    {
        var heard = 0;
        // The same data object is gained before and after the reload. If the old manager still
        // listened, one event would be counted twice.
        var relic = Relic("listener", 1, On(PlayerShopping, Do((ref _, _) => heard++)));
        Gain(relic);
        World.Reload();
        game.Step(2);
        Assert.Empty(Manager.relicWithCountList);

        Gain(relic);
        Raise(PlayerShopping);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void AHitAllocatesNothing()
    {
        var everyOther = new EveryNthCondition { perWeapon = true, interval = RelicValue.Fixed(2) };
        Gain(Relic("hot", 1, On(BeforeWeaponDamage, Do((ref context, _) => context.damage++)).When(everyOther)));
        // Ten hits first, so that one-time costs such as compilation and the creation of the
        // weapon's counter fall outside the measurement. With an interval of 2 both outcomes of
        // the condition occur.
        Hit(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Hit(1000);

        // Under 1000 bytes for 1000 hits is less than a byte a hit, so an allocation in each hit
        // fails while a small one-off passes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 999);

        static void Hit(int times)
        {
            for (var i = 0; i < times; i++)
                Raise(BeforeWeaponDamage, RelicContext.Capture() with { weaponId = 7 });
        }
    }
}
