/*
 * Drives the firing range as a player would, by clicking its buttons and tapping keys, and calls
 * TrainingRange directly where a test needs a finer step. The results are read from the shared
 * managers for weapons and monsters, from the clock and from the save file. A range opens running
 * and with the Tesla coil mounted, so tests that need unharmed targets unequip it first, and
 * others count it among their weapons.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Tests.DevTools;

public sealed class FiringRangeTests
{
    static TrainingRange Range => TrainingRange.Instance!;

    static List<Monster> Targets => MonsterManager.instance.monsterList;

    static List<WeaponBase> Mounted => WeaponManager.instance.weaponsList;

    [Fact]
    public void TheEntryFollowsItsSwitch()
    {
        using var game = GameDriver.AtRangeEntry();
        Assert.True(game.ShowsText("FIRING RANGE"));

        DebugManager.instance.SetValue(nameof(DebugManager.enableTrainingRange), false);
        // Opening is tried directly as well, since hiding the button alone would not stop a call
        // from elsewhere.
        TrainingRange.Open(GameManager.instance.titleCanvas);

        Assert.False(game.ShowsText("FIRING RANGE"));
        Assert.False(TrainingRange.IsActive);
    }

    [Fact]
    public void TheTeslaCoilFiresAndNothingReachesTheSave()
    {
        using var game = GameDriver.AtRangeEntry();
        var file = Path.Combine(game.DataFolder, "save3.json");
        var stored = File.ReadAllText(file);

        game.EnterFiringRange();
        var coil = Assert.Single(Mounted);
        Assert.Equal(WeaponType.TeslaCoil, coil.currentWeaponType);
        game.RunUntil(() => coil.damageTotal > 0, 5);
        // Changes the game file and saves it while the range is active. Neither the file on disk
        // nor the state in memory after the exit may show the 5.
        GameFileManager.instance.currentGameFile.currentChooseLevelIndex = 5;
        GameFileManager.instance.SaveGameFile();
        game.Tap(Key.Escape);
        game.ClickButton("EXIT RANGE");
        game.Run(0.5f);

        Assert.False(TrainingRange.IsActive);
        Assert.Equal(1, Clock.Scale);
        Assert.Equal(stored, File.ReadAllText(file));
        Assert.Equal(1, GameFileManager.instance.currentGameFile.currentChooseLevelIndex);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0 0 0 0 0 0 0 0")]
    [InlineData(2, "1.3 1.85 1.3 1.85")]
    [InlineData(3, "0 1.85 0 1.85 0 1.85")]
    public void EachModeHasItsRowOfStandingTargets(int clicks, string heights)
    {
        using var game = GameDriver.InFiringRange();
        game.ClickButton("UNEQUIP ALL");
        // This button carries the present value and moves on to the next, so one click on 100
        // gives the targets 1000 life.
        game.ClickButton("HP 100");
        for (var i = 0; i < clicks; i++)
            game.ClickButton("SINGLE");
        game.Run(1);

        var places = Targets.ConvertAll(target => target.Position - TheBase.instance.Position);
        Assert.Equal(heights, string.Join(' ', places.Select(place => MathF.Round(place.Y, 2).ToText())));
        // Places are measured from the base and stand 0.32 apart, starting at 4; the eighth target
        // of the second mode is thus at 4 + 0.32 × 7 = 6.24.
        Assert.All(places, (place, slot) => Assert.Equal(4 + 0.32f * slot, place.X, 0.001f));
        Assert.All(Targets, target => Assert.Equal(1000, target.lifeCurrent));
    }

    [Fact]
    public void AFallenTargetReturnsToItsSlotButNotDuringThePause()
    {
        using var game = GameDriver.InFiringRange();
        game.ClickButton("UNEQUIP ALL");
        game.ClickButton("SINGLE");
        var fallen = Targets[3];
        var place = fallen.Position;

        game.Tap(Key.Escape);
        // Falls while the range is paused, so a whole second passes without a replacement. Once
        // play resumes, 0.7 seconds are enough for one.
        fallen.Dead();
        game.Run(1);
        Assert.Equal(7, Targets.Count);
        Assert.True(game.ShowsText("Kills 1    Damage 0 · PAUSED"));

        game.ClickButton("PAUSE / PLAY");
        game.Run(0.7f);
        Assert.Equal(8, Targets.Count);
        // The replacement joins the end of the list, not index 3, but stands exactly where the
        // fallen target stood.
        Assert.Equal(place, Targets[^1].Position);
    }

    [Fact]
    public void EveryWeaponReachesTheTargetsAtTheMiddleDistance()
    {
        using var game = GameDriver.InFiringRange();
        game.ClickButton("SINGLE");

        var idle = Range.Catalog.Where(weapon =>
        {
            // Clearing the range first makes Mounted[0] the weapon under test. Each gets up to 600
            // steps and stops at its first damage; ToList runs the trials, and those left in the
            // list never hit anything.
            Range.UnequipAllWeapons();
            Range.ToggleWeapon(weapon);
            for (var i = 0; i < 600 && Mounted[0].damageTotal == 0; i++)
                game.Step(1, 0.1f);
            return Mounted[0].damageTotal == 0;
        }).ToList();

        Assert.Empty(idle);
    }

    [Fact]
    public void ASeventhWeaponIsRefused()
    {
        using var game = GameDriver.InFiringRange();
        game.ClickButton("BULLET");
        var guns = Range.Catalog.Where(weapon => weapon.thisBulletType == Bullet.BulletType.Bullet).ToList();
        // The coil from the start and these five guns make six, so guns[5] is the seventh weapon.
        // The target must stay the same object, as a refusal may not set up the row again.
        foreach (var gun in guns.Take(5))
            game.ClickButton(TrainingRange.Name(gun));
        var target = Targets[0];

        game.ClickButton(TrainingRange.Name(guns[5]));
        game.Step();

        Assert.Equal(6, Mounted.Count);
        Assert.Same(target, Targets[0]);
        Assert.True(game.ShowsText("Up to 6 weapons."));
    }

    [Fact]
    public void AWeaponThatARelicDestroyedCanBeEquippedAgain()
    {
        using var game = GameDriver.InFiringRange();
        var coil = Range.Equipped[0];
        WeaponManager.instance.DestroyWeaponPermanently(Mounted[0]);

        // The range still counts the destroyed coil as equipped: the first toggle takes it off,
        // the second mounts a new one.
        Range.ToggleWeapon(coil);
        Range.ToggleWeapon(coil);

        Assert.Single(Mounted);
    }

    [Fact]
    public void TuningNeverCompoundsAndKeepsTheTargets()
    {
        using var game = GameDriver.InFiringRange();
        var (coil, target) = (Mounted[0], Targets[0]);
        var (damage, speed) = (coil.attackDamage, coil.attackSpeed);
        game.Tap(Key.Escape);

        // Each click moves the factor one stage on, from 1 to 5 to 20. The damage must be 20 times
        // the untuned value, not 5 × 20 = 100 times. The pause keeps the targets from falling
        // meanwhile.
        game.ClickButton("DMG ×1");
        game.ClickButton("DMG ×5");
        game.ClickButton("RATE ×1");

        Assert.Equal((20 * damage, 2 * speed), (coil.attackDamage, coil.attackSpeed));
        Assert.Same(target, Targets[0]);
    }

    [Fact]
    public void FreeUpgradesStopAtTheMaximumAndGoWithTheWeapon()
    {
        using var game = GameDriver.InFiringRange();
        var coil = Range.Equipped[0];
        var line = Range.WeaponUpgradeBranch(coil)!.upgradeBranches[0];
        var key = TrainingRange.UpgradeKey(coil.thisWeaponType, line);
        // Raises the limit by one above the line's own values, hence the Count + 1 below. The loop
        // goes on asking past that limit, and the level must stop there.
        GameFileManager.instance.additionalMaxLevel = 1;

        game.ClickButton("UP +");
        Assert.Equal(1, DataManager.instance.GetLevel(key));
        for (var i = 0; i < 20; i++)
            Range.UpgradeWeaponProperty(coil, 0);
        Assert.Equal(line.valueList.Count + 1, DataManager.instance.GetLevel(key));
        Assert.False(game.Find<UiButton>(button => button.Owner.Name == "MAX").Interactable);
        Assert.False(Range.UpgradeWeaponProperty(coil, -1));

        Range.ToggleWeapon(coil);
        Assert.Equal(0, DataManager.instance.GetLevel(key));
        Assert.True(game.ShowsText("Equip weapons on the left"));
    }

    [Theory]
    [InlineData(false, Key.Escape)]
    [InlineData(true, Key.H)]
    public void TheRelicTestPausesAndRestoresTheEarlierPause(bool wasPaused, Key closingKey)
    {
        using var game = GameDriver.InFiringRange();
        Range.SetPaused(wasPaused);

        game.Tap(Key.H);
        Assert.True(game.Shows<DebugAddRelicPanel>());
        Assert.Equal(0, Clock.Scale);

        // Escape also pauses the range, so the first case shows that the press which closes the
        // panel does not reach the range as well.
        game.Tap(closingKey);
        Assert.False(game.Shows<DebugAddRelicPanel>());
        Assert.Equal(wasPaused ? 0 : 1, Clock.Scale);
    }

    [Fact]
    public void APickedRelicKeepsTheTuning()
    {
        using var game = GameDriver.InFiringRange();
        game.ClickButton("RATE ×1");
        // Read after the rate was doubled, so a picked relic that set the weapon back to its
        // untuned speed would be noticed.
        var speed = Mounted[0].attackSpeed;
        game.Tap(Key.H);

        game.Click(game.WaitFor<DebugAddRelicPanel>().containerList[0]);
        game.Step();

        Assert.False(game.Shows<DebugAddRelicPanel>());
        Assert.Equal(speed, Mounted[0].attackSpeed);
        Assert.Equal(1, Clock.Scale);
    }
}
