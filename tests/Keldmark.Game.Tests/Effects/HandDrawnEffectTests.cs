/*
 * Tests the effects that play drawn frames: lightning links and hits, lasers, shotgun blasts and
 * flame plumes. Each is run to a chosen moment, where Shown collects its enabled sprites and
 * AssertCovers holds their bounds against the expected box. Most are then run on past their end to
 * see that nothing stays on screen.
 */
using Keldmark4.Combat;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

public sealed class HandDrawnEffectTests : ArenaTests
{
    [Theory]
    [InlineData(0.1f, 0.12f)]
    [InlineData(2, 0.4f)]
    [InlineData(9, 0.6f)]
    public void A_link_spans_its_points_within_its_widths_whatever_its_pivot_and_plays_once(float length, float width)
    {
        // With the pivot in a corner, a link placed by its pivot instead of its picture would miss
        // the box.
        var frames = Frames("lightning").Select(frame => frame.WithPivot(Anchor.TopLeft)).ToList();
        // Points only 0.005 apart give no link, and not even the shared instance is created for
        // them.
        HandDrawChainLightningVfx.Discharge(Vector2.One, new(1.005f, 1), frames, 12);
        Assert.False(HandDrawChainLightningVfx.instance.Exists());

        HandDrawChainLightningVfx.Discharge(Vector2.One, new(1 + length, 1), frames, 12);
        var link = Shown(HandDrawChainLightningVfx.instance!).Single();
        // The box starts at the first point and is centred on the line: a length of 2 and a width
        // of 0.4 cover (1, 0.8) to (3, 1.2).
        AssertCovers(new(1, 1 - width / 2, length, width), link);

        game.Run(0.55f);
        Assert.False(link.Enabled);
    }

    [Fact]
    public void Lightning_slots_are_reused_and_stay_dark_once_cleared()
    {
        // Hits beyond the capacity have to take over slots already in use, not add sprites.
        for (var i = 0; i < 40; i++)
            HandDrawChainLightningVfx.Hit(Vector2.One, 1, Frames("teslaHit"), 12);
        Assert.Equal(HandDrawChainLightningVfx.Capacity, Shown(HandDrawChainLightningVfx.instance!).Count);

        HandDrawChainLightningVfx.Clear();
        game.Step();
        Assert.Empty(Shown(HandDrawChainLightningVfx.instance!));
    }

    [Fact]
    public void A_laser_marks_monsters_at_their_own_size_under_a_scaled_parent_and_fades_at_the_end()
    {
        var laser = new SceneObject("laser") { LocalScale = new(2), Position = new(1, 0) }.Add<HandDrawLaserVfx>();
        laser.Initialize(Frames("laserBody"), null, Frames("laserHit"), 20, 0.5f, [new(new(5, 0), 1.5f)]);
        game.Run(0.5f);
        var parts = Shown(laser);
        Assert.Equal((1, 1f), (parts.Count, parts[0].Color.A));
        var marks = laser.Owner.GetBelow<SpriteStamps>()!;
        // The mark's area is local to a parent scaled by 2. Taken to the world it must still be
        // 1.5 wide around x 5, from 4.25 to 5.75.
        Assert.Equal(Rect.Around(new(5, 0), new(1.5f)), marks.AreaOf(0).Transformed(marks.Owner.ToWorld));

        // The laser is at full strength until 0.5 seconds, half faded at 0.58 and gone by 0.66.
        game.Run(0.08f);
        Assert.InRange(parts[0].Color.A, 0.3f, 0.7f);
        game.Run(0.08f);
        Assert.False(laser.Exists());
    }

    [Fact]
    public void A_blast_fills_its_box_from_the_muzzle_and_plays_once()
    {
        var blast = new SceneObject("blast").Add<HandDrawShotgunVfx>();
        blast.Initialize(Frames("shotgun"), 12, new(3, 2));
        game.Run(0.45f);
        AssertCovers(new(0, -1, 3, 2), Shown(blast).Single());

        game.Run(0.08f);
        Assert.False(blast.Exists());
    }

    [Fact]
    public void A_plume_fills_its_width_with_layers_and_hides_those_left_over()
    {
        var plume = new SceneObject("plume").Add(new FlamethrowerVfx { Frames = Frames("flame"), Duration = 0.5f });
        game.Run(0.1f);
        var layers = Shown(plume);
        Assert.Equal(2, layers.Count);
        // Two layers 1.5 high overlap in the middle and together fill -1 to 1. At a width of 1 a
        // single layer is enough, and the second must be hidden.
        AssertCovers(new(0, -1, 3, 1.5f), layers[0]);
        AssertCovers(new(0, -0.5f, 3, 1.5f), layers[1]);

        plume.Width = 1;
        game.Step();
        AssertCovers(new(0, -0.5f, 3, 1), Shown(plume).Single());

        game.Run(0.4f);
        Assert.Empty(Shown(plume));
    }

    static Sprite[] Frames(string name) => ProjectileTemplates.Frames("Art/effects/" + name);

    static List<SpriteVisual> Shown(Component effect) => effect.Owner.AllBelow<SpriteVisual>().FindAll(visual => visual.Enabled);

    /// <summary>
    /// Adding up the errors of both corners checks place and size together.
    /// </summary>
    static void AssertCovers(Rect area, SpriteVisual visual) => Assert.True(
        Vector2.Distance(area.Min, visual.Bounds.Min) + Vector2.Distance(area.Max, visual.Bounds.Max) < 0.001f,
        $"Expected {area}, but it covers {visual.Bounds}");
}
