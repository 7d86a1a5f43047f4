/*
 * Tests three theme widgets on their own: the close glyph, the panel frame with its entrance, and
 * the button feedback. Each test builds a plain box on a separate canvas, attaches the widget, and
 * reads the size, mesh colour or wash that results.
 */
using Keldmark4.Settings;

namespace Keldmark4.Tests.Settings;

public sealed class ThemeWidgetTests
{
    /// <summary>
    /// The high sort order puts the box above the title screen, so the pointer reaches it.
    /// </summary>
    static SceneObject Box(float width, float height)
    {
        var canvas = new SceneObject("canvas");
        canvas.Add<UiCanvas>().SortOrder = 1000;
        var box = canvas.AddChild("box").Place(0, 0, width, height);
        box.AddImage(Color.White);
        return box;
    }

    [Fact]
    public void ACloseGlyphIsAddedOnceAndOnlyEverEnlargesItsButton()
    {
        using var game = GameDriver.AtTitle();
        var button = Box(200, 40);
        var caption = button.AddChild("caption").AddText("Close", 20, Color.White);

        // The sizes run in sequence on one button: 40 is raised to 72, 112 is taken as asked, and
        // the later 80 leaves it at 112.
        foreach (var (asked, size) in new[] { (40, 72), (112, 112), (80, 112) })
        {
            ReportCloseGlyph.Attach(button, asked);
            Assert.Equal(new Vector2(size), button.Size);
        }

        Assert.Single(button.AllBelow<ReportCloseGlyph>());
        Assert.False(caption.Enabled);
    }

    [Fact]
    public void AFrameFadesWithItsPanelAndAnEntranceStartsAfresh()
    {
        using var game = GameDriver.AtTitle();
        var panel = Box(50, 50);
        ReportPanelFrame.Attach(panel);
        ReportPanelFrame.Attach(panel);
        panel.Add<ReportPanelEntrance>();
        var frame = Assert.Single(panel.AllBelow<ReportPanelFrame>());
        Assert.Equal(1, frame.Mesh.Points[0].Color.A);

        panel.Require<UiImage>().Enabled = false;
        game.Run(0.2f);
        Assert.Equal((0f, 1f), (frame.Mesh.Points[0].Color.A, panel.Require<UiGroup>().Alpha));

        // No step runs between these calls and the assertion, so the entrance must reset the alpha
        // during activation itself.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(0, panel.Require<UiGroup>().Alpha);
    }

    [Fact]
    public void TheWashLightsOnHoverAndPressUnlessTheButtonIsOff()
    {
        using var game = GameDriver.AtTitle();
        var box = Box(100, 50);
        var button = box.AddButton();
        box.GetOrAdd<ReportButtonFeedback>();
        var wash = box.Children[0].Require<UiImage>();

        game.Hover(button);
        game.Run(0.5f);
        Assert.Equal(0.12f, wash.Color.A, 0.005f);
        game.Press();
        game.Run(0.08f);
        Assert.True(wash.Color.A > 0.18f);

        // The pointer still rests on the button, so being disabled has to override hover.
        button.Interactable = false;
        game.Run(0.5f);
        Assert.Equal(0, wash.Color.A, 0.005f);
    }
}
