/*
 * Exercises relics that are spent, or that spend others: copies, sacrifices, trials, clones,
 * delayed rewards and exchanges. The tests gain shipped relics, narrow the unlocked pool where a
 * reward must be predictable, call the manager, and then compare owned counts or the damage
 * factor. Time moves when a test raises a tick, passes a wave or steps the game. An exchange takes
 * two calls, a plan and then a commit, and the commit refuses a plan that no longer fits what is
 * owned.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class ConsumableRelicTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no relic or wave state carries
    /// over between them.
    /// </summary>
    readonly GameDriver game = GameDriver.InRun();

    /// <summary>
    /// With a base damage of 1, the damage that comes back from the relics is itself the
    /// multiplier.
    /// </summary>
    static float DamageFactor => Raise(BeforeWeaponDamage, new() { damage = 1, targetDistance = 9 }).damage;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBlueprintCopiesEachRelicOnceAndRunsOutOfChoices()
    {
        Manager.RelicLevelUp(Shipped("blueprint"));
        foreach (var name in (string[])["blueprint", "mirror", "hourglass", "crowbar"])
            Own(name);

        Assert.False(Manager.UseBlueprint(Shipped("blueprint")));
        Assert.True(Manager.UseBlueprint(Shipped("mirror")));
        Assert.Equal(2, Manager.EffectCopies("mirror"));
        Assert.True(Manager.UseBlueprint(Shipped("hourglass")));

        // The second choice takes the copy away from the mirror, which falls back from two effects
        // to its own one.
        Assert.Equal(1, Manager.EffectCopies("mirror"));
        Assert.Equal([Shipped("crowbar")], Manager.BlueprintChoices());
        // The crowbar is still offered, so what refuses this third use is the number of uses and
        // not a lack of choices.
        Assert.False(Manager.UseBlueprint(Shipped("crowbar")));
    }

    [Fact]
    public void PandorasBoxNeedsRoomForAllRewardsAndItsCopyConsumesTheBlueprint()
    {
        var box = Own("pandoraBox");
        Own("blueprint");
        Manager.UseBlueprint(box.Data);

        // These two cannot take in all the rewards, so the box must refuse before anything is
        // spent.
        UnlockOnly("pandoraBox", "hourglass");
        Assert.False(Manager.UsePandora());

        UnlockOnly("pandoraBox", "hourglass", "rollers");
        Assert.True(Manager.UsePandora(Manager.BlueprintRelic));
        // Opening through the copy spends the blueprint and leaves the real box at 1. Three
        // rewards arrive, two hourglasses and one rollers.
        Assert.Equal([0, 1, 2, 1], [Count("blueprint"), Count("pandoraBox"), Count("hourglass"), Count("rollers")]);
    }

    [Fact]
    public void TheBinBoostsOneWaveAndAllGearsTogetherCountSixLosses()
    {
        var bin = Own("recycleBin");
        var junk = Gain(Relic("junk"), 9).Data;
        Assert.False(Manager.UseRecycleBin(bin.Data));
        Manager.UseRecycleBin(junk);
        Manager.UseRecycleBin(junk);
        // Each sacrifice adds 1 to the factor for the current wave: 1 + 2 = 3.
        Assert.Equal(3, DamageFactor);

        var gear = Own("recyclingGear");
        Own("blueprint");
        Manager.UseBlueprint(gear.Data);
        // Passing a wave after each sacrifice ends the bin's own boost, so only the gears' lasting
        // bonus is left to measure.
        while (Manager.UseRecycleBin(junk))
            PassWave(1);
        // The owned gear and its copy share one limit of six losses. Counted separately, they
        // could exceed 1 + 6 times the value.
        Assert.Equal(1 + 6 * gear.SingleValue, DamageFactor, 4);
    }

    [Fact]
    public void TheTrialRunsOnceAndThenConsumesItsRelic()
    {
        Own("godTrial");
        Assert.True(Manager.UseGodTrial());
        Assert.False(Manager.UseGodTrial());
        Assert.Equal(2, DamageFactor);

        Raise(GameplayTick, new() { deltaTime = 10 });
        Assert.Equal((1f, 0), (DamageFactor, Count("godTrial")));
    }

    [Fact]
    public void ATrialOrACloneUsedThroughACopyConsumesNothing()
    {
        Own("blueprint");
        var trial = Own("godTrial").Data;
        Manager.UseBlueprint(trial);
        // With the owned trial gone, only the blueprint's copy can start one.
        Lose(trial);
        Assert.True(Manager.UseGodTrial());
        Assert.Equal(2, DamageFactor);
        Raise(GameplayTick, new() { deltaTime = 10 });
        Assert.Equal((1f, 1), (DamageFactor, Count("blueprint")));

        Own("copyJoker");
        var sheep = Own("cloneSheep").Data;
        // The joker chooses what it copies as a wave starts, so the sheep must be owned by now.
        // The rollers come later and cannot be chosen instead.
        Raise(WaveStarted, new() { waveIndex = 1 });
        Lose(sheep);
        var rollers = Own("rollers").Data;
        Assert.True(Manager.UseCloneSheep(rollers));
        Assert.Equal((2, 1, 1), (Count("rollers"), Count("copyJoker"), Count("blueprint")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACloneCostsOneCopyWhetherItExpiresOrIsLostEarly(bool lostEarly)
    {
        var rollers = Own("rollers").Data;
        Own("cloneSheep");
        Assert.True(Manager.UseCloneSheep(rollers));
        Assert.Equal((2, 0), (Count("rollers"), Count("cloneSheep")));
        if (lostEarly)
            Manager.RemoveOwnedRelic(rollers);

        // The wave that was under way when the clone was made does not count.
        Raise(WaveCombatCompleted, new() { waveIndex = 1 });
        for (var wave = 2; wave <= 5; wave++)
            PassWave(wave);
        // Waves 2 to 5 are four full waves, one short of the clone's five. If a copy was lost
        // early, that loss already pays for the clone, and wave 6 must not take the last one.
        Assert.Equal(lostEarly ? 1 : 2, Count("rollers"));
        PassWave(6);
        Assert.Equal(1, Count("rollers"));
    }

    [Fact]
    public void DreamsAndEggsWaitUntilTheyCanBePaid()
    {
        Own("hatchingEgg");
        UnlockOnly("rollers");
        TempDataManager.instance.dreamRewardsPending = 1;
        for (var wave = 1; wave <= 3; wave++)
            PassWave(wave);
        game.Step();
        // Three waves make the egg due, but the rollers can pay neither debt, so both stay pending
        // instead of lapsing.
        Assert.Equal((1, 1), (TempDataManager.instance.dreamRewardsPending, Count("hatchingEgg")));

        UnlockOnly("mirror");
        game.Step();
        Assert.Equal((0, 0, 3), (TempDataManager.instance.dreamRewardsPending, Count("hatchingEgg"), Count("mirror")));
    }

    [Theory]
    [InlineData(0, "mirror", "mirror")]
    [InlineData(1, "mirror", "rollers")]
    [InlineData(0, "blueprint", "rollers")]
    public void TheReassemblerRaisesTheRarityWithLuckAndRoom(float roll, string alsoUnlocked, string reward)
    {
        var reassembler = Own("reassembler");
        var crowbar = Own("crowbar").Data;
        UnlockOnly("crowbar", "rollers", alsoUnlocked);

        // The reassembler cannot be its own ingredient.
        Assert.Null(Manager.PlanReassembly(reassembler, reassembler.Data, roll));
        var plan = Manager.PlanReassembly(reassembler, crowbar, roll);
        Assert.True(Manager.CommitExchange(plan));
        // A roll of 0 raises the rarity and gives the mirror, while 1 stays with the rollers. With
        // the blueprint in the mirror's place, even a roll of 0 falls back to the rollers. The
        // single entry left also shows that both the tool and the crowbar were spent.
        Assert.Equal(reward, Assert.Single(Manager.OwnedEntries).relicDataSO.relicName);
        Assert.False(Manager.CommitExchange(plan));
    }

    [Fact]
    public void TheResetReplacesEverythingAndRefusesAStalePlan()
    {
        var reset = Own("pandoraReset");
        var crowbar = Own("crowbar", 3).Data;
        UnlockOnly("pandoraReset", "crowbar", "mirror");
        var stale = Manager.PlanPandoraReset(reset);
        Manager.RemoveOwnedRelic(crowbar);
        Assert.False(Manager.CommitExchange(stale));
        // The refused commit changes nothing: the reset and the two remaining crowbars are still
        // there.
        Assert.Equal((1, 2), (Count("pandoraReset"), Count("crowbar")));

        Assert.True(Manager.CommitExchange(Manager.PlanPandoraReset(reset)));
        // Three copies go, the reset and two crowbars, and five come back.
        Assert.Equal((0, 5), (Count("pandoraReset"), Count("crowbar") + Count("mirror")));
    }

    [Fact]
    public void ARandomDrawFillsEachRelicsRoomAndNoMore()
    {
        RelicDataSO crowbar = Shipped("crowbar"), mirror = Own("mirror").Data;
        var plan = new RelicManager.ExchangePlan { source = Own("reassembler") };
        // One mirror is already owned and takes a place, while the crowbar has its whole limit
        // free.
        var room = (Crowbars: crowbar.maxCount, Mirrors: mirror.maxCount - 1);
        for (var draw = 0; draw < 10; draw++)
        {
            Assert.True(Manager.AssignRandomRewards(plan, [crowbar, mirror], room.Crowbars + room.Mirrors));
            // Drawing exactly as many as there is room for leaves one possible result, whatever
            // the random order. Reusing the plan also shows that each call starts its rewards
            // afresh.
            Assert.Equal(room, (plan.rewards.Count(relic => relic == crowbar), plan.rewards.Count(relic => relic == mirror)));
        }

        Assert.False(Manager.AssignRandomRewards(plan, [crowbar, mirror], room.Crowbars + room.Mirrors + 1));
        Assert.Empty(plan.rewards);
    }

    [Fact]
    public void TheMatchingMovesAnEarlierChoiceAsideAndFailsWithoutRewards()
    {
        RelicDataSO rollers = Shipped("rollers"), loan = Shipped("loanShark");
        var plan = new RelicManager.ExchangePlan { source = Own("reassembler"), removed = [Shipped("crowbar"), loan] };
        StuffRarity[] tiers = [StuffRarity.normal, StuffRarity.normal];
        for (var shuffle = 0; shuffle < 10; shuffle++)
        {
            Assert.True(Manager.AssignRewards(plan, [rollers, loan], tiers));
            // Rewards line up with the removed relics, and none may replace itself, so the loan
            // shark can only stand in for the crowbar. If the shuffle first gives the rollers to
            // that place, they have to move to the second.
            Assert.Equal([loan, rollers], plan.rewards);
        }

        // One candidate cannot fill two places, and no half-filled list may remain.
        Assert.False(Manager.AssignRewards(plan, [rollers], tiers));
        Assert.Empty(plan.rewards);
    }
}
