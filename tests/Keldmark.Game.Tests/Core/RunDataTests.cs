/*
 * Checks the data kept for one run: the waves that bring weapons and relics, and the discount on
 * an upgrade. The schedule tests put research values or a planet in place first, then let Schedule
 * rebuild both lists from them. The discount test follows one price from the roll at the end of a
 * wave to the purchase that uses it up.
 */
using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Core;

public sealed class RunDataTests
{
    static TempDataManager RunData => TempDataManager.instance;

    static void Schedule(LevelDataSO planet)
    {
        // The planet must be in place first, as the two calls below take no argument and build
        // their lists for the current planet.
        GameManager.instance.currentPlanetDataSO = planet;
        RunData.SetWeaponSupplyWaveList();
        RunData.SetRelicSupplyWaveList();
    }

    [Fact]
    public void StoredSnapshotsStillFindTheirFields()
    {
        // Only public instance fields declared by the class itself are counted, so adding or
        // removing one breaks the test.
        var fields = typeof(TempDataManager).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.Equal(68, fields.Count(field => field.Name != nameof(TempDataManager.currentUpgradeBranchDataSO)));
    }

    /// <summary>
    /// Only whole waves of reduction count. At 0.9 the weapon gaps stay 4 and 5 and the relic gap
    /// 5; a reduction of 2 makes them 2, 3 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0 }, new int[0], 100)]
    [InlineData(1, 2, new[] { 0, 2, 5 }, new[] { 0, 3, 6, 9, 12 }, 3)]
    [InlineData(1, 0.9f, new[] { 0, 4, 9 }, new[] { 0, 5, 10 }, 5)]
    public void ResearchAddsAndHastensSupplies(float researched, float reduction, int[] weapons, int[] relics, int interval)
    {
        using var game = GameDriver.AtTitle();
        var research = GameFileManager.instance;
        research.secondWeapon = research.fourthWeapon = research.relicSupplyActive = researched;
        research.weaponSupplyReduceWave = research.relicSupplyWaveReduce = reduction;

        Schedule(new LevelDataSO());

        Assert.Equal(weapons, RunData.weaponSupplyWaveList);
        Assert.Equal(relics, RunData.relicSupplyWaveList);
        Assert.Equal(interval, RunData.relicSupplyInterval);
    }

    [Fact]
    public void PlanetsBringTheirOwnSchedules()
    {
        using var game = GameDriver.AtTitle();
        var planet = new LevelDataSO
        {
            useCustomWeaponWaveIndexList = true,
            customWeaponWaveIndexList = [10, 5, 5, 0],
            useCustomRelicWaveIndexList = true,
            customRelicWaveIndexList = [3],
        };
        Schedule(planet);
        // Custom waves are counted from one, so each drops by one but not below zero, and the list
        // is sorted with its duplicates kept.
        Assert.Equal([0, 4, 4, 9], RunData.weaponSupplyWaveList);

        planet.endlessLevel = true;
        Schedule(planet);

        Assert.Equal([5, 12, 19, 27, 36, 46, 57, 68, 81], RunData.weaponSupplyWaveList);
        Assert.Equal([1, 2, 3, 5], RunData.relicSupplyWaveList.Take(4));
        Assert.Equal(197, RunData.relicSupplyWaveList[^1]);
        // The planet's own list must come through both schedules unchanged, since it is read again
        // each time.
        Assert.Equal([3], planet.customRelicWaveIndexList);
    }

    [Theory]
    [InlineData(1.3f, 1)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.2f, 0)]
    public void ARolledDiscountIsClampedAndLastsForOnePurchase(float rolled, float stored)
    {
        using var game = GameDriver.InRun();
        UpgradeManager.instance.currentGotBranchDataSOsList =
            [new UpgradeBranchDataSO { thisWeaponType = WeaponType.Gun, upgradeBranches = [new() { typeString = "damage" }] }];
        GameEvents.OnRelicEvent += (RelicEventType _, ref RelicContext context) => context.upgradePriceMultiplier = rolled;

        // The handler above sets the multiplier during this call, which stores it clamped to the
        // range 0 to 1. A result of 1 is no discount and isn't listed.
        RunData.WavePass();
        Assert.Equal(stored, RunData.GetUpgradePriceMultiplier("gunDamage"));
        Assert.Equal(stored < 1, RunData.discountCouponUpgradeList.Contains("gunDamage"));

        RunData.GotNewUpgrade("gunDamage");
        // The first purchase uses up the discount; the second only raises the count in the same
        // record to 2.
        RunData.GotNewUpgrade("gunDamage");
        Assert.Equal(1, RunData.GetUpgradePriceMultiplier("gunDamage"));
        Assert.Empty(RunData.discountCouponUpgradeList);
        Assert.Equal(2, Assert.Single(RunData.upgradeAndTimeList).time);
    }
}
