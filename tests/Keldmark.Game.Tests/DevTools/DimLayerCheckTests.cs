/*
 * Puts a dim layer over the title screen and checks that LayerInspector reports it when it leaves
 * part of the screen uncovered.
 */
namespace Keldmark4.Tests.DevTools;

public sealed class DimLayerCheckTests
{
    static readonly Color Dim = new(0, 0.02f, 0.04f, 0.88f);

    [Theory]
    [InlineData(800, 1200, false, true)]
    [InlineData(1280, 1024, false, true)]
    [InlineData(1280, 720, false, false)]
    [InlineData(800, 1200, true, false)]
    public void ADimLayerSizedToItsCanvasReferenceIsFoundShortOfAScreenOfAnotherAspect(
        int width, int height, bool stretched, bool shortOfIt)
    {
        var watch = new PanelWatch();
        using var game = GameDriver.AtTitle(new() { Host = new() { ScreenSize = new(width, height) }, Prepare = watch.Follow });
        var offer = new SceneObject("Dimmed offer");
        offer.Add(new UiCanvas { SortOrder = 32000, ReferenceSize = new(1280, 720), MatchHeight = null });
        var backdrop = offer.AddChild("Backdrop");
        (stretched ? backdrop.Stretch() : backdrop.Place(0, 0, 1280, 720)).AddImage(Dim, catchesPointer: true);
        game.Run(0.1f);

        var faults = LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch);
        Assert.Equal(shortOfIt, faults.Any(fault => fault.Contains("beside the dim layer Dimmed offer/Backdrop")));
    }
}
