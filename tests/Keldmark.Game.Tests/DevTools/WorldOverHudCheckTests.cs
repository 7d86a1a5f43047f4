/*
 * Plants a canvas among the world's visuals or apart from them and checks that the layer
 * inspection reports its picture as covered by the world in the first case only.
 */
namespace Keldmark4.Tests.DevTools;

public sealed class WorldOverHudCheckTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AHudCanvasPlacedAmongTheWorldsVisualsIsFoundUnderThem(bool amongTheWorld, bool found)
    {
        var watch = new PanelWatch();
        using var game = GameDriver.InRun(launch: new() { Prepare = watch.Follow });
        for (var i = 0; i < 4; i++)
            game.AddMonster("bat", -1 + 0.5f * i, 1.5f);
        var hud = new SceneObject("Misplaced HUD");
        hud.Add(amongTheWorld ? new UiCanvas { UnderWorldOrder = 3 } : new UiCanvas { SortOrder = 10 });
        // Stretched over its canvas, the cover overlaps the bats wherever they have flown by then.
        hud.AddChild("Cover").Stretch().AddImage(Color.White);
        game.Run(0.2f);

        var faults = LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch);
        Assert.Equal(found, faults.Any(fault => fault.Contains("over the HUD's Misplaced HUD/Cover")));
    }
}
