/*
 * Covers the weapon choice and the rules that decide what it offers. A test opens the panel
 * between supplies, picks, rerolls or skips, and then compares what has to agree afterwards: the
 * mounted weapons, the number gained, the queue of events and the pause. UpgradeManager's
 * weaponGotCount sets the level of the next offer, so tests write it directly instead of playing
 * the earlier supplies. The schedules of the planets, the weighted draw and the countdown are
 * checked without opening a panel.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Tests.Waves;

public sealed class WeaponSupplyTests
{
    [Fact]
    public void APressedCardMountsItsWeaponAndFliesAway()
    {
        using var game = GameDriver.BetweenSupplies();
        var card = game.OpenWeaponChoice().containerList[0];
        // Read before the click, which sends the card off to be destroyed.
        var type = card.currentWeaponDataSO!.thisWeaponType;

        game.Click(card);

        // Pause and panel end with the click itself; the card's flight goes on without them.
        Assert.False(GameManager.instance.paused);
        Assert.False(game.Shows<WeaponChoosePanel>());
        var weapon = Assert.Single(WeaponManager.instance.weaponsList);
        Assert.Equal(type, weapon.currentWeaponType);
        // The weapon and its display must point at each other, not merely show the same type.
        Assert.Same(weapon, weapon.weaponDisplayContainer!.weaponBase);

        game.Run(0.86f);
        Assert.Equal(0.14f, card.Owner.LocalScale.X, 2);
        // Near the end of its flight the card is down to 0.14 of its size, 64 pixels from the left
        // and the top edge. At 1.16 seconds it and its afterimages must be gone.
        Assert.True(Vector2.Distance(new(64, Screen.Height - 64), card.Position) < 1);
        game.Run(0.3f);
        Assert.False(card.Exists());
        Assert.DoesNotContain(World.FindAll<UiImage>(), image => image.Owner.Name.Contains("afterimage"));
    }

    [Fact]
    public void AnExtraPickAllowsOneMoreCardAndNoReroll()
    {
        using var game = GameDriver.BetweenSupplies(GameDriver.EndlessPlanet);
        // Its trigger answers the supply with a second pick for the same choice.
        RelicManager.instance.GrantReward(new()
        {
            relicName = "quilletCrate",
            valueList = [1, 1],
            triggers = [new() { eventType = RelicEventType.SupplyReceived, effects = [new RelicExpansionEffect()] }],
        });
        var panel = game.OpenWeaponChoice();

        game.Click(panel.containerList[0]);
        // A copy, because the panel's own list would be compared with itself after the refresh.
        var left = panel.containerList.ToList();
        panel.RefreshButtonClick();
        // One pick is still open, so the pause holds and the refresh must leave the remaining
        // cards as they are.
        Assert.True(GameManager.instance.paused);
        Assert.Equal(left, panel.containerList);

        game.Click(left[0]);
        Assert.False(panel.Exists() || GameManager.instance.paused);
        Assert.Equal(2, UpgradeManager.instance.weaponGotCount);
    }

    /// <summary>
    /// The level is half the weapons gained, rounded down and held at 4: 5 gives 2, and 20 would
    /// give 10 but stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    [InlineData(20, 4)]
    public void EndlessOffersRiseALevelEverySecondWeapon(int gained, int level)
    {
        using var game = GameDriver.BetweenSupplies(GameDriver.EndlessPlanet);
        UpgradeManager.instance.weaponGotCount = gained;

        var offers = game.OpenWeaponChoice().containerList.ConvertAll(card => card.currentWeaponDataSO!);

        Assert.Equal(3, offers.Distinct().Count());
        Assert.All(offers, weapon => Assert.Equal(level, weapon.weaponLevel));
    }

    [Fact]
    public void ASupplyWithNothingToOfferEndsItself()
    {
        using var game = GameDriver.BetweenSupplies();
        // On an ordinary planet each weapon gained raises the level asked for by one, so 5 lies
        // above the highest level, 4, and no card can be dealt.
        UpgradeManager.instance.weaponGotCount = 5;
        // Set by hand, so that the empty panel has a pause to give back when it closes itself.
        GameManager.instance.GamePause();

        GameCanvas.instance.OpenSpawnWeaponChoosePanel();
        game.Step(2);

        Assert.False(game.Shows<WeaponChoosePanel>());
        Assert.False(GameManager.instance.paused);
    }

    [Fact]
    public void TheRerollDealsAgainAndThenOffersAnAd()
    {
        using var game = GameDriver.BetweenSupplies();
        var panel = game.OpenWeaponChoice();
        var before = panel.containerList[0];

        game.ClickButton("RefreshButtonClick");

        Assert.False(before.Exists());
        Assert.NotEmpty(panel.containerList);
        // After one reroll the label offers the next in exchange for an advertisement.
        Assert.Equal("广告刷新", panel.refreshTimeText.Text);
        // Weapon rerolls are counted in refreshRelicTime too, despite its name.
        Assert.Equal(1, TempDataManager.instance.refreshRelicTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkipInTheClosingFrameKeepsTheNextSupply(bool closedByPick)
    {
        using var game = GameDriver.BetweenSupplies();
        var panel = game.OpenWeaponChoice();
        // The first entry stands for the choice now on screen, the second for the supply after it.
        GameManager.instance.toDoEventList.AddRange([ToDoEventType.weaponChoose, ToDoEventType.relicChoose]);

        if (closedByPick)
            panel.ChooseContainer(panel.containerList[0]);
        else
            panel.CloseButtonClick();
        // The panel has already closed in this frame. A second close that took another entry off
        // the queue would lose the relic supply.
        panel.CloseButtonClick();

        Assert.Equal([ToDoEventType.relicChoose], GameManager.instance.toDoEventList);
    }

    [Fact]
    public void EverySupplyOfAnOrdinaryPlanetHasAnUnlockedWeaponOfItsLevel()
    {
        const int HighestLevel = 4;
        const int MostResearchedSupplies = 5;
        using var game = GameDriver.AtTitle();
        var weapons = Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder);
        // The weapons a new save starts with, so that no planet relies on earlier progress.
        var unlockedAtFirst = new GameFile().unlockedWeaponList;

        foreach (var planet in Content.LoadAll<LevelDataSO>(LevelDataSO.Folder))
        {
            if (planet.endlessLevel)
            {
                // Endless planets raise their level by another rule, so the offset has to stay 0.
                Assert.Equal(0, planet.additionalWeaponLevelAdd);
                continue;
            }

            // The research tree unlocks the weapons of its own supplies; a planet's own schedule brings its own weapons.
            var waves = TempDataManager.EarlierSupplyWaves(planet.customWeaponWaveIndexList);
            // Entries of 0 count as one supply each, and as one even when there is none; each
            // later wave adds one. Waves 0, 0, 3, 7 make 4 supplies, and 3, 7 make 3.
            var supplies = planet.useCustomWeaponWaveIndexList
                ? Math.Max(1, waves.Count(wave => wave == 0)) + waves.Count(wave => wave > 0)
                : MostResearchedSupplies;
            for (var gained = 0; gained < supplies; gained++)
            {
                // The first supply asks for the planet's offset itself. With an offset of 1, four
                // supplies ask for levels 1 to 4, and a fifth would fail here.
                var level = gained + planet.additionalWeaponLevelAdd;
                Assert.True(level <= HighestLevel, $"{planet.Name} asks for a weapon of level {level}");
                if (planet.useCustomWeaponWaveIndexList)
                {
                    Assert.Contains(weapons, weapon => weapon.weaponLevel == level
                        && (unlockedAtFirst.Contains(weapon.Name) || planet.customUnlockWeaponDataSOList.Contains(weapon)));
                }
            }
        }
    }

    [Fact]
    public void OffersAreDrawnByWeightAndAWeightBelowOneCountsAsOne()
    {
        WeaponDataSO[] pool = [new() { weaponLevel = 2 }, new() { weaponLevel = 0 }, new() { weaponLevel = -3 }];
        // A fixed seed makes the draws the same in each run, so the ranges below cannot fail by
        // chance.
        Rng.Seed(4);

        var draws = Enumerable.Range(0, 4000)
            .CountBy(_ => WeaponSupplySelection.WeightedIndex(pool, weapon => weapon.weaponLevel))
            .ToDictionary();

        // The weights count as 2, 1 and 1, so of 4000 draws about 2000 fall to the first and 1000
        // to the last.
        Assert.InRange(draws[0], 1880, 2120);
        Assert.InRange(draws[2], 900, 1100);
    }

    [Fact]
    public void TheCountdownNamesTheNearestLaterWave()
    {
        using var game = GameDriver.BetweenSupplies();

        // The list is unsorted and the current wave does not count as later: 9 and 5 remain, and 5
        // − 4 gives 1.
        Assert.Equal("Next weapon supply in 1 waves", SupplyCountdown.Format(weapon: true, [9, 4, 5], currentWave: 4));
        Assert.Equal("No further relic supplies this run", SupplyCountdown.Format(weapon: false, [2, 4], currentWave: 4));
    }
}
