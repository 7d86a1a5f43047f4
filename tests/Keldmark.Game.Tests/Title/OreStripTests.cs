/*
 * Tests the ore counter strip shown at the edge of a page. AddStrip builds a page with a full set
 * of counters, and the tests then change the page's scale, its active state or the game state and
 * check the strip's position, rows and pointer test.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;

namespace Keldmark4.Tests.Title;

public sealed class OreStripTests
{
    /// <summary>A strip with a row for every ore, on a page that is about to pop in.</summary>
    static SpaceOreScroll AddStrip(out SceneObject page)
    {
        page = TitleCanvas.instance.Owner.AddChild("page").Stretch();
        page.SetScale(0);
        var owner = page.AddChild("counters");
        // The money panel and its rows are disabled, so the rows added here by hand are what the
        // strip works with.
        var panel = owner.Add(new MoneyPanel { Enabled = false });
        foreach (var kind in Enum.GetValues<OreDataSO.OreType>())
        {
            var row = new OreCountContainer { Enabled = false, oreDataSO = new() { thisOreType = kind } };
            panel.oreCountContainerList.Add(owner.AddChild("row").Add(row));
        }

        return owner.Add<SpaceOreScroll>();
    }

    [Fact]
    public void TheStripSurvivesItsPagesPopInAndHangsFromTheCorner()
    {
        using var game = GameDriver.AtTitle();
        var strip = AddStrip(out var page);
        game.Step();
        Assert.Equal(Vector2.One, strip.Owner.LocalScale);

        page.SetScale(0.5f);
        game.Step();
        // The right edge sits 22 from the screen's edge: 1920 − 22 − 230 = 1668. The page is at
        // half scale, yet the strip must keep its full size.
        Assert.Equal(new Rect(1920 - 22 - 230, 80, 230, 890), strip.Owner.ScreenRect);

        game.Hover(strip);
        game.Scroll(-100);
        Assert.Equal(0, strip.scroll!.ScrollPosition.Y, 0.001f);
        Assert.True(strip.ContainsPointer());
        page.SetActive(false);
        Assert.False(strip.ContainsPointer());
    }

    [Fact]
    public void InARunOnlyGoldShowsUntilTheListIsExpanded()
    {
        using var game = GameDriver.AtTitle();
        var strip = AddStrip(out var page);
        page.SetScale(1);
        int Rows() => strip.panel.oreCountContainerList.Count(row => row.Owner.IsActive);

        // Disabled so that the manager does not act on the Mining state that is forced on it next.
        GameManager.instance.Enabled = false;
        GameManager.instance.thisGameState = GameManager.GameState.Mining;
        game.Step();
        Assert.Equal((1, 132f), (Rows(), strip.Owner.Size.Y));

        game.Click(strip.toggleRect);
        Assert.Equal(18, Rows());

        // Reactivating the page must collapse the list at once, as no step runs before the count.
        page.SetActive(false);
        page.SetActive(true);
        Assert.Equal(1, Rows());
    }
}
