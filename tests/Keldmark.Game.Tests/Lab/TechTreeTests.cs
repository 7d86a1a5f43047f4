/*
 * Checks where the research tree puts its nodes and how its view answers the mouse. The layout
 * theory calls RadialTree.Arrange on a made-up tree without starting a game, while the two facts
 * open the lab through GameDriver and read the live tree. Each fact owns its driver and disposes
 * it on leaving.
 */
using Keldmark4.Core;
using Keldmark4.Lab;

namespace Keldmark4.Tests.Lab;

public sealed class TechTreeTests
{
    [Theory]
    [InlineData(3, 340)]
    [InlineData(12, 598.9f)]
    public void AnInnerRingGrowsUntilItsNodesHaveRoom(int children, float radius)
    {
        // Node 0 is the root and the others are leaves on one ring. Twelve nodes spread evenly
        // stand 30 degrees apart, so radius 598.9 puts neighbours 2 * 598.9 * sin 15° = 310 apart,
        // where 340 would leave only 176.
        var places = RadialTree.Arrange([0], node => node == 0 ? [.. Enumerable.Range(1, children)] : []);

        Assert.Equal(Vector2.Zero, places[0]);
        Assert.All(places.Where(place => place.Key > 0), place => Assert.Equal(radius, place.Value.Length(), 0.1f));
    }

    [Fact]
    public void TheWholeTreeKeepsItsCardsApart()
    {
        using var game = GameDriver.AtTitle();
        foreach (var research in LabSteps.AllResearch)
            GameFileManager.instance.currentGameFile.Grant(research.Name);
        var tree = game.OpenLab().techTree!;

        var places = tree.destinations.Values.ToList();
        Assert.Equal(tree.nodes.Count, places.Count);
        // The search includes the place itself at distance 0, so a single match means no
        // neighbour. The 0.5 absorbs rounding in the layout.
        Assert.All(places, place => Assert.Single(places, other => Vector2.Distance(place, other) < RadialTree.Spacing - 0.5f));
    }

    [Fact]
    public void TheViewPansFromInsideOnlyAndZoomsAboutThePointer()
    {
        using var game = GameDriver.AtTitle();
        var lab = game.OpenLab();
        var plane = lab.techTree!.content;
        var root = game.Research("01 iron");
        var start = root.Position;

        game.Drag(new(900, 1060), new(900, 600));
        Assert.Equal(start, root.Position);

        game.Drag(start, start + new Vector2(200, -100));
        Assert.True(Vector2.Distance(start + new Vector2(200, -100), root.Position) < 0.1f);
        // The drag began on a node, so its release must not count as a click that opens the buy
        // panel.
        Assert.False(lab.buyPanel.IsLive);

        game.MoveMouse(new(400, 300));
        var underPointer = plane.WorldToLocal(Mouse.Position);
        game.Scroll(1);
        Assert.Equal(0.78f * MathF.Exp(0.2f), lab.panelSize, 0.001f);
        // One step multiplies the size by e^0.2, from 0.78 to about 0.95; twenty more would pass
        // 1.6, where it is held. The point under the pointer was taken before both scrolls, so it
        // must also survive the clamping.
        game.Scroll(20);
        Assert.Equal(1.6f, lab.panelSize);
        Assert.True(Vector2.Distance(underPointer, plane.WorldToLocal(Mouse.Position)) < 0.1f);
    }
}
