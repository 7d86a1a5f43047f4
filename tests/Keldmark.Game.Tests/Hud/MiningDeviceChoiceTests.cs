/*
 * Treats the mining device choice as one entry in the game's event queue, which must take away
 * exactly itself and lift the pause again, whether several cards are clicked in one frame or there
 * are no devices to offer.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Hud;

public sealed class MiningDeviceChoiceTests
{
    const int PlanetWithThreeDevices = 7;

    static List<ToDoEventType> Queue => GameManager.instance.toDoEventList;

    [Fact]
    public void ASecondChoiceInTheSameFrameDoesNotDropTheNextSupply()
    {
        using var game = GameDriver.InRun(PlanetWithThreeDevices);
        var panel = game.WaitFor<MiningDeviceChoosePanel>();
        // The first entry belongs to the choice that is open now; the rest has to survive all
        // three clicks.
        var waiting = Queue.Skip(1).ToList();
        Assert.Equal(3, panel.containerList.Count);
        Assert.NotEmpty(waiting);

        panel.containerList.ForEach(card => card.OnClickDown());
        Assert.Equal(waiting, Queue);
        Assert.False(GameManager.instance.paused);
    }

    [Fact]
    public void AChoiceWithoutDevicesEndsByItself()
    {
        using var game = GameDriver.Quiet(planet: 1);
        GameManager.instance.currentPlanetDataSO = new();
        Queue.Add(ToDoEventType.miningDeviceChoose);
        GameManager.instance.CheckEvent();
        game.Step(2);
        Assert.Empty(Queue);
        Assert.False(GameManager.instance.paused || game.Shows<MiningDeviceChoosePanel>());
    }
}
