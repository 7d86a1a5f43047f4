/*
 * Checks the recycling offers of endless runs, where a weapon type or one copy of a relic is given
 * up for a bonus that lasts for the run. An offer is queued as an event, accepted like a supply,
 * and pauses the game until something is scrapped or the offer is skipped. The tests then read the
 * managers' lists and the bonus text on screen.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Endless;

public class RecyclingTests
{
    [Fact]
    public void OffersRecurEveryTwentyWaves()
    {
        // Weapons start at wave 40 and relics at 45, so the two kinds never fall on the same wave.
        Assert.Equal([40, 60, 80, 100], Enumerable.Range(0, 101).Where(EndlessRecycleUI.IsWeaponWave));
        Assert.Equal([45, 65, 85], Enumerable.Range(0, 101).Where(EndlessRecycleUI.IsRelicWave));
    }

    [Fact]
    public void ScrappingAWeaponTakesEveryCopyAndItsPlaceInTheShop()
    {
        using var game = GameDriver.Armed();
        game.GiveWeapon(WeaponType.Laser);
        var (weapons, run) = (WeaponManager.instance, TempDataManager.instance);
        var branches = UpgradeManager.instance.currentGotBranchDataSOsList;
        // A second gun, which borrows the first one's data, shows that scrapping works on the type
        // and not on a single weapon.
        weapons.InitWeapon(Templates.Require("Prefab/weapon/gun"), weapons.weaponsList[0].weaponDataSO, 2);
        run.currentUpgradeBranchDataSO = branches.Single(branch => branch.thisWeaponType == WeaponType.Gun);

        Offer(game, ToDoEventType.weaponRecycle);
        game.ClickButton(LocalizationManager.Instance.Get("gun"));
        game.AcceptSupply();

        // The branch list was fetched before the scrapping, so the gun's branches must leave that
        // same list. The branch on offer is cleared too, or the shop could still sell an upgrade
        // for a lost weapon.
        Assert.Equal(WeaponType.Laser, Assert.Single(weapons.weaponsList).currentWeaponType);
        Assert.DoesNotContain(branches, branch => branch.thisWeaponType == WeaponType.Gun);
        Assert.Null(run.currentUpgradeBranchDataSO);
        Assert.True(game.ShowsText("RECYCLING · THIS RUN\nDamage  +100%"));

        // The last type of weapon has to stay.
        Offer(game, ToDoEventType.weaponRecycle);
        Assert.True(game.ShowsText("No eligible items to recycle") && game.ShowsText("Current recycling bonus: +100%"));
        game.ClickButton("Skip");
        // Two guns went but the bonus is 1, shown as +100%: it is counted per scrapping, not per
        // copy.
        Assert.Equal((1, false), (run.recycleDamageBonus, GameManager.instance.paused));
        Assert.Empty(GameManager.instance.toDoEventList);
    }

    [Fact]
    public void TheSeventhRelicIsOnTheSecondPageAndLosesOneCopy()
    {
        using var game = GameDriver.Armed();
        var relics = RelicManager.instance;
        var owned = relics.GetRelicDataSOs().Where(relic => relic.maxCount >= 3).Take(7).ToList();
        // Grants seven relics once and the seventh twice more, which is why relics that stack to
        // at least three were picked.
        foreach (var relic in owned.Append(owned[6]).Append(owned[6]))
            relics.GrantReward(relic);
        var caption = LocalizationManager.Instance.Get(owned[6].relicName) + " ×3";

        Offer(game, ToDoEventType.relicRecycle);
        Assert.False(game.ShowsText(caption));
        game.ClickButton("Next");
        game.ClickButton(caption);
        game.AcceptSupply();

        Assert.Equal(2, relics.GetModularRelic(owned[6])!.Stack);
        Assert.True(game.ShowsText("THIS RUN\nOre collection  +100%"));
        GameManager.instance.GameOver();
        game.Run(0.25f);
        Assert.False(game.ShowsText("RECYCLING · THIS RUN"));
    }

    /// <summary>
    /// Queues one offer and opens it. The event is handled only when the queue is checked, and
    /// accepting then brings up the recycling panel, which must hold the game paused.
    /// </summary>
    static void Offer(GameDriver game, ToDoEventType kind)
    {
        GameManager.instance.toDoEventList.Add(kind);
        GameManager.instance.CheckEvent();
        game.AcceptSupply();
        Assert.True(EndlessRecycleUI.IsOpen && GameManager.instance.paused);
    }
}
