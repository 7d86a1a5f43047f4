/*
 * Checks the helpers that build screens from code: which boxes stop a click, and where captions
 * and labels end up. Both tests hang their parts on a 600 by 400 parent on the title screen and
 * step once before looking, so that the layout is done.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Tests.Core;

public sealed class ScreenKitTests
{
    [Fact]
    public void AColouredBoxBlocksTheButtonBelowItUnlessToldToLetThePointerThrough()
    {
        using var game = GameDriver.AtTitle();
        var parent = TitleCanvas.instance.Owner.AddChild("parent").Place(0, 0, 600, 400);
        var clicks = 0;
        parent.Box("Button", Vector2.Zero, new(200, 80), Color.Red).AddButton().Clicked += () => clicks++;
        var glass = parent.Box("Glass", Vector2.Zero, new(300, 120), Color.Clear, catchesPointer: false);
        game.Step();

        game.Click(parent.Child("Button")!);
        Assert.Equal(1, clicks);

        // The glass goes first, so that the cover alone can be what blocks the button.
        glass.Destroy();
        parent.Box("Cover", Vector2.Zero, new(300, 120), Color.Clear);
        game.Step();
        Assert.ThrowsAny<Exception>(() => game.Click(parent.Child("Button")!));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CaptionsFillTheirParentAndHungLabelsStartAtTheirCorner()
    {
        using var game = GameDriver.AtTitle();
        var parent = TitleCanvas.instance.Owner.AddChild("parent").Place(0, 0, 600, 400);
        var caption = parent.Caption("Caption", "OK", 24, Color.White, new Edges(12, 6, 12, 6));
        var heading = parent.Label("Heading", "Notes", new(40, -30), new(300, 50), 30, Color.White).HungFrom(Anchor.TopLeft);
        var line = parent.Label("Line", "<b>name</b>", Vector2.Zero, new(100, 30), 20, Color.White, smallestFontSize: 12)
            .Truncated().Verbatim();
        game.Step();

        // The edges take 12 from the left and right and 6 from the top and bottom, leaving 576 by
        // 388 around the same centre.
        Assert.Equal(new Vector2(576, 388), caption.Owner.Size);
        Assert.Equal(parent.Position, caption.Owner.Position);
        // Positions are centres and y points up, so the corner lies half the width to the left and
        // half the height up.
        var topLeft = parent.Position + new Vector2(-300, 200);
        Assert.Equal((Anchor.TopLeft, topLeft + new Vector2(40, -30)), (heading.Alignment, heading.Owner.Position));
        Assert.Equal((12, 20, true, false), (line.SmallestFontSize, line.FontSize, line.Truncate, line.Markup));
    }
}
