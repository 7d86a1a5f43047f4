/*
 * Tests collider queries, mostly by comparing their answers with a plain scan over all colliders
 * or with distances worked out by hand. Between queries the objects move, grow, switch off or take
 * new identities, so an index that missed a change would give a wrong answer. Each query refills
 * the list it is given. The last test runs thousands of moving sprites to measure memory and draw
 * calls.
 */
namespace Keldmark.Engine.Tests;

public sealed class ColliderTests
{
    [Fact]
    public void QueriesAgreeWithTestingEveryColliderAsThingsMoveAndVanish()
    {
        using var stage = new Stage();
        var herd = new SceneObject("herd");
        var all = Enumerable.Range(0, 300).Select(_ => herd.AddChild("c").Add(new CircleCollider { Radius = Rng.Range(0.1f, 1) }))
            .ToList();
        var found = new List<CircleCollider>();

        for (var round = 0; round < 40; round++)
        {
            // The first round places all 300 colliders; later rounds move about three in ten, so
            // most keep their place from earlier rounds.
            foreach (var collider in all.Where(_ => round == 0 || Rng.Value < 0.3f))
            {
                collider.Position = Rng.InsideUnitCircle * 45;
                collider.Owner.SetActive(Rng.Value < 0.8f);
            }

            // Moving the parent shifts every collider, including those that were not touched in
            // this round.
            herd.Position += Rng.InsideUnitCircle;
            var center = Rng.InsideUnitCircle * 40;
            Colliders.InCircle(center, 8, found);
            // Compares the order too: hits must come in the order of creation. A circle that only
            // just touches counts as a hit.
            Assert.Equal(all.Where(c => c.IsLive && Vector2.Distance(c.Center, center) <= 8 + c.Radius), found);
        }
    }

    [Fact]
    public void QueriesKeepUpWithAFewChangesAtATimeBeyondTheGridAndUnderNewIdentities()
    {
        using var stage = new Stage();

        // Seeded, so that a failure comes back on the next run whatever ran before.
        Rng.Seed(20);
        var all = Enumerable.Range(0, 400).Select(i => new SceneObject("c") { Position = Rng.InsideUnitCircle * 30 }
            .Add(new CircleCollider { Radius = 0.3f + i % 3 * 0.2f })).ToList();
        var found = new List<CircleCollider>();
        // Sorts the expected hits by Id, because RenewIdentities can put the ids out of step with
        // the order of creation.
        void Check(Vector2 center, float radius)
        {
            Colliders.InCircle(center, radius, found);
            var expected = all.Where(c => c.IsLive && Vector2.Distance(c.Center, center) <= radius + c.WorldRadius);
            Assert.Equal(expected.OrderBy(c => c.Id), found);
        }

        // The objects start within 30 of the origin, so this first query takes in all 400.
        Check(Vector2.Zero, 40);
        for (var round = 0; round < 300; round++)
        {
            // A few at a time, between queries; some far beyond the grid's edge, where they share its border cells.
            var movers = Enumerable.Range(0, 3).Select(_ => Rng.Pick(all).Owner).ToList();
            foreach (var owner in movers)
            {
                // One roll decides: 15 percent are thrown out to x = -90 or 90, 5 percent get new
                // identities, and the rest shift by up to 4.
                var roll = Rng.Value;
                if (roll < 0.15f)
                    owner.Position = new(Rng.Value < 0.5f ? -90 : 90, owner.Position.Y);
                else if (roll < 0.2f)
                    owner.RenewIdentities();
                else
                    owner.Position += Rng.InsideUnitCircle * 4;
            }

            Check(Rng.InsideUnitCircle * 30, Rng.Range(0.5f, 6));

            // One leaves after it moved, and another comes back.
            movers[0].SetActive(false);
            // Wakes the one that an earlier round switched off, if there is one, so at most one
            // collider is inactive after this line.
            all.FirstOrDefault(c => !c.Owner.ActiveSelf && c.Owner != movers[0])?.Owner.SetActive(true);
            Check(Rng.InsideUnitCircle * 30, Rng.Range(0.5f, 6));
            // Reaches from x = 40 to 100, and so takes in those thrown out to x = 90.
            if (round % 50 == 0)
                Check(new(70, 0), 30);
        }
    }

    [Fact]
    public void ACollidersMovesAndGrowthWithinItsCellAreFoundWhereItNowStands()
    {
        using var stage = new Stage();
        var mover = new SceneObject("mover") { Position = new(0.1f, 0.1f) };
        var collider = mover.Add(new CircleCollider { Radius = 0.05f });
        var found = new List<CircleCollider>();
        // The query is tiny, so at first it finds the collider only within 0.05 + 0.01 = 0.06 of
        // its centre.
        bool FoundAt(Vector2 point)
        {
            Colliders.InCircle(point, 0.01f, found);
            return found.Contains(collider);
        }

        // A crowd that joins its cell after it, so that the cell has to make room for them more than once.
        Assert.True(FoundAt(mover.Position));
        for (var i = 0; i < 20; i++)
            new SceneObject("crowd") { Position = new(0.45f, 0.05f + i * 0.02f) }.Add(new CircleCollider { Radius = 0.01f });
        // Takes in the crowd of 20 and the mover, hence 21.
        Colliders.InCircle(new(0.25f, 0.25f), 0.3f, found);
        Assert.Equal(21, found.Count);

        // Steps that keep it within one cell of the grid, each further than its radius and the query's together.
        for (var step = 0; step < 5; step++)
        {
            // Each step is about 0.067 long, just over the reach of 0.06, so the old place must
            // miss while the new one hits.
            var before = mover.Position;
            mover.Position += new Vector2(0.06f, 0.03f);
            Assert.True(FoundAt(mover.Position));
            Assert.False(FoundAt(before));
        }

        // The edge lies 0.15 from the centre. The reach is 0.06 at first, 0.16 once the radius
        // grows, and 0.085 when the scale halves it, so the answers are no, yes and no.
        var edge = mover.Position + new Vector2(0.15f, 0);
        Assert.False(FoundAt(edge));
        collider.Radius = 0.15f;
        Assert.True(FoundAt(edge));
        mover.LocalScale = new(0.5f, 0.5f);
        Assert.False(FoundAt(edge));
    }

    [Fact]
    public void DescendantsFollowAnObjectThatMovesAgainAfterItsOwnPlacementWasRead()
    {
        using var stage = new Stage();
        var walker = new SceneObject("walker");
        var body = walker.AddChild("body");
        var hand = body.AddChild("hand");
        hand.LocalPosition = new(1, 0);
        var grip = hand.Add(new CircleCollider { Radius = 0.1f });
        var found = new List<CircleCollider>();

        // Every step reads the walker where it stands and moves it on; only now and then is anything below it read.
        for (var step = 1; step <= 12; step++)
        {
            walker.Position = walker.Position + new Vector2(1, 0);
            Assert.Equal(new Vector2(step, 0), walker.Position);
            // Below the walker, placements are read on steps 4, 8 and 12 only. One kept from the
            // last read would be four units behind.
            if (step % 4 != 0)
                continue;

            Assert.Equal(new Vector2(step, 0), body.Position);
            Colliders.InCircle(new(step + 1, 0), 0.05f, found);
            Assert.Equal([grip], found);
        }

        walker.Position += new Vector2(0, 5);
        // Twelve steps and the hand's own offset of 1 make 13, and the last move adds the 5.
        Assert.Equal(new Vector2(13, 5), hand.Position);
    }

    [Fact]
    public void BoxesTurnAndCastsMeasureTheirWay()
    {
        using var stage = new Stage();
        var target = new SceneObject("target") { Position = new(3, 3) }.Add(new CircleCollider { Radius = 0.5f });
        var found = new List<CircleCollider>();

        // The target is about 4.24 from the origin along the diagonal, within the box's
        // half-length of 5. Turned the other way, the box passes that far to its side and misses.
        Colliders.InBox(Vector2.Zero, new(10, 1), 45, found);
        Assert.Equal([target], found);
        Colliders.InBox(Vector2.Zero, new(10, 1), -45, found);
        Assert.Empty(found);

        Colliders.AlongCast(new(0, 3), new(9, 3), 0.25f, found);
        // The circles touch when their centres are 0.5 + 0.25 = 0.75 apart, which is 2.25 along
        // the way to x = 3.
        Assert.Equal(2.25f, Colliders.DistanceToContact(new(0, 3), new(9, 3), 0.25f, Assert.Single(found)), 3);
    }

    [Fact]
    public void FiveThousandMovingSpritesAllocateNothingAndShareDrawCalls()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>().Size = 10);
        var sprites = Content.LoadAll<Sprite>("Art/monsters");
        for (var i = 0; i < 5000; i++)
        {
            var mover = new SceneObject("mover") { Position = Rng.InsideUnitCircle * 10, LocalScale = new(0.3f) };
            mover.Add(new SpriteVisual { Sprite = Rng.Pick(sprites), SortingOrder = i % 7 });
            mover.Add(new CircleCollider { Radius = 0.3f });
            mover.Add(new Drifter { Queries = i < 1500 });
        }

        // Runs and draws the given number of frames and returns the highest count of draw calls
        // among them.
        int Frames(int count) => Enumerable.Range(0, count).Max(_ =>
        {
            stage.Loop.RunFrame(0.02);
            return stage.Loop.Draw().Calls.Length;
        });

        // Two full rounds come first, so that lists and buffers reach their size before
        // allocations are counted.
        Frames(Drifter.StepsPerRound * 2);
        var (wasShared, before) = (WorldDrawing.IsShared, GC.GetAllocatedBytesForCurrentThread());
        try
        {
            // On a busy machine the main thread may come to every run before the other threads wake, and draw the
            // whole world itself, as it does alone.
            for (var i = 0; i < Drifter.StepsPerRound; i++)
            {
                stage.Loop.RunFrame(0.02);
                // Frames 0, 5, 10 and 15 force the unshared way of drawing, so that it is measured
                // on any machine.
                WorldDrawing.IsShared = wasShared && i % 5 != 0;
                stage.Loop.Draw();
            }
        }
        finally
        {
            // The setting is static, so it is put back even after a failure; otherwise later tests
            // would draw differently.
            WorldDrawing.IsShared = wasShared;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(Frames(1), 1, 5);
        // Four vertices a sprite make 20000; the tolerance leaves room for 100 sprites that are
        // not drawn.
        Assert.Equal(5000 * 4, stage.Loop.Draw().Vertices.Length, tolerance: 400.0);
    }

    sealed class Drifter : Component
    {
        public const int StepsPerRound = 20;

        /// <summary>
        /// Shared by all drifters and reused, so a query needs no new list.
        /// </summary>
        static readonly List<CircleCollider> found = [];

        public bool Queries { get; init; }

        protected internal override void OnPhysicsStep()
        {
            // Each step turns by 18 degrees, so 20 steps close a circle and the crowd stays where
            // it began.
            Position += Calc.Direction(360f * (Clock.Step % StepsPerRound) / StepsPerRound) * 0.1f;
            if (Queries)
                Colliders.InCircle(Position, 0.3f, found);
        }
    }
}
