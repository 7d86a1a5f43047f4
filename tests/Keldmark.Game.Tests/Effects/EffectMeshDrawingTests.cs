using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

/// <summary>The effects' meshes are built as they are drawn, on any thread, from what the frame kept of them.</summary>
public sealed class EffectMeshDrawingTests : ArenaTests
{
    // Whether other threads draw the world beside the main one, which the engine keeps to itself.
    static readonly PropertyInfo Shared = typeof(Visual).Assembly.GetType("Keldmark.Engine.Rendering.WorldDrawing")!
        .GetProperty("IsShared", BindingFlags.Static | BindingFlags.NonPublic)!;

    [Fact]
    public void The_other_threads_draw_every_family_as_the_main_thread_alone_draws_it()
    {
        // Enough visuals that the world is drawn on the other threads too.
        for (var i = 0; i < 700; i++)
            new SceneObject("filler").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = 6 + i % 5 });
        arena.Place(4);
        arena.Place(7);
        foreach (var type in (WeaponType[])[
            WeaponType.PlasmaGun, WeaponType.Sniper, WeaponType.Gear, WeaponType.Spikes, WeaponType.ToxicCloud,
            WeaponType.Droplet, WeaponType.Nuke, WeaponType.Bomb, WeaponType.BallLightning, WeaponType.DistortionField])
            Shoot(MountIdle(type), 0);
        BallisticVfx.Hit(WeaponType.AntiAirCannon, Vector2.Zero, Vector2.UnitX);
        MechanicalVfx.Hit(WeaponType.NitroFist, Vector2.Zero, Vector2.UnitX);
        BioWeaponVfx.Curse(Vector2.Zero, Vector2.One);
        TeslaArcVfx.Discharge(Vector2.Zero, new(3, 1));
        MissileVfx.Impact(Vector2.Zero, 2, groundedBase: true);
        game.Run(0.1f);

        var fills = World.FindAll<MeshVisual>().Where(visual => visual.Fill is not null)
            .Select(visual => (Noting)(visual.Fill = new Noting(visual.Fill!))).ToList();
        Assert.InRange(fills.Count, 6, 100);

        var wasShared = Shared.GetValue(null)!;
        try
        {
            // Which thread takes a run varies from frame to frame.
            for (var frame = 0; frame < 12; frame++)
            {
                game.Step();
                Shared.SetValue(null, true);
                var shared = game.Loop.Draw().Vertices.ToArray();
                Shared.SetValue(null, false);
                Assert.Equal(game.Loop.Draw().Vertices.ToArray(), shared);
            }
        }
        finally
        {
            Shared.SetValue(null, wasShared);
        }

        if (Environment.ProcessorCount > 1)
            Assert.Contains(fills, fill => fill.OffMainThread);
    }

    // The batch keeps the frame after its gameplay. A shot that ends later in the frame, in a later component's late
    // frame or with the frame's destruction, is drawn in flight in that frame, and its trail only from the next one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_that_ends_after_the_frame_was_kept_is_drawn_as_it_was_kept(bool destroyed)
    {
        var gun = MountIdle(WeaponType.Gun);
        arena.Place(6);
        Shoot(gun, 0.1f);
        var bullet = Arena.Projectiles<Bullet>().Single();
        var ender = new SceneObject("ender").Add(new Ender(bullet, destroyed));
        game.Step();
        Assert.False(bullet.Exists() && bullet.IsLive);
        var list = game.Loop.Draw(withPieces: true);
        var visual = BallisticVfx.Get().Owner.Get<MeshVisual>();
        var piece = Assert.Single(list.Pieces.ToArray(), piece => piece.Source == visual);
        Assert.Equal(ender.Kept, piece.VertexCount);

        // Once the muzzle flash is over, the afterimage alone: two bands of five rows.
        game.Step(2);
        Assert.Equal(2 * 5 * 3, BallisticVfx.Get().mesh.VertexCount);
    }

    /// <summary>Ends a shot after the batches have kept the frame: at once, or with the frame's destruction.</summary>
    sealed class Ender(Bullet bullet, bool destroyed) : Component
    {
        public int Kept { get; private set; } = -1;

        protected override int ExecutionOrder => 1000;

        protected override void OnLateFrame()
        {
            if (Kept >= 0)
                return;

            Kept = BallisticVfx.Get().mesh.VertexCount;
            if (destroyed)
                bullet.Owner.Destroy();
            else
                bullet.Disappear();
        }
    }

    /// <summary>Notes whether a fill ran on a thread other than the main one.</summary>
    sealed class Noting(IMeshFill fill) : IMeshFill
    {
        readonly int mainThread = Environment.CurrentManagedThreadId;
        int offMainThread;

        public bool OffMainThread => Volatile.Read(ref offMainThread) != 0;

        public void Fill(Mesh mesh)
        {
            if (Environment.CurrentManagedThreadId != mainThread)
                Volatile.Write(ref offMainThread, 1);
            fill.Fill(mesh);
        }
    }
}
