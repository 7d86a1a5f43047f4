/*
 * Opens the developer's weapon and relic pickers in a run between supplies and checks that clicks
 * reach them alone, that their lists are in order, and that the run's pause ends when it should.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.DevTools;

public sealed class PickerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWeaponPressGoesToThePickerAlone(bool supplyIsOpen)
    {
        using var game = GameDriver.BetweenSupplies();
        var supply = supplyIsOpen ? game.OpenWeaponChoice() : null;
        GameCanvas.instance.DebugAddWeapon();
        var picker = game.WaitFor<DebugAddWeaponPanel>();

        game.Click(picker.containerList[7]);
        game.Click(picker.containerList[^1]);

        // Two clicks must give exactly two weapons, none of them from the supply below, which
        // stays open if it was. Card 7 lies in the column of card 0.
        Assert.Equal(2, UpgradeManager.instance.weaponGotCount);
        Assert.Equal(supplyIsOpen, supply.Exists());
        Assert.Equal(picker.containerList[0].Position.X, picker.containerList[7].Position.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickerCanBeClosedWhileTheAutoPlaySwitchShows(bool relics)
    {
        using var game = GameDriver.BetweenSupplies();
        DebugManager.instance.enableAutoPlay = true;
        Action open = relics ? GameCanvas.instance.DebugAddRelic : GameCanvas.instance.DebugAddWeapon;
        open();
        game.Step(2);

        game.ClickButton("closeButton");
        game.Step();

        Assert.False(GameManager.instance.paused);
    }

    [Fact]
    public void RecentRelicsComeFirstAndTheRestByNumber()
    {
        using var game = GameDriver.BetweenSupplies();
        foreach (var name in new[] { "x", "10 b", "Expansion c", "3 a" })
            new RelicDataSO { Name = name, relicName = "sorted" }.Listed();
        GameCanvas.instance.DebugAddRelic();

        var listed = game.WaitFor<DebugAddRelicPanel>().containerList.Select(card => card.currentRelicDataSO);

        // Numbers are compared as numbers, so 3 comes before 10, and a name without one goes last.
        // The filter leaves out the game's own relics.
        Assert.Equal(
            ["Expansion c", "3 a", "10 b", "x"], listed.Where(relic => relic.relicName == "sorted").Select(relic => relic.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EvenARefusedRelicResumesTheRunExceptInTheRange(bool trainingMode)
    {
        using var game = GameDriver.BetweenSupplies();
        // A limit of 0 makes the relic one that cannot be gained.
        new RelicDataSO { Name = "Expansion 0", relicName = "full", maxCount = 0 }.Listed();
        GameCanvas.instance.DebugAddRelic();
        var picker = game.WaitFor<DebugAddRelicPanel>();
        var closings = 0;
        (picker.trainingMode, picker.closed) = (trainingMode, () => closings++);

        picker.containerList.Find(card => card.currentRelicDataSO.relicName == "full")!.OnClickDown();
        game.Step(2);

        // The picker reports its closing once in both modes, but in training mode it leaves the
        // pause for the range to lift.
        Assert.Equal((1, trainingMode), (closings, GameManager.instance.paused));
    }
}
