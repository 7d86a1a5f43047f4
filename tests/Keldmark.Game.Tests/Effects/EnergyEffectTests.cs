/*
 * Covers the energy effects: tesla arcs, which share a batch, and flashes, distortion fields and
 * lightning balls, which have a mesh each. Arcs and balls are rendered straight at chosen times,
 * so that their alpha and size can be worked out by hand. Flashes and fields live in the running
 * game, because pause, speed and flight decide what they show.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;
using Shape = Keldmark4.Effects.EnergyWeaponVfx.Shape;

namespace Keldmark4.Tests.Effects;

public sealed class EnergyEffectTests : ArenaTests
{
    [Fact]
    public void An_arc_flickers_ends_on_time_and_is_only_a_flare_without_a_length()
    {
        var batch = TeslaArcVfx.Get();
        batch.Emit(Vector2.Zero, new(5, 0), now: 0);

        Assert.Equal(1, CoreAlphaAt(0));
        // After 0.04 of 0.34 seconds the fade stands at about 0.916, and the flicker's 0.56 brings
        // the alpha down to about 0.513.
        Assert.Equal(0.56f * MathF.Pow(1 - 0.04f / 0.34f, 0.7f), CoreAlphaAt(0.04f), 0.001f);
        // The end is exclusive: at exactly its duration the arc is already gone.
        batch.RenderAt(TeslaArcVfx.Duration);
        Assert.Equal(0, batch.mesh.VertexCount);

        // Both ends coincide, so there is no direction to draw a stroke in, and the flare alone
        // gives the width of 0.96.
        batch.Emit(Vector2.One, Vector2.One, now: 1);
        batch.RenderAt(1);
        Assert.Equal(2 * 1.6f * 0.3f, batch.mesh.Bounds.Width, 0.001f);

        // The white stroke follows two others of 33 rows.
        float CoreAlphaAt(float now)
        {
            batch.RenderAt(now);
            // A row has three points, so 2 * 33 * 3 skips both earlier strokes, and 1 more takes
            // the middle of the white stroke's first row.
            return batch.mesh.Points[2 * 33 * 3 + 1].Color.A;
        }
    }

    [Theory]
    [InlineData(Shape.Cut, 0.32f, 1)]
    [InlineData(Shape.Strike, 0.48f, 1)]
    [InlineData(Shape.Ring, 0.65f, 1)]
    [InlineData(Shape.Beam, 0.65f, 1)]
    [InlineData(Shape.Ring, 0.65f, 4)]
    public void A_flash_waits_out_a_pause_and_then_ends_in_game_time(Shape shape, float life, int speed)
    {
        var flash = Flash(shape);
        GameManager.instance.GamePause();
        // Longer than any of the lives, so a flash that aged during the pause would be gone.
        game.Run(1);
        GameManager.instance.thisTimeScaleType = speed == 4
            ? GameManager.TimeScaleType.FourTimes
            : GameManager.TimeScaleType.Normal;
        GameManager.instance.GameUnPause();
        // Looks 0.04 seconds before the end and 0.02 after it. At four times the speed a life of
        // 0.65 takes 0.1625 real seconds, so the checks fall at 0.1225 and 0.1825.
        game.Run(life / speed - 0.04f);
        Assert.True(flash.Exists() && flash.mesh.VertexCount > 0);

        game.Run(0.06f);
        Assert.False(flash.Exists());
    }

    [Fact]
    public void One_flash_too_many_pushes_out_the_oldest_and_clearing_removes_the_rest()
    {
        // The list is filled at once and in order, so its first flash is the oldest, the one to be
        // pushed out.
        var flashes = Enumerable.Range(0, EnergyWeaponVfx.MostFlashes + 1).Select(_ => Flash(Shape.Ring)).ToList();
        game.Step();
        Assert.Equal(flashes.Skip(1), World.FindAll<EnergyWeaponVfx>());

        EnergyWeaponVfx.ClearFlashes();
        Assert.Empty(World.FindAll<EnergyWeaponVfx>());
    }

    [Fact]
    public void A_distortion_field_travels_folded_and_opens_to_the_weapons_radius()
    {
        var weapon = MountIdle(WeaponType.DistortionField);
        weapon.radius = 2;
        arena.Place(4);
        Shoot(weapon, 0.05f);
        var field = World.Find<EnergyWeaponVfx>()!;
        Assert.Equal(0.48f, field.radius);

        game.RunUntil(() => !field.Owner.GetAbove<BulletDistortionField>()!.flying);
        // One more step, so that the mesh is built from the opened state; its width of 4 is twice
        // the weapon's radius.
        game.Step();
        Assert.Equal(4, field.mesh.Bounds.Width, 0.25f);
    }

    [Fact]
    public void A_strike_swells_the_core_of_a_ball()
    {
        var ball = new SceneObject("ball").Add<BallLightningVfx>();
        var resting = WhiteCoreRadius();

        ball.Pulse();

        Assert.Equal(1.1f, WhiteCoreRadius() / resting, 0.001f);

        // Takes the point after the first fully opaque one as lying on the core's edge; its
        // distance from the ball's centre is the radius.
        float WhiteCoreRadius()
        {
            ball.RenderAt(0);
            var points = ball.mesh.Points.ToArray();
            return points[Array.FindIndex(points, point => point.Color.A == 1) + 1].Position.Length();
        }
    }

    [Fact]
    public void Rebuilding_allocates_nothing()
    {
        List<GlowMesh> glows = [.. Enum.GetValues<Shape>().Select(Flash), new SceneObject("ball").Add<BallLightningVfx>()];
        TeslaArcVfx.Discharge(Vector2.Zero, Vector2.One);
        BioWeaponVfx.Curse(Vector2.Zero, Vector2.One);
        BioWeaponVfx.Hit(WeaponType.Sludge, Vector2.Zero);
        game.Step();
        // Warms the drawing's scratch, which the meshes are now built in as they are drawn.
        game.Loop.Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var glow in glows)
            glow.RenderAt(0.1f);
        TeslaArcVfx.Get().RenderAt(Clock.Time);
        BioWeaponVfx.Get().RenderAt(Clock.Time);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static EnergyWeaponVfx Flash(Shape shape) => EnergyWeaponVfx.Flash(shape, Vector2.One, 0, 1, 3, 0.25f);
}
