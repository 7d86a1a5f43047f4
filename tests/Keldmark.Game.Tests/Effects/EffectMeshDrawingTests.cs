using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

/// <summary>The effects' meshes are built as they are drawn, on any thread, from what the frame kept of them.</summary>
public sealed class EffectMeshDrawingTests : ArenaTests
{
    // Whether other threads draw the world beside the main one, which the engine keeps to itself: letting these tests
    // see the engine's internals would let them see its internal virtuals too, which the tests' components override.
    static readonly PropertyInfo Shared = typeof(Visual).Assembly.GetType("Keldmark.Engine.Rendering.WorldDrawing")
            ?.GetProperty("IsShared", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new MissingMemberException("WorldDrawing.IsShared, which these tests switch, is gone or renamed");

    // The families that build their meshes where they are drawn, and so may be built off the main thread, among those
    // that the test below shows, in ordinal order.
    static readonly string[] FamiliesBuiltWhereDrawn = [
        nameof(BallLightningVfx), nameof(BallisticVfx), nameof(BioWeaponVfx), nameof(EnergyWeaponVfx), nameof(MechanicalVfx),
        nameof(MissileVfx), nameof(TeslaArcVfx)];

    [Fact]
    public void The_other_threads_draw_every_family_as_the_main_thread_alone_draws_it()
    {
        // Enough visuals that the world is drawn on the other threads too.
        for (var i = 0; i < 700; i++)
            new SceneObject("filler").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = 6 + i % 5 });
        arena.Place(4);
        arena.Place(7);
        ShowEveryFamily(
            WeaponType.PlasmaGun, WeaponType.Sniper, WeaponType.Gear, WeaponType.Spikes, WeaponType.ToxicCloud,
            WeaponType.Droplet, WeaponType.Nuke, WeaponType.Bomb, WeaponType.BallLightning, WeaponType.DistortionField);

        var fills = World.FindAll<MeshVisual>().Where(visual => visual.Fill is not null)
            .Select(visual => (Noting)(visual.Fill = new Noting(visual.Fill!))).ToList();
        Assert.Equal(FamiliesBuiltWhereDrawn, fills.Select(fill => fill.Family).Distinct().Order(StringComparer.Ordinal));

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

            // Warmed, a shared draw builds every family's mesh again and allocates nothing for it. The count is the whole
            // process's, which now and then allocates for itself (a drawing thread's first spare mesh, the runtime's own
            // work), so the least of a few tries is taken: a fill that allocates does so in every one.
            Shared.SetValue(null, true);
            game.Loop.Draw();
            var least = long.MaxValue;
            for (var attempt = 0; attempt < 8 && least > 0; attempt++)
                least = Math.Min(least, AllocatedByDraws(3));
            Assert.Equal(0, least);
        }
        finally
        {
            Shared.SetValue(null, wasShared);
        }

        // Which families the other threads took varies from run to run; each of them could.
        if (Environment.ProcessorCount > 1)
            Assert.Contains(fills, fill => fill.OffMainThread);
    }

    // A batch keeps the frame after its gameplay. A shot that ends later in the frame, in a later component's late frame
    // or with the frame's destruction, is drawn in flight in that frame, and its trail only from the next one; a hit or
    // a discharge then shows from the next frame too.
    [Theory]
    [InlineData("a gun's shot ends")]
    [InlineData("a gun's shot is destroyed")]
    [InlineData("a biochemical hit")]
    [InlineData("a mechanical hit")]
    [InlineData("a tesla discharge")]
    [InlineData("a missile's blast")]
    public void What_happens_after_the_frame_was_kept_is_drawn_from_the_next_frame(string late)
    {
        var gun = MountIdle(WeaponType.Gun);
        arena.Place(6);
        Shoot(gun, 0.1f);
        var bullet = Arena.Projectiles<Bullet>().Single();
        var (batch, happen) = After(late, bullet);
        var visual = batch.Owner.Get<MeshVisual>()!;
        var later = new SceneObject("later").Add(new Later(visual, happen));
        game.Step();
        var list = game.Loop.Draw(withPieces: true);
        // A mesh left empty is not drawn at all.
        Assert.Equal(later.Kept, list.Pieces.ToArray().Where(piece => piece.Source == visual).Sum(piece => piece.VertexCount));
        game.Step();
        Assert.NotEqual(later.Kept, visual.Mesh.VertexCount);
        if (batch is not BallisticVfx)
            return;

        // Once the muzzle flash is over, the afterimage alone: two bands of five rows.
        Assert.False(bullet.Exists() && bullet.IsLive);
        game.Step();
        Assert.Equal(2 * 5 * 3, BallisticVfx.Get().mesh.VertexCount);
    }

    static (Component Batch, Action Happen) After(string late, Bullet bullet) => late switch
    {
        "a gun's shot ends" => (BallisticVfx.Get(), bullet.Disappear),
        "a gun's shot is destroyed" => (BallisticVfx.Get(), bullet.Owner.Destroy),
        "a biochemical hit" => (BioWeaponVfx.Get(), () => BioWeaponVfx.Hit(WeaponType.Sludge, Vector2.Zero)),
        "a mechanical hit" => (
            MechanicalVfx.Get(), () => MechanicalVfx.Hit(WeaponType.NitroFist, Vector2.Zero, Vector2.UnitX)),
        "a tesla discharge" => (TeslaArcVfx.Get(), () => TeslaArcVfx.Discharge(Vector2.Zero, new(3, 1))),
        "a missile's blast" => (MissileVfx.Get(), () => MissileVfx.Impact(Vector2.Zero, 2, groundedBase: false)),
        _ => throw new ArgumentOutOfRangeException(nameof(late), late, null),
    };

    /// <summary>Makes something happen after the batches have kept the frame, once, and notes what was kept.</summary>
    sealed class Later(MeshVisual visual, Action happen) : Component
    {
        public int Kept { get; private set; } = -1;

        protected override int ExecutionOrder => 1000;

        protected override void OnLateFrame()
        {
            if (Kept >= 0)
                return;

            Kept = visual.Mesh.VertexCount;
            happen();
        }
    }

    long AllocatedByDraws(int draws)
    {
        var before = GC.GetTotalAllocatedBytes(true);
        for (var draw = 0; draw < draws; draw++)
            game.Loop.Draw();
        return GC.GetTotalAllocatedBytes(true) - before;
    }

    /// <summary>Notes whether a fill ran on a thread other than the main one.</summary>
    sealed class Noting(IMeshFill fill) : IMeshFill
    {
        readonly int mainThread = Environment.CurrentManagedThreadId;
        int offMainThread;

        public string Family => fill.GetType().Name;

        public bool OffMainThread => Volatile.Read(ref offMainThread) != 0;

        public void Fill(Mesh mesh)
        {
            if (Environment.CurrentManagedThreadId != mainThread)
                Volatile.Write(ref offMainThread, 1);
            fill.Fill(mesh);
        }
    }
}
