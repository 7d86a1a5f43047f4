/*
 * Checks how canvases, rows and text labels get their sizes. Each test opens its own stage and
 * builds a small tree under a canvas. It then reads sizes and positions back, some straight away
 * and some after a forced layout or a step. Most expected numbers follow from the sizes given in
 * the same test.
 */
namespace Keldmark.Engine.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void ACanvasFitsTheWindowEvenWhileInactive()
    {
        using var stage = new Stage();
        var canvas = Stage.Canvas().Inactive();
        var corner = canvas.AddChild("corner").Pin(Anchor.TopRight).Place(-30, -30, 300, 90);

        stage.ResizeWindow(1280, 1024);
        stage.Step();

        Assert.Equal(1920, canvas.Size.X, 1);
        // The canvas is 1920 units wide in a 1280 pixel window, a scale of 2/3, so the 30 unit
        // inset becomes 20 pixels: 1280 - 20 = 1260 and 1024 - 20 = 1004.
        Assert.True(Vector2.Distance(new(1260, 1004), corner.ScreenRect.Max) < 0.01f);
    }

    [Fact]
    public void ARowPlacesItsMembersOnceAndLeavesThemToBeAnimated()
    {
        using var stage = new Stage();
        var row = Stage.Canvas().AddChild("row").Place(0, 0, 1000, 200);
        row.Add(new RowLayout { Spacing = 20, Alignment = Anchor.Center });
        var (first, second) = (row.AddChild("first"), row.AddChild("second"));
        row.AddChild("hidden").Inactive();
        row.AddChild("badge").Add<LayoutItem>().Ignore = true;

        Layout.Force(row);
        // Two members 100 wide with a gap of 20 have centres 120 apart, hence -60 and 60. The
        // inactive child and the ignored badge take no room.
        Assert.Equal((new Vector2(-60, 0), new Vector2(60, 0)), (first.LocalPosition, second.LocalPosition));

        first.LocalPosition = new(-500, 0);
        stage.Step();
        Assert.Equal(-500, first.LocalPosition.X);

        // Hiding a member makes the row lay itself out again, which overwrites the -500 and
        // centres the one left.
        second.SetActive(false);
        stage.Step();
        Assert.Equal(0, first.LocalPosition.X);
    }

    [Theory]
    [InlineData("one two three four five six seven eight nine ten")]
    [InlineData("基地降落在星球上，开采矿石，抵御一波又一波的怪物。")]
    public void TextWrapsAndShrinksToFit(string text)
    {
        using var stage = new Stage();
        var label = Stage.Canvas().AddChild("label").Place(0, 0, 200, 60).AddText(text, 30, Color.White);
        Assert.True(label.PreferredWidth > 400 && label.PreferredHeight > 90 && label.DrawnSize.X <= 200);

        label.BestFit(8);
        // The upper bound is the label's height of 60 plus half a unit of slack; the lower bound
        // catches text shrunk much further than it needs.
        Assert.InRange(label.DrawnSize.Y, 30, 60.5f);
    }

    [Theory]
    [InlineData("追加で", "2", "回")]
    [InlineData("每波额外", "<color=yellow>10</color>", "秒")]
    public void ANumberIsNotPartedFromTheCounterAfterIt(string lead, string number, string counter)
    {
        using var stage = new Stage();
        var style = new TextStyle(30, Bold: false, Markup: true, LineSpacing: 1, WrapWidth: float.MaxValue);
        var leadWidth = new TextLayout().Update(lead, style).Size.X;
        var withNumber = new TextLayout().Update(lead + number, style).Size.X;

        // The line has room for the number but not for its counter, so the number moves down with it.
        var wrapped = new TextLayout().Update(lead + number + counter, style with { WrapWidth = withNumber + 1 });
        // Size.X is the widest line. Had the number stayed on the first line, this would equal
        // withNumber.
        Assert.Equal(leadWidth, wrapped.Size.X, 0.01f);
    }

    [Fact]
    public void MarkupTakesNoRoomUnlessItIsSwitchedOffAndEveryScriptHasGlyphs()
    {
        using var stage = new Stage();
        var label = Stage.Canvas().AddChild("label").AddText("gold", 30, Color.White);
        var plain = label.PreferredWidth;

        // The size tag repeats the label's own 30, so the width can match exactly.
        label.Text = "<color=#ffd878><size=30>go</size><color=red>ld</color></color>";
        Assert.Equal(plain, label.PreferredWidth);
        label.Markup = false;
        Assert.True(label.PreferredWidth > 5 * plain);

        label.Text = "źß防繁守れ전선Ж∞×·→↑‹›—–−…✓●◉";
        Assert.False(label.HasMissingGlyph);
    }
}
