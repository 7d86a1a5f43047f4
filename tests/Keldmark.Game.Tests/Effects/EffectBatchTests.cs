/*
 * Exercises the effect batches, which gather the effects of a weapon family into one mesh that
 * RenderAt rebuilds for a given time. Most tests fire an idle weapon or call a static entry such
 * as Impact or LaunchRelicNuke, run the game for a set time and read the mesh's vertex count or
 * bounds. Others look at the ring of timed entries, at what a pause, a defeat or a clearing does
 * to a strike, at the draw calls and at the memory that a rebuild allocates.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

public sealed class EffectBatchTests : ArenaTests
{
    [Fact]
    public void A_full_ring_replaces_its_oldest_and_walks_only_the_living()
    {
        var ring = new BurstRing<int>(3);
        for (var i = 0; i < 4; i++)
            ring.Write(i, now: i);

        // Each entry is its value, its age and its slot, newest first. The fourth write, 3, went
        // round to slot 0 and replaced 0; the value 1, written at time 1, is exactly 2 old at time
        // 3 and no longer counts as alive.
        List<(int, float, int)> alive = [];
        foreach (var entry in ring.Alive(now: 3, life: 2))
            alive.Add(entry);

        Assert.Equal([(3, 0f, 0), (2, 1f, 2)], alive);
        // At 0.5 the newest entry, written at 3, still lies in the future, and the walk has to
        // yield nothing.
        Assert.False(ring.Alive(now: 0.5f, life: 2).MoveNext());
    }

    [Fact]
    public void A_tracer_grows_behind_the_drawn_bullet_and_freezes_in_a_pause()
    {
        var sniper = MountIdle(WeaponType.Sniper);
        arena.Place(9);
        Shoot(sniper, 0.17f);
        var bullet = Arena.Projectiles<Bullet>().Single();
        var bounds = BallisticVfx.Get().mesh.Bounds;

        // The muzzle flash is over; the slug's tip lies 0.235 ahead of the bullet, and the tail 2.2 behind.
        Assert.Equal(bullet.Owner.DrawPosition.X + 0.235f, bounds.Right, 0.03f);
        Assert.Equal(2.435f, bounds.Width, 0.03f);

        GameManager.instance.GamePause();
        game.Step();
        // Copied after one paused step, so that the comparison is between two frames of the pause,
        // and a mesh refilled in place could not hide a change.
        var frozen = BallisticVfx.Get().mesh.Points.ToArray();
        game.Run(0.5f);
        Assert.Equal(frozen, BallisticVfx.Get().mesh.Points.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spent_bullet_leaves_an_afterimage_unless_the_batch_was_cleared(bool cleared)
    {
        var gun = MountIdle(WeaponType.Gun);
        arena.Place(6);
        Shoot(gun, 0.17f);

        // Cleared while the bullet is still in flight, so what is tested is that its end
        // afterwards adds no afterimage.
        if (cleared)
            BallisticVfx.Clear();
        Arena.Projectiles<Bullet>().Single().Disappear();
        game.Run(0.1f);
        Assert.Equal(cleared, BallisticVfx.Get().mesh.VertexCount == 0);

        // The afterimage is there 0.1 seconds after the bullet's end and must be gone at 0.2.
        game.Run(0.1f);
        Assert.Equal(0, BallisticVfx.Get().mesh.VertexCount);
    }

    [Fact]
    public void The_spike_row_leaps_at_a_strike_and_settles()
    {
        var spikes = MountIdle(WeaponType.Spikes);
        arena.Place(1);
        Shoot(spikes, 0.5f);
        // Half a second after the first strike the row has settled, 0.25 above the ground, which
        // gives the height to measure the next leap from.
        var resting = MechanicalVfx.Get().mesh.Bounds.Top;
        Assert.Equal(Battlefield.GroundY + 0.25f, resting, 0.02f);

        // Looked at after only 0.02 seconds, while the spikes are still up: the top must be more
        // than 0.5 above the ground, twice the resting height.
        Shoot(spikes, 0.02f);

        Assert.True(MechanicalVfx.Get().mesh.Bounds.Top > resting + 0.25f);
    }

    [Fact]
    public void The_detonation_beam_never_points_at_the_world_origin()
    {
        var weapon = MountIdle(WeaponType.DetonationBeam);
        var monster = arena.Place(4);
        Shoot(weapon, 0);
        var batch = ExplosiveWeaponVfx.Get();

        // Rendered before any further step, the beam must draw nothing rather than reach for a
        // position that it does not have yet.
        batch.RenderAt(Clock.Time);
        Assert.Equal(0, batch.mesh.VertexCount);

        game.Step(2);
        Assert.True(batch.mesh.Bounds.Contains(monster.MonsterCenterPos()));
        // A beam that ran to the origin would raise the top of the bounds to about 0, so a top
        // below -2 rules it out.
        Assert.True(batch.mesh.Bounds.Top < -2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_grounded_blast_stays_above_the_ground(bool grounded)
    {
        MissileVfx.Impact(new(0, Battlefield.GroundY), 10, grounded);
        // Early, middle and late in the blast, since its parts may grow and fade at different
        // times.
        foreach (var age in (float[])[0.05f, 0.3f, 1.5f])
        {
            MissileVfx.Get().RenderAt(Clock.Time + age);
            var bounds = MissileVfx.Get().mesh.Bounds;
            // This works both ways: a grounded blast may not dip below the ground at any of the
            // ages, and the other one has to at each of them.
            Assert.Equal(grounded, bounds.Bottom >= BaseGroundVfx.GroundY - 0.001f);
            // The blast is centred on x 0, so its right edge shows its reach, which stays within
            // 4.5 although Impact was given 10.
            Assert.InRange(bounds.Right, 1, 4.5f);
        }
    }

    [Fact]
    public void A_nuclear_strike_hurts_a_moment_after_it_lands_and_waits_out_a_pause()
    {
        // The strike's reach of 7 lies between the two places, so the near monster should lose the
        // full 50 and the far one nothing.
        var (near, far) = (arena.Place(4), arena.Place(9));
        ExplosiveWeaponVfx.LaunchRelicNuke(TheBase.instance.Position, 7, 50);
        game.Run(1.4f);
        Assert.Contains(game.Played, clip => clip.Name == "explosive 6");

        // The landing has been heard but has not hurt yet. Pausing between the two shows that the
        // wait for the damage runs in game time: a full second passes without a loss, then 0.2
        // seconds are enough.
        GameManager.instance.GamePause();
        game.Run(1);
        Assert.Equal(0, Lost(near));

        GameManager.instance.GameUnPause();
        game.Run(0.2f);
        Assert.Equal((50f, 0f), (Lost(near), Lost(far)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_strike_is_dropped_by_a_defeat_or_a_clearing(bool defeat)
    {
        var monster = arena.Place(4);
        ExplosiveWeaponVfx.LaunchRelicNuke(TheBase.instance.Position, 7, 50);
        game.Run(0.5f);

        if (defeat)
            GameManager.instance.thisGamePlayingState = GameManager.GamePlayingState.GameOver;
        else
            ExplosiveWeaponVfx.Clear();
        // With the 0.5 seconds before, this makes 1.7, past the 1.6 by which an undisturbed strike
        // has hurt.
        game.Run(1.2f);

        Assert.Equal((0f, 0), (Lost(monster), ExplosiveWeaponVfx.Get().mesh.VertexCount));
    }

    [Fact]
    public void Each_family_draws_all_it_shows_as_one_mesh_in_one_call()
    {
        arena.Place(4);
        ShowEveryFamily(WeaponType.PlasmaGun, WeaponType.Gear, WeaponType.ToxicCloud, WeaponType.Nuke, WeaponType.Bomb);

        Component[] batches =
            [BallisticVfx.Get(), MechanicalVfx.Get(), BioWeaponVfx.Get(), ExplosiveWeaponVfx.Get(), MissileVfx.Get(),
            TeslaArcVfx.Get()];
        Assert.All(batches, batch =>
        {
            // Inactive visuals are counted too, so a batch that kept a second, hidden one would
            // fail.
            var visual = Assert.IsType<MeshVisual>(Assert.Single(batch.Owner.AllBelow<Visual>(includeInactive: true)));
            Assert.True(visual.Mesh.VertexCount > 100, $"{batch.Owner.Name} drew too little to tell");

            // Its whole mesh is drawn, by one call. How many calls lie around it depends on which atlas page the
            // pictures drawn before it in this process happened to land on, so only the calls that draw it count.
            var list = game.Loop.Draw(withPieces: true);
            var piece = Assert.Single(list.Pieces.ToArray(), piece => piece.Source == visual);
            Assert.Equal(visual.Mesh.VertexCount, piece.VertexCount);
            Assert.Equal(1, CallsDrawing(list, piece));
        });
    }

    /// <summary>
    /// Counts the draw calls that use at least one vertex of the piece. Its range is half open: a
    /// piece that starts at vertex 100 with 50 vertices owns 100 to 149. The inner loop stops at
    /// the first hit, so a call counts once however many of its indices fall in the range.
    /// </summary>
    static int CallsDrawing(DrawList list, DrawnPiece piece)
    {
        var indices = list.Indices;
        int drawing = 0;
        foreach (var call in list.Calls)
        {
            foreach (var index in indices.Slice(call.FirstIndex, call.IndexCount))
            {
                if (index >= piece.FirstVertex && index < piece.FirstVertex + piece.VertexCount)
                {
                    drawing++;
                    break;
                }
            }
        }

        return drawing;
    }

    [Fact]
    public void Rebuilding_a_busy_frame_allocates_nothing()
    {
        arena.Place(4);
        foreach (var type in (WeaponType[])[WeaponType.PlasmaGun, WeaponType.Gear, WeaponType.Nuke, WeaponType.DetonationBeam])
            Shoot(MountIdle(type), 0);
        BallisticVfx.Hit(WeaponType.AntiAirCannon, Vector2.Zero, Vector2.Zero);
        MechanicalVfx.Hit(WeaponType.NitroFist, Vector2.Zero, Vector2.Zero);
        MissileVfx.Impact(Vector2.Zero, 2, groundedBase: true);
        // Running the effects first lets the batches grow their buffers, so that the measurement
        // sees only the repeated work.
        game.Run(0.1f);

        // The count is this thread's alone, which is enough because RenderAt is called directly
        // from here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        BallisticVfx.Get().RenderAt(Clock.Time);
        MechanicalVfx.Get().RenderAt(Clock.Time);
        ExplosiveWeaponVfx.Get().RenderAt(Clock.Time);
        MissileVfx.Get().RenderAt(Clock.Time);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
