/*
 * Tests the life bars of monsters, mining robots and the base, along with the floating texts drawn
 * near them. Most tests start a quiet run from HudFixture, change a life or pause the game, then
 * run it for fractions of a second and read the bar's fill and its delayed trail. The waits are
 * chosen around the delay of the trail and the short time a bar outlives its monster, so changing
 * either timing affects several tests. Reuse of idle bars and the drawing order are checked
 * through sibling indices and vertex colours.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Hud;

public sealed class BarTests
{
    /// <summary>
    /// From 100 up, the colour index is the power of ten less one and the tick count is the leading
    /// digit: 350 is 3 times 10 to the 2nd, giving 1 and 3. Below 100 the colour is 0 and the ticks
    /// count whole tens, so 99 gives 9 and 7 gives none. From 1e18 on, and for values that are not
    /// finite, both are 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(99, 0, 9)]
    [InlineData(100, 1, 1)]
    [InlineData(350, 1, 3)]
    [InlineData(1e11f, 10, 1)]
    [InlineData(2.5e12f, 11, 2)]
    [InlineData(5e14f, 13, 5)]
    [InlineData(9.9e17f, 16, 9)]
    [InlineData(1e18f, 0, 0)]
    [InlineData(float.PositiveInfinity, 0, 0)]
    [InlineData(float.NaN, 0, 0)]
    public void ALifeFallsIntoItsTier(float life, int color, int ticks)
    {
        var tier = LifeTier.Of(life);
        Assert.Equal((color, ticks), (tier.ColorIndex, tier.TickCount));
    }

    [Fact]
    public void AMonsterBarTrailsItsLifeHidesWhenFullAndOutlivesItBriefly()
    {
        using var game = HudFixture.QuietRun();
        var monster = HudFixture.HurtMonster(new(4, -3.5f));
        var bar = monster.thisMonsterLifeSlider!;
        game.Run(0.05f);
        // The fill drops to the monster's life of 70% at once, while the trail still waits at the
        // full 1.
        Assert.Equal((0.7f, 1f), (bar.lifeSlider, bar.lifeDelaySlider));
        game.Run(0.3f);
        // The trail may run slightly past the fill, so the range allows for an overshoot below
        // 0.7.
        Assert.InRange(bar.lifeDelaySlider, 0.64f, 0.7f);

        monster.lifeCurrent = 100;
        game.Step();
        // A bar at full life is hidden by its scale and not deactivated, so it can follow the next
        // change.
        Assert.Equal(Vector2.Zero, bar.Owner.LocalScale);

        monster.Owner.Destroy();
        game.Run(0.3f);
        // A pause and its end fall within the time the bar outlives its monster, to show that
        // showing the bars again neither removes this one nor keeps it for good. It still exists
        // after 0.3 s and is gone after 0.6 s.
        GameManager.instance.GamePause();
        GameManager.instance.GameUnPause();
        Assert.True(bar.Exists());
        game.Run(0.3f);
        Assert.False(bar.IsLive);
    }

    [Fact]
    public void MonsterBarsWhoseTrailsHaveCaughtUpFollowEveryLaterChangeOfTheLife()
    {
        using var game = HudFixture.QuietRun();
        var monster = HudFixture.HurtMonster(new(4, -3.5f));

        // Its own bar, and one that the canvas makes for it beside that.
        MonsterLifeSlider[] bars = [monster.thisMonsterLifeSlider!, EffectCanvas.instance.SpawnLifeSlider(monster)];
        foreach (var damage in new[] { 20, 10, 5 })
        {
            // The trails have caught up, and the steps after it have nothing to do until the life changes.
            game.Run(0.5f);
            Assert.All(bars, bar => Assert.True(bar.lifeDelaySlider <= bar.lifeSlider && bar.delayTimer == 0));
            // The list is built now, before the hit. A lazy query would read the trails only at
            // the final comparison and compare each with itself.
            var trails = bars.Select(bar => bar.lifeDelaySlider).ToList();

            monster.Hitted(damage);
            game.Run(0.05f);
            // The fill must match the clamped life within 0.05 s, though the bar was idle when the
            // hit came.
            Assert.All(bars, bar => Assert.Equal(Calc.Clamp01(monster.LifePercent()), bar.lifeSlider));
            game.Run(0.2f);
            Assert.All(bars.Zip(trails), pair => Assert.True(pair.First.lifeDelaySlider < pair.Second));
        }
    }

    [Fact]
    public void ABarLeftByItsMonsterServesTheNextOneAsANewBarWould()
    {
        using var game = HudFixture.QuietRun();
        // A life of 1e11 puts this bar in another colour tier than the default life does, so a
        // colour left over from its first monster would show in the comparison.
        var first = HudFixture.HurtMonster(new(4, -3.5f), lifeMax: 1e11f);
        var bar = first.thisMonsterLifeSlider!;
        // Leaves an older bar in place, over which both later bars have to be drawn.
        HudFixture.HurtMonster(new(0, -3.5f));
        game.Run(0.4f);
        first.Owner.Destroy();
        // Long enough for the bar to finish outliving its monster and become idle.
        game.Run(0.6f);
        Assert.False(bar.IsLive);

        // The first comes back from the idle bars, the second is made anew; both are drawn over the older bars.
        var reused = HudFixture.HurtMonster(new(-4, -3.5f)).thisMonsterLifeSlider!;
        var made = HudFixture.HurtMonster(new(-4, -3.5f)).thisMonsterLifeSlider!;
        Assert.Same(bar, reused);
        Assert.NotSame(bar, made);
        var siblings = bar.Owner.Parent!.Children;
        // The reused bar must move to the end of its siblings and not keep its old place; the new
        // one then follows it as the last.
        Assert.Equal((siblings.Count - 2, siblings.Count - 1), (reused.Owner.SiblingIndex, made.Owner.SiblingIndex));

        // Comparing on each step also catches a leftover timer, which would show only once the
        // trail starts to move.
        for (var step = 0; step < 20; step++)
        {
            Assert.Equal(State(made), State(reused));
            game.Step();
        }

        // Shows that the trail did start within the 20 steps, so the comparison covered the moving
        // phase too.
        Assert.True(made.lifeDelaySlider < 1);
        Assert.Equal(State(made), State(reused));
    }

    /// <summary>
    /// The tuple compares by value, so two different bars are equal when all these parts are. A new
    /// field that carries state from one monster to the next belongs here too.
    /// </summary>
    static object State(MonsterLifeSlider bar) => (
        bar.IsLive, bar.lifeSlider, bar.lifeDelaySlider, bar.delayTimer, bar.destroying,
        bar.Owner.LocalScale, bar.Position, bar.sliderValueImage.Color);

    [Fact]
    public void FloatingTextsAreDrawnOverTheMonsterBarsAndTheHudOverBoth()
    {
        using var game = HudFixture.QuietRun();
        var monster = HudFixture.HurtMonster(new(4, -3.5f));
        // The array order is the expected drawing order: plain text, normal damage, critical
        // damage on top.
        var texts =
            new[] { TextEffect.SpawnText("+5", monster.Position)!, Damage("12", critical: false), Damage("30", critical: true) };
        var hud = GameCanvas.instance.Owner.AddChild("probe").Place(0, 0, 40, 40).AddImage(Color.White);
        game.Step();

        // Each in a colour of its own, set after the frame so that nothing restyles it.
        Color[] colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1)];
        monster.thisMonsterLifeSlider!.sliderValueImage.Color = colours[0];
        for (var i = 0; i < texts.Length; i++)
            texts[i].SetColor(colours[i + 1]);
        hud.Color = colours[4];

        // Vertices come in drawing order, so the first position of a colour tells when its object
        // is drawn.
        var drawn = game.Loop.Draw().Vertices.ToArray().Select(vertex => vertex.Rgba).ToList();
        var firsts = colours.Select(colour => drawn.IndexOf(Packed(colour))).ToList();
        // A colour that was not drawn gives -1, which could pass the order check below if it came
        // first.
        Assert.DoesNotContain(-1, firsts);
        Assert.Equal(firsts.Order(), firsts);
    }

    /// <summary>
    /// Puts the number in before the damage style is played, with critical choosing between the two
    /// styles.
    /// </summary>
    static TextEffect Damage(string number, bool critical)
    {
        var text = TextEffect.SpawnText("", new(4, -3))!;
        text.ShowText(number);
        text.PlayDamage(critical);
        return text;
    }

    /// <summary>
    /// Puts red in the lowest byte and full alpha in the highest, to match the vertex format.
    /// Adding 0.5 rounds to the nearest whole: yellow (1, 1, 0) becomes 0xFF00FFFF. Channels must
    /// lie between 0 and 1.
    /// </summary>
    static uint Packed(Color opaque) =>
        (uint)(opaque.R * 255 + 0.5f) | (uint)(opaque.G * 255 + 0.5f) << 8 | (uint)(opaque.B * 255 + 0.5f) << 16 | 0xFF000000;

    [Fact]
    public void ClearingTakesHiddenBarsAndSparesTheTemplate()
    {
        using var game = HudFixture.QuietRun();
        var monster = HudFixture.HurtMonster(new(4, -3.5f));
        // The pause hides the bar first, so clearing has to find bars that are not shown.
        GameManager.instance.GamePause();
        Assert.False(game.Shows<MonsterLifeSlider>());

        EffectCanvas.instance.ClearMonsterLifeSliders();
        game.Step();
        GameManager.instance.GameUnPause();
        Assert.False(game.Shows<MonsterLifeSlider>());
        // Spawning still works after the clearing, which it could not if the template had been
        // removed with the bars.
        Assert.True(EffectCanvas.instance.SpawnLifeSlider(monster).IsLive);
    }

    [Fact]
    public void RobotBarsCloseTheirGapsAndHideOnPause()
    {
        using var game = HudFixture.QuietRun();
        var bars = Enumerable.Range(0, 3).Select(_ => MiningRobotProgressSlider.NewMiningRobotProgressSlider()).ToList();
        var middle = bars[1].Position;
        Assert.Equal(100, bars[2].Position.Y - middle.Y, 0.01f);

        // The third bar moves into the freed place during the call itself; no frame is run in
        // between.
        bars[1].RemoveSlider();
        Assert.Equal(middle, bars[2].Position);

        var group = MiningRobotSliderPanel.instance.visibilityGroup;
        Assert.Equal(1, group.Alpha);
        GameManager.instance.GamePause();
        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void TheBaseBarFloatsAboveTheBaseDrainsAfterAHitAndFlashesRepairs()
    {
        using var game = HudFixture.QuietRun();
        var (panel, bar) = (BaseLifeSliderPanel.instance, PolishedHudBar.baseBar!);
        var roof = Camera.Main.WorldToScreen(TheBase.instance.baseSpriteRenderer.Bounds.Max).Y;
        // The panel sits 30 screen units above the top of the base picture, as projected by the
        // camera.
        Assert.Equal(roof + 30, panel.Position.Y, 0.5f);

        panel.UpdateSlider(0.5f);
        game.Run(0.5f);
        Assert.Equal(0.5f, bar.segments!.current, 0.01f);
        // After half a second the fill has arrived at 0.5, while the trail is only at about 0.8 on
        // its way down from 1.
        Assert.Equal(0.8f, bar.segments.trail, 0.02f);

        PolishedHudBar.ShowAutoRepair(12.5f);
        GameManager.instance.GamePause();
        // The repair notice keeps its time through the pause: it is still shown after 2 s and gone
        // after 2.3 s.
        game.Run(2);
        Assert.True(game.ShowsText("AUTO REPAIR +12.5"));
        game.Run(0.3f);
        Assert.False(game.ShowsText("AUTO REPAIR"));
    }

    /// <summary>
    /// The number of segments grows with the maximum life but stops at 100, so even 1e20 builds a
    /// small mesh.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(10_000, 100)]
    [InlineData(1e20f, 100)]
    public void AFullBarFillsEverySegmentThatFits(float lifeMax, int segments)
    {
        using var game = HudFixture.QuietRun();
        // The graphic takes its segment count from the base, so the maximum has to be set before
        // SetHealth builds the mesh.
        TheBase.instance.lifeMax = lifeMax;
        var graphic = new SceneObject("bar").Place(0, 0, 600, 20).Add<SegmentedHealthGraphic>();
        graphic.SetHealth(1, 0);

        // A slot and a fill each, and the last fill reaches the end of its slot.
        var points = graphic.Mesh.Points.ToArray();
        // Eight points are two quads of four, so 4 segments make 32 points.
        Assert.Equal(segments * 8, points.Length);
        Assert.Equal(graphic.Mesh.Bounds.Right, points[^4..].Max(point => point.Position.X), 0.01f);
    }
}
