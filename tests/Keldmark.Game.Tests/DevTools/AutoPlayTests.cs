/*
 * Plays real runs through a GameDriver and checks what RunAutoPlay decides: upgrades, repairs,
 * relics, weapons, devices, recycling and meteors. Most tests get a quiet run from Idle, set up
 * the one situation they need, and only then call StartAutoPlay or a method of RunAutoPlay
 * directly, so that no earlier automatic decision disturbs the setup. The outcome is read from the
 * game's shared managers, from the texts on the screen or from the endless export.
 * RunAutoPlay.recentDamageFraction is static and steers several choices, so a test whose result
 * hangs on the threat sets it before the decision falls.
 */
using System.Text.Json.Nodes;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Tests.DevTools;

public sealed class AutoPlayTests
{
    /// <summary>
    /// Looked up on each use, so it gives the manager of the game that the running test has
    /// started.
    /// </summary>
    static GameManager Run => GameManager.instance;

    static List<UpgradeBranchDataSO> Branches => UpgradeManager.instance.currentGotBranchDataSOsList;

    /// <summary>
    /// Sums the levels of the upgrade lines in the branches gained so far; a branch that the run
    /// has not gained adds nothing.
    /// </summary>
    static int LevelsBought =>
        Branches.Sum(branch => branch.upgradeBranches.Sum(line => DataManager.instance.GetLevel(branch.UpgradeKey(line))));

    [Fact]
    public void OneClickPlaysAWholePlanetToItsResultScreen()
    {
        using var game = GameDriver.AutoPlaying();
        Run.GameSpeedUp();

        // The switch must still be on after a win and no longer on after any other result, so the
        // last check compares the two instead of demanding a win.
        var result = game.PlayToResult();

        Assert.True(Run.waveIndex > 2, $"The run ended in wave {Run.waveIndex}.");
        Assert.True(LevelsBought > 3, $"Only {LevelsBought} levels were bought.");
        Assert.NotEmpty(WeaponManager.instance.weaponsList);
        Assert.Equal(result is GameWinPanel, game.ShowsText("AUTO PLAY: ON"));
    }

    [Fact]
    public void APurchaseShowsNoShopAndKeepsTheRunsSpeed()
    {
        using var game = Idle();
        MoneyManager.instance.AddGold(1000);
        // Read after the gift of 1000, so that a lower count later can only come from spending.
        var gold = MoneyManager.instance.goldCount;
        Run.GameSpeedUp();
        game.StartAutoPlay();

        game.RunUntil(() => LevelsBought > 0, 2);

        Assert.True(MoneyManager.instance.goldCount < gold);
        Assert.False(UpgradePanel.instance.Exists());
        Assert.False(Run.paused);
        // A shop that opened would pause the run; the doubled speed must still be in force after
        // the purchase, not reset to 1.
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void EveryFourthAttemptGoesToABranchThatTheThreatDoesNotFavour()
    {
        using var game = Idle();
        foreach (var type in new[] { WeaponType.Gun, WeaponType.Laser, WeaponType.GoldRush })
            UpgradeManager.instance.AddWeaponByType(type);
        RunAutoPlay.recentDamageFraction = 0.5f;

        // The query is lazy: the twelve purchases run one by one when string.Join reads them, each
        // followed at once by a look at the branch it went to.
        var visited = Enumerable.Range(0, 12).Select(_ =>
        {
            game.Find<RunAutoPlay>().BuyUpgrade();
            return TempDataManager.instance.currentUpgradeBranchDataSO?.thisWeaponType;
        });

        // Attempts 4, 8 and 12 go to Mining, GoldRush and Base. The nine between them stay with
        // the weapons that fight, three attempts on one before the next has its turn: Gun, Laser,
        // then Gun again.
        Assert.Equal("Gun Gun Gun Mining Laser Laser Laser GoldRush Gun Gun Gun Base", string.Join(' ', visited));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.95f, false)]
    public void RepairComesFirstForAFailingBaseAndNeverForASoundOne(float life, bool repaired)
    {
        using var game = Idle();
        // With only the base's branch left and gold in plenty, neither a rival branch nor an empty
        // purse can explain a missing repair.
        Branches.RemoveAll(branch => branch.thisWeaponType != WeaponType.Base);
        TheBase.instance.lifeCurrent = TheBase.instance.lifeMax * life;
        MoneyManager.instance.AddGold(1000);

        game.Find<RunAutoPlay>().BuyUpgrade();

        Assert.Equal(repaired, TempDataManager.instance.repairTime == 1);
    }

    [Fact]
    public void AClickRestartsTheCountdownAndThenTheBestRelicIsTaken()
    {
        using var game = Idle();
        var panel = game.OpenRelicChoice();
        // Scored with the driver's own method before the countdown starts, so the label below can
        // be checked against the same choice.
        var best = panel.contianerList.Select(card => card.currentRelicDataSO).MaxBy(game.Find<RunAutoPlay>().RelicScore)!;
        game.StartAutoPlay();

        // The two waits add up to 1.6 seconds, yet nothing is taken, because the click between
        // them starts the countdown again. At 0.8 seconds after the click the label still rounds
        // the rest up to 1s; at 1.1 seconds the choice has been made.
        game.Run(0.8f);
        game.Click(new Vector2(5, 5));
        game.Run(0.8f);
        Assert.False(panel.SelectionMade);
        Assert.True(game.ShowsText("Auto select 1s · " + LocalizationManager.Instance.Get(best.relicName)));

        game.Run(0.3f);
        Assert.True(panel.SelectionMade);
    }

    [Fact]
    public void RecyclingIsSkippedButNotUnderAnAdOffer()
    {
        using var game = Idle();
        game.GiveWeapon(WeaponType.Gun);
        game.GiveWeapon(WeaponType.Laser);
        game.StartAutoPlay();
        EndlessRecycleUI.Open(weapons: true);
        // The offer lies over the recycling screen, which must therefore stay open for the whole
        // 2.5 seconds. Escape closes the offer first, and only then may auto play skip the
        // recycling, with both weapons kept.
        AdOfferPanel.Open("Offer", "", null, null);

        game.Run(2.5f);
        Assert.True(EndlessRecycleUI.IsOpen);

        game.Tap(Key.Escape);
        game.RunUntil(() => !EndlessRecycleUI.IsOpen, 2);
        Assert.Equal(2, WeaponManager.instance.weaponsList.Count);
    }

    [Fact]
    public void WeaponsAreRefreshedOnlyWhileARefreshIsLeft()
    {
        using var game = Idle();
        var panel = game.OpenWeaponChoice();
        panel.canRefreshTime = 1;
        game.StartAutoPlay();

        // Each card shows the same weapon, so the driver can only refresh or take it. The cards
        // are set again after the refresh, since that deals new ones. With no refresh left, Gear
        // is taken between 0.8 and 1.2 seconds later.
        OfferOnly(panel, WeaponType.Gear);
        game.RunUntil(() => panel.canRefreshTime == 0, 2);
        OfferOnly(panel, WeaponType.Gear);
        game.Run(0.8f);
        Assert.Empty(WeaponManager.instance.weaponsList);

        game.Run(0.4f);
        Assert.Equal(WeaponType.Gear, Assert.Single(WeaponManager.instance.weaponsList).currentWeaponType);
    }

    [Fact]
    public void AnExtraPickIsTakenAlthoughARefreshWouldBeBetter()
    {
        using var game = Idle();
        var panel = game.OpenWeaponChoice();
        Relics.TestRelics.Gain(new()
        {
            relicName = "quilletCrate",
            valueList = [1, 1],
            triggers = Relics.ShippedRelics.Shipped("quilletCrate").triggers,
        });
        // The first pick is made by hand; the relic keeps the panel open for a second one. The
        // count of 2 shows that auto play used that pick and did not leave it.
        panel.ChooseContainer(panel.containerList[0]);
        OfferOnly(panel, WeaponType.Gear);

        game.StartAutoPlay();
        game.RunUntil(() => !panel.Exists(), 3);

        Assert.Equal(2, UpgradeManager.instance.weaponGotCount);
    }

    // Every device has the same effect, so only the endless export tells which one was taken.
    [Theory]
    [InlineData(0, "00 robot", "Low threat · mining priority")]
    [InlineData(0.1f, "02 missile drone", "High threat · combat priority")]
    public void TheDeviceFollowsTheThreatAndIsLoggedAsAutomatic(float recentDamage, string device, string threat)
    {
        using var game = Idle();
        var devices = Content.LoadAll<MiningDeviceDataSO>(MiningDeviceDataSO.Folder);
        // The second device loaded is listed first, so a driver that took whatever stands first
        // would not pass both cases.
        Run.currentPlanetDataSO = new() { endlessLevel = true, miningDeviceDataSOs = [devices[1], devices[0], devices[2]] };
        RunAutoPlay.recentDamageFraction = recentDamage;
        Run.gameCanvas.SpawnMiningDeviceChoosePanel();

        game.StartAutoPlay();
        game.RunUntil(() => !game.Shows<MiningDeviceChoosePanel>(), 3);
        EndlessRunExport.Save();

        var file = Directory.GetFiles(Path.Combine(game.DataFolder, "EndlessReports"), "endless-*.json").Single();
        var decisions = JsonNode.Parse(File.ReadAllText(file))!["decisions"]!.AsArray();
        // Turning the switch on is itself logged, as a manual decision, so the device is the
        // second entry. The flags read in lower case because they are printed from JSON.
        Assert.Equal(
            ["on, false, manual", $"{device}, true, {threat}; choice=Choose mining device"],
            decisions.Select(decision => $"{decision!["selected"]}, {decision["automatic"]}, {decision["reason"]}"));
    }

    [Fact]
    public void RelicsAreScoredByRarityReachFamilyAndName()
    {
        using var game = Idle();
        UpgradeManager.instance.AddWeapon(Weapon(WeaponType.Gun));
        var driver = game.Find<RunAutoPlay>();
        var relic = new RelicDataSO
        {
            relicName = "oreBullet",
            thisStuffRarity = StuffRarity.myth,
            affectAllWeapon = true,
            affectedBulletTypeList = [Bullet.BulletType.Bullet],
        };

        // Only the recent damage changes between the two calls, so the drop from 109 to 101 is the
        // effect of the threat alone.
        Assert.Equal(109, driver.RelicScore(relic));
        RunAutoPlay.recentDamageFraction = 0.1f;
        Assert.Equal(101, driver.RelicScore(relic));
    }

    [Fact]
    public void MeteorsAreCollectedUntilTheDeveloperSwitchGoesOff()
    {
        using var game = Idle();
        game.StartAutoPlay();
        var meteor = OreRainDropSingle.NewOreRainDropSingle();
        game.RunUntil(() => meteor.picked, 10);

        // Turning the developer switch off hides the button and ends auto play. Turning it back on
        // shows the button again, but the player must start auto play anew.
        DebugManager.instance.enableAutoPlay = false;
        game.Step();
        Assert.False(game.ShowsText("AUTO PLAY"));

        DebugManager.instance.enableAutoPlay = true;
        game.Step();
        Assert.True(game.ShowsText("AUTO PLAY: OFF"));
        Assert.False(RunAutoPlay.EnabledNow);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    public void TheSwitchSitsInItsCornerAboveTheGoldCounter(int width, int height)
    {
        using var game = GameDriver.InRun(launch: new() { Host = new() { ScreenSize = new(width, height) } });
        game.StartAutoPlay();
        var toggle = game.Find<UiButton>(button => button.Owner.Name == "Toggle auto play").Owner.ScreenRect;

        // 420 × 90 units, 20 from the top and right edges of a 1600 × 900 screen that grows by the mean of its two sides.
        var scale = MathF.Sqrt(width / 1600f * (height / 900f));
        // At 1280 × 720 the scale is 0.8 and the button 336 × 72; at 1920 × 1200 it is the root of
        // 1.2 × 1.333, about 1.265, which gives about 531 × 114.
        Assert.True(Vector2.Distance(new Vector2(420, 90) * scale, toggle.Size) < 0.01f, $"{toggle}");
        Assert.True(Vector2.Distance(new Vector2(width, height) - new Vector2(20) * scale, toggle.Max) < 0.01f, $"{toggle}");
        Assert.False(toggle.Overlaps(MoneyPanel.instance.Owner.ScreenRect));
    }

    [Fact]
    public void AFailingActionLeavesLaterDecisionsManual()
    {
        // The exception must reach the caller, but both marks are static and would label later
        // manual decisions as automatic if they outlived it.
        Assert.Throws<IOException>(() => RunAutoPlay.ExecuteAutomatic(() => throw new IOException(), "test"));

        Assert.False(RunAutoPlay.Executing);
        Assert.Null(RunAutoPlay.ActionReason);
    }

    /// <summary>
    /// Gives a run between supplies whose mining interval is far longer than a test lasts. Auto
    /// play is not started here, and the caller must dispose of the game.
    /// </summary>
    static GameDriver Idle()
    {
        var game = GameDriver.BetweenSupplies();
        Run.miningTimeInterval = 9999;
        return game;
    }

    static WeaponDataSO Weapon(WeaponType type) => Arena.AllWeapons.Single(weapon => weapon.thisWeaponType == type);

    static void OfferOnly(WeaponChoosePanel panel, WeaponType type) =>
        panel.containerList.ForEach(card => card.SetWeaponDataSO(Weapon(type)));
}
