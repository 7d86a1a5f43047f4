/*
 * Runs monsters through a live game and checks their stats, movement, attacks, status effects,
 * neighbour queries and second lives. A test creates a GameDriver, adds monsters at offsets from
 * the base, moves time on with Step, Run or RunUntil, and then reads the outcome. Much of that
 * state sits behind static instances such as the base, the manager and the hash grid, so the
 * driver comes first in a test that uses them and is disposed at its end. The tests of reuse share
 * Spawn, which places a clone or a reused monster, and compare two lives through Portrait and its
 * helpers, which turn state into text.
 */
using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Combat;

public sealed class MonsterTests
{
    static TheBase Home => TheBase.instance;

    /// <summary>
    /// Looked up at each use instead of being kept, so a test reads the list as it stands at that
    /// moment, including changes made in the middle of a call.
    /// </summary>
    static List<Monster> Listed => MonsterManager.instance.monsterList;

    [Fact]
    public void EveryKindReachesTheBaseFromItsSpawnPointAndHurtsIt()
    {
        using var game = GameDriver.OnBarePlanet();
        var kinds = Content.LoadAll<MonsterDefinition>(MonsterDefinition.Folder);
        // Pins the number of definitions, so that a folder that loads nothing cannot pass through
        // an empty loop. Adding or removing a kind means changing this number.
        Assert.Equal(14, kinds.Count);
        Clock.Scale = 4;
        foreach (var kind in kinds)
        {
            // Refilled for each kind: the wait below ends once the shield is under 100, and damage
            // left by the previous kind would end it at once.
            Home.shieldValue = 100;
            game.AddMonster(kind.Name, 0).GetBeginPos();

            game.RunUntil(() => Home.shieldValue < 100, what: "an attack by " + kind.Name);

            Assert.All(Listed, monster => Assert.True(monster.Position.Y >= Battlefield.GroundY - 0.001f, kind.Name));
            // Empties the field, so that the next drop of the shield can only come from the next
            // kind.
            MonsterManager.instance.ClearCurrentEnemiesFromAd();
        }
    }

    /// <summary>
    /// The level picks one of three rows by its remainder and scales life by 1000 for each full
    /// three levels: level 4 uses row 1 times 1,000, level 7 uses row 1 times 1,000,000. In endless
    /// mode wave 3 still weakens a monster, to 0.65 of its life and 0.625 of its damage, and by
    /// wave 6 both factors are 1.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0, 1_000, 1)]
    [InlineData(7, false, 0, 1_000_000, 1)]
    [InlineData(0, true, 3, 0.65f, 0.625f)]
    [InlineData(0, true, 6, 1, 1)]
    public void StatsFollowLevelAndOpeningWaves(int level, bool endless, int wave, float lifeFactor, float damageFactor)
    {
        using var game = GameDriver.OnBarePlanet();
        Battlefield.Planet.endlessLevel = endless;
        Battlefield.Planet.monsterLifeMultiplier = 1;
        GameManager.instance.waveIndex = wave;
        var monster = game.AddMonster("monsterWalker", 8, level: level);

        monster.LoadMonsterData();

        var row = monster.levelDatas[level % 3];
        // The planet's own wave curve multiplies life in endless mode only. It is asked for here
        // instead of being written out, so the rows above hold just the opening factor.
        var curve = endless ? Battlefield.Planet.GetLifeMultiplierWithWaveIndex(wave) : 1;
        Assert.Equal(row.life * lifeFactor * curve, monster.lifeMax, 0.01f);
        Assert.Equal(row.attackDamage * damageFactor, monster.attackDamage, 0.001f);
    }

    [Fact]
    public void BeesArriveInATriangleAndItsMembersDoNotSplitAgain()
    {
        using var game = GameDriver.OnBarePlanet();
        // With game time stopped the bees cannot fly, so after three frames they still stand
        // exactly where the split put them.
        Clock.Scale = 0;
        game.AddMonster("bee", 8, level: 1);

        game.Step(3);

        // Ranks of one, two and three bees, each rank half a unit further out and centred on the
        // first bee's height. A member that split again would make the list longer than six.
        Vector2[] expected = [new(8, 0), new(8.5f, -0.25f), new(8.5f, 0.25f), new(9, -0.5f), new(9, 0), new(9, 0.5f)];
        Assert.Equal(expected, Listed.Select(bee => bee.Position - Home.Position));
        Assert.All(Listed, bee => Assert.Equal(12, bee.lifeCurrent));
    }

    /// <summary>
    /// A value that rounds to nothing gives an empty text. 1000 itself is still written out, while
    /// 1234 already gets a suffix with one decimal, and a zero decimal is dropped, as in 3T.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "")]
    [InlineData(1000, "1000")]
    [InlineData(1234, "1.2k")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(3e12f, "3T")]
    public void DamageNumbersAreShortened(float damage, string text) => Assert.Equal(text, DamageNumber.Format(damage));

    [Fact]
    public void AMassacreCountsEachKillOnceAndLeavesEighteenFadingCorpses()
    {
        using var game = GameDriver.OnBarePlanet();
        // The list is built at once; a lazy sequence would add nineteen new monsters each time it
        // was walked.
        var monsters = Enumerable.Range(0, 19).Select(_ => game.AddMonster("monsterWalker", 6)).ToList();
        game.Step();

        monsters.ForEach(monster => monster.Hitted(50));
        // Strikes the same monsters again before a frame has passed. If a dead monster could be
        // killed twice, the count below would be 38.
        monsters.ForEach(monster => monster.Hitted(50));
        game.Step(2);

        Assert.Equal(19, TempDataManager.instance.levelKillMonsterCount);
        // One fewer than the kills, because the number of corpses shown together is capped at 18.
        Assert.Equal(18, World.FindAll<MonsterCorpse>().Count);
        game.Run(0.4f);
        Assert.False(game.Shows<MonsterCorpse>());
    }

    [Theory]
    [InlineData("walkerBomb")]
    [InlineData("flyingBomb")]
    public void ABombHurtsTheBaseBeforeItLeavesTheListAndIsNoKill(string kind)
    {
        using var game = GameDriver.OnBarePlanet();
        var bomb = game.AddMonster(kind, 0.5f);
        game.Step();
        var listedDuringBlast = 0;
        // Takes the list's length at the very moment the base loses life. The 1 expected below
        // means that the bomb was still listed then; if the event never came, the 0 would stay and
        // fail the test.
        Home.OnLifeValueChange += () => listedDuringBlast = Listed.Count;

        bomb.AttackPoint();
        Assert.Empty(Listed);
        // A late hit on the bomb that has already gone off must not turn it into a kill.
        bomb.Hitted(999);

        Assert.Equal(1, listedDuringBlast);
        Assert.Equal(Home.lifeMax - bomb.attackDamage, Home.lifeCurrent);
        Assert.Equal(0, TempDataManager.instance.levelKillMonsterCount);
    }

    [Theory]
    [InlineData("zombie")]
    [InlineData("walkerBomb")]
    [InlineData("flyingBomb")]
    [InlineData("walkerShooter")]
    [InlineData("flyingShooter")]
    public void NoKindAttacksOnceTheBaseHasFallen(string kind)
    {
        using var game = GameDriver.OnBarePlanet();
        var monster = game.AddMonster(kind, 2);
        game.Step();
        Home.Dead();
        var events = new List<RelicEventType>();
        // Subscribed after the base has fallen, so the events gathered are those that follow the
        // attack and not those of the fall itself.
        GameEvents.OnRelicEvent += (type, ref _) => events.Add(type);

        monster.AttackPoint();
        game.Step();

        // Matters for the two bombs: one that went off regardless would have left the list.
        Assert.Equal([monster], Listed);
        Assert.False(game.Shows<BulletFromMonster>());
        Assert.DoesNotContain(RelicEventType.AfterBaseMeleeHit, events);
        Assert.DoesNotContain(RelicEventType.BeforeBaseExplosionDamage, events);
    }

    [Fact]
    public void ALiftedWalkerSinksUntilItStandsOnTheGround()
    {
        using var game = GameDriver.OnBarePlanet();
        var walker = game.AddMonster("zombie", 8, 0.55f);

        game.Run(0.7f);

        // Compared without a tolerance, so landing has to set the height to the ground exactly and
        // not merely come close to it.
        Assert.Equal((true, Battlefield.GroundY), (walker.onGround, walker.Position.Y));
    }

    [Fact]
    public void AShotThatMissesEndsFarAway()
    {
        using var game = GameDriver.OnBarePlanet();
        var shooter = game.AddMonster("flyingShooter", 0, 6);
        game.Step();
        shooter.AttackPoint();
        // With the shooter gone no second shot can follow, so the single bullet turned upwards
        // below is the one that the wait watches.
        shooter.Dead();
        game.Find<BulletFromMonster>().moveDir = Vector2.UnitY;
        Clock.Scale = 4;

        game.RunUntil(() => !game.Shows<BulletFromMonster>());

        Assert.Equal(Home.lifeMax, Home.lifeCurrent);
    }

    [Fact]
    public void StatusEffectsSetThePaceNearTheBaseAndWearOff()
    {
        using var game = GameDriver.OnBarePlanet();
        // The same kind at three places: at distance 9 the effects set the pace, while at 14 a
        // slowed monster keeps its full pace of 1.
        var (near, far, frozen) = (game.AddMonster("boss", 9), game.AddMonster("boss", 14), game.AddMonster("boss", -9));
        game.Step(3);

        near.Slowed();
        far.Slowed();
        near.Hitted(1);
        // Cold builds up: ten doses bring the pace down to 0.1, and it is still there at the end
        // of the test, after the other effects have gone.
        for (var i = 0; i < 10; i++)
            frozen.Cold();
        game.Run(0.1f);
        // The fresh hit's 0.45 goes before the slowing's 0.33 while both last. At 0.3 seconds the
        // hit has worn off and the slowing shows through.
        Assert.Equal((0.45f, 1), (near.monsterLogicSpeed, far.monsterLogicSpeed));
        game.Run(0.2f);
        Assert.Equal(0.33f, near.monsterLogicSpeed);

        near.monsterStateLogic!.Stuned(5);
        // A plain stun on top of one of five seconds must not shorten it: at 4.9 seconds the pace
        // is still 0.1, and at 5.1 it is back to 1, the slowing having ended meanwhile.
        near.Stuned();
        game.Run(4.9f);
        Assert.Equal(0.1f, near.monsterLogicSpeed);
        game.Run(0.2f);
        Assert.Equal((1, 0.1f), (near.monsterLogicSpeed, frozen.monsterLogicSpeed));
    }

    // Each effect alone, so that a pace left behind at one effect's start or end cannot hide behind another's.
    [Theory]
    [InlineData("hit", 0.45f, 0.2f, 1)]
    [InlineData("slow", 0.33f, 2, 1)]
    [InlineData("stun", 0.1f, 1, 1)]
    [InlineData("cold", 0.1f, 3, 0.1f)]
    public void EachStatusEffectAloneSetsThePaceUntilItEnds(string effect, float during, float until, float after)
    {
        using var game = GameDriver.OnBarePlanet();
        var monster = game.AddMonster("boss", 9);
        game.Step(3);

        // The last arm serves "cold", which needs its ten doses to freeze the monster.
        Action start = effect switch
        {
            "hit" => () => monster.Hitted(1),
            "slow" => monster.Slowed,
            "stun" => () => monster.monsterStateLogic!.Stuned(1),
            _ => () => Enumerable.Range(0, 10).ToList().ForEach(_ => monster.Cold()),
        };
        start();

        // The body's pose stands still exactly while the monster keeps a tenth of its pace.
        game.Run(0.1f);
        Assert.Equal((during, during == 0.1f), (monster.monsterLogicSpeed, monster.statusParalysed));
        // Counted on top of the first 0.1 seconds, so the hit is checked again at 0.3, the stun at
        // 1.1, the slowing at 2.1 and the cold at 3.1 seconds.
        game.Run(until);
        Assert.Equal((after, after == 0.1f), (monster.monsterLogicSpeed, monster.statusParalysed));
    }

    [Fact]
    public void PoisonStacksTickTwiceASecondUntilTheyRunOut()
    {
        using var game = GameDriver.OnBarePlanet();
        var monster = game.AddMonster("boss", 9);
        game.Step(3);
        monster.lifeCurrent = monster.lifeMax = 1000;

        monster.Poisoned(null);
        monster.Poisoned(null);
        game.Run(1.1f);
        // Two ticks have passed, at 0.5 and 1 second, and took 8 together: 4 a tick, or 2 for each
        // of the two stacks.
        Assert.Equal(992, monster.lifeCurrent, 0.01f);

        game.Run(4);
        // A total loss of 20 to 24 is five or six ticks. Stacks that did not run out would have
        // ticked ten times in 5.1 seconds and left 960.
        Assert.InRange(monster.lifeCurrent, 975.9f, 980.1f);
    }

    [Fact]
    public void GridQueriesRespectRangeEdgeAndCap()
    {
        using var game = GameDriver.OnBarePlanet();
        var (self, onEdge) = (game.AddMonster("monsterWalker", 8.5f), game.AddMonster("monsterWalker", 6.5f));
        // Only 1.75 from the first monster, yet absent from the results below: it stands more than
        // 10 from the base, outside what the grid sorts in.
        game.AddMonster("monsterWalker", 10.25f);
        var swarm = Enumerable.Range(0, 200).Select(_ => game.AddMonster("wing", -4, 4)).ToList();
        var grid = MonsterHashGrid.instance;
        // No frame has run since the monsters were added, so the grid has to be filled by hand
        // before it is asked.
        grid.RebuildGrid();
        List<Monster> found = [];

        // The circle leaves out a monster at exactly its radius and includes the one at its
        // centre. GetNeighbors does the opposite on both counts: it takes the edge, 8.5 to 6.5
        // being exactly 2, and leaves out the asker.
        Assert.Equal([self], grid.GetMonstersInCircle(self.Position, 2));
        grid.GetNeighbors(self, 2, found);
        Assert.Equal([onEdge], found);
        grid.GetFlightNeighbors(swarm[0], 1.8f, found);
        // The 199 others on the same spot are cut to 24. Distinct makes sure that the cap is not
        // filled by one neighbour listed twice.
        Assert.Equal(24, found.Distinct().Count());
    }

    [Fact]
    public void GridQueriesSeeWhereMonstersAreNowAndWhetherTheyStillLive()
    {
        using var game = GameDriver.OnBarePlanet();
        var (one, other) = (game.AddMonster("wing", -4, 4), game.AddMonster("wing", -4, 4.5f));
        var grid = MonsterHashGrid.instance;
        grid.RebuildGrid();
        List<Monster> found = [];

        // Moved within its cell's reach after it was sorted in.
        other.Position = one.Position + new Vector2(0, 1.5f);
        // The two were 0.5 apart when sorted in and are 1.5 apart now. A query that used the
        // stored places would still find the other within 0.6; with the present ones it falls out
        // here and stays within the 1.8 below.
        Assert.Equal([one], grid.GetMonstersInCircle(one.Position, 0.6f));
        grid.GetFlightNeighbors(one, 1.8f, found);
        Assert.Equal([other], found);

        // Set without a rebuild, so the query itself has to pass over the dead. The empty result
        // also shows that a query clears the list it is given.
        other.dead = true;
        grid.GetFlightNeighbors(one, 1.8f, found);
        Assert.Empty(found);
    }

    [Fact]
    public void EachRebuildSortsInEveryLiveMonsterNearTheBaseOnceWhereItIsNow()
    {
        using var game = GameDriver.OnBarePlanet();

        // More than are read together, some of them out of reach and one dead, moved into other cells between rebuilds.
        var crowd = Enumerable.Range(0, 75).Select(i => game.AddMonster("monsterWalker", -11 + 0.3f * i, i % 3)).ToList();
        crowd[33].dead = true;
        var grid = MonsterHashGrid.instance;
        grid.RebuildGrid();
        foreach (var monster in crowd)
            monster.Position += new Vector2(1.1f, 0.6f);
        grid.RebuildGrid();

        // Worked out by measuring each monster, without the grid, as the answer the grid has to
        // match.
        var near = crowd.Where(monster => !monster.dead && Vector2.Distance(monster.Position, Home.Position) < 10).ToList();
        // Guards the set-up: the crowd must have members in reach and members out of it, or the
        // comparisons would show little.
        Assert.InRange(near.Count, 60, 70);
        Assert.Equal(near, grid.monsters);

        // Column by column, and within a cell in the order of the crowd.
        var byCell = near.OrderBy(monster => MonsterHashGrid.WorldToCell(monster.Position)).ToList();
        Assert.Equal(byCell, grid.GetMonstersInCircle(Home.Position, 10));

        // No cell keeps an empty slot from a rebuild in which it held more: a flyers' scan reads every entry of the
        // cells around each of these walkers, and would fail on one.
        List<Monster> found = [];
        foreach (var monster in near)
            grid.GetFlightNeighbors(monster, 1.8f, found);
        Assert.Empty(found);
    }

    [Fact]
    public void AMonsterTakenUpAgainStartsItsMotionsAsNewOnesWould()
    {
        using var game = GameDriver.OnBarePlanet();
        var (walker, flyer) = (game.AddMonster("monsterWalker", -6), game.AddMonster("wing", 6, 3));
        game.Run(1);

        foreach (var (monster, name) in new[] { (flyer, "flyingMotion"), (flyer, "flightVisual"), (walker, "groundMotion") })
        {
            // The private fields are found by name, so renaming one in Monster makes this lookup
            // fail until the names above are changed too.
            var motion = typeof(Monster).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(monster)!;
            var fresh = Activator.CreateInstance(motion.GetType())!;
            // After a second of motion the state must differ from a new object's; otherwise a
            // Reset that did nothing would pass the next check.
            Assert.NotEqual(FieldsOf(fresh), FieldsOf(motion));
            motion.GetType().GetMethod("Reset")!.Invoke(motion, null);
            Assert.Equal(FieldsOf(fresh), FieldsOf(motion));
        }
    }

    // A monster taken up again starts with its template's placement, whatever way its last life faced; it must still
    // turn to face its way, on either side of the base, walking or flying.
    [Theory]
    [InlineData("zombie")]
    [InlineData("wing")]
    public void AMonsterTakenUpAgainFacesItsWayFromEitherSide(string kind)
    {
        using var game = GameDriver.OnBarePlanet();
        var template = Templates.Require("Prefab/monster/" + kind).Require<Monster>();
        Monster? last = null;
        // The order of sides covers each passage between two lives: left to right, right to right,
        // right to left and left to left.
        foreach (var side in new[] { -6f, 6f, 6f, -6f, -6f })
        {
            var monster = template.CloneOrReuse(MonsterManager.instance.Owner);
            // From the second round on, the template must hand back the very same object, or the
            // test would only look at new clones.
            Assert.True(last is null || ReferenceEquals(last, monster));
            (last, monster.monsterPrefab) = (monster, template);
            monster.Position = Home.Position + new Vector2(side, 1);
            MonsterManager.instance.MonsterSpawn(monster);
            game.Step(3);

            // Compares two truths: a sprite that looks right is expected at 180 degrees on the
            // left side and at 0 on the right, and the other way round for one that looks left.
            var mirrored = side < 0 == monster.spriteLookRight;
            Assert.Equal(mirrored ? 180 : 0, monster.monsterRoot.Yaw);
            monster.Dead();
            game.Step(2);
        }
    }

    /// <summary>
    /// Lists fields as text, class by class up to object, because reflection does not return a base
    /// class's private fields from the derived type. Values are compared by their text, so a field
    /// whose type does not override ToString shows only its type name.
    /// </summary>
    static List<string> FieldsOf(object motion)
    {
        List<string> fields = [];
        for (var type = motion.GetType(); type != typeof(object); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly))
                fields.Add($"{type.Name}.{field.Name} = {field.GetValue(motion)}");
        }

        return fields;
    }

    [Fact]
    public void AFlyersNeighboursSeeTheHeadingItLastFlewBy()
    {
        using var game = GameDriver.OnBarePlanet();
        var flock = Enumerable.Range(0, 6).Select(i => game.AddMonster("wing", -7 + 0.3f * i, 1 + 0.2f * i)).ToList();
        Assert.All(flock, flyer => Assert.Equal(Vector2.Zero, flyer.FlightHeading));

        for (var frame = 0; frame < 40; frame++)
        {
            var (before, step) = (flock.Select(flyer => flyer.Position).ToList(), Clock.Step);
            game.Step(1, Clock.StepSeconds);
            // A frame does not always hold exactly one physics step. With none or several, the way
            // between the two positions is not that of a single step, so the frame is skipped.
            if (Clock.Step != step + 1)
                continue;

            for (var i = 0; i < flock.Count; i++)
            {
                // The direction really flown, taken from the positions, must be the heading that
                // the flyer offers to its neighbours.
                var flown = (flock[i].Position - before[i]).Normalized();
                Assert.True(Vector2.Distance(flown, flock[i].FlightHeading) < 1e-4f, $"frame {frame}, flyer {i}");
            }
        }
    }

    // An attacking monster's pose blends out and its body stands at rest; sent on its way again, as a barrier or a
    // decoy that lets it go does, it takes up its stride or its wing beat at once.
    [Theory]
    [InlineData("zombie", 0)]
    [InlineData("wing", 2)]
    public void AMonsterAtRestWhileItAttacksTakesUpItsPoseWhenItWalksAgain(string kind, float height)
    {
        using var game = GameDriver.OnBarePlanet();
        var monster = game.AddMonster(kind, 2, height);
        var body = monster.monsterSprite.Owner;
        var rest = monster.monsterPrefab!.monsterSprite.Owner.LocalScale;
        game.RunUntil(() => monster.thisMonsterState == Monster.MonsterState.Attacking, what: "an attack");
        // Gives the pose time to blend out before its stillness is checked frame by frame.
        game.Run(0.5f);
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step(1);
            Assert.Equal(rest, body.LocalScale);
        }

        // Moved back out to the left, so that the monster has a way to go before it could attack
        // again.
        monster.Position = Home.Position + new Vector2(-6, height);
        monster.thisMonsterState = Monster.MonsterState.Walking;
        var scales = new List<Vector2>();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step(1);
            scales.Add(body.LocalScale);
        }

        Assert.Contains(scales, scale => scale != rest);
        // More than ten different scales in thirty frames show a running motion, where a jump to
        // one other pose would give only two.
        Assert.True(scales.Distinct().Count() > 10, "the pose moves from frame to frame");
    }

    /// <summary>
    /// Two flyers at the very same point have no direction between them to be pushed along, so the
    /// separation needs another way to tell them apart.
    /// </summary>
    [Fact]
    public void FlyersOnOneSpotPart()
    {
        using var game = GameDriver.OnBarePlanet();
        var (one, other) = (game.AddMonster("wing", 6, 6), game.AddMonster("wing", 6, 6));

        game.Run(1.5f);

        Assert.True(Vector2.Distance(one.Position, other.Position) > 0.3f);
    }

    // A walker and a flyer: each kind has its own motions to start afresh.
    [Theory]
    [InlineData("zombie")]
    [InlineData("bat")]
    public void AMonsterTakenUpAgainAfterItsDeathLivesAsANewCloneWould(string kind)
    {
        var cloned = LifeAfterADeath(kind, takeUpTheDead: false);
        var takenUp = LifeAfterADeath(kind, takeUpTheDead: true);

        // The entries follow time: the frame of the takeover, the next frame, then every quarter
        // of a second. The first differing entry tells when the two lives part.
        Assert.Equal(cloned, takenUp);
    }

    // A monster lives a full fight and dies; the next one either takes its remains up again or is cloned anew. Everything
    // that the new one shows and does must be the same either way, down to its identities.
    static List<string> LifeAfterADeath(string kind, bool takeUpTheDead)
    {
        using var game = GameDriver.OnBarePlanet();
        var template = Templates.Require("Prefab/monster/" + kind).Require<Monster>();
        var first = Spawn(template, reuse: true);
        game.Step(3);
        // From here the first life gathers things that could leak into the next: a hit, a slowing,
        // levitation, an extra child on its body, a delayed stun, a running tween of its scale and
        // a raised attacking flag.
        first.Hitted(1);
        first.Slowed();
        RelicLevitation.Apply(first, 5);
        _ = new SceneObject("stuck", first.monsterRoot).Add<SpriteVisual>();
        first.CallAfter(0.5f, first.Stuned);
        var body = first.monsterRoot;
        Tweening.To(() => body.LocalScale, scale => body.LocalScale = scale, new(3), 2, body);
        first.animator.SetFlag(Monster.AttackingFlag, true);
        game.Step(2);

        // It dies poisoned, stunned, slowed, half frozen and, after the late blast below, flashing.
        first.Poisoned(null);
        first.Cold();
        first.monsterStateLogic!.Stuned(10);
        // Holds the first life, not just the object. Once the object is taken up again under a new
        // identity, the holder has to give null.
        Held<Monster> heldFirst = first;
        var firstId = first.Id;
        var (firstStatus, firstLoops) = (first.monsterStateLogic, first.animator.Loops);

        // Within one frame, so that what runs once a frame has no chance to notice the end. A blast already on its way
        // hurts it after its death, when its life bar has looked at it for that step.
        Monster next = null!;
        // The orders of -1 and 1 let the death run before the late blast within one physics step;
        // the spawn, second in its queue, waits for the step after.
        var (early, late) = (new SceneObject("early").Add(new InSteps { Order = -1 }), new SceneObject("late").Add<InSteps>());
        early.Next.Enqueue(first.Dead);
        early.Next.Enqueue(() => next = Spawn(template, takeUpTheDead));
        late.Next.Enqueue(() => first.Hitted(5));
        var firstBar = first.thisMonsterLifeSlider!;
        // At this speed one frame holds several physics steps, so death and takeover fit into a
        // single Step.
        Clock.Scale = 4;
        game.Step();

        Assert.Equal(takeUpTheDead, ReferenceEquals(first, next));
        Assert.Null(takeUpTheDead ? heldFirst.Item : null);

        // Its status component and its animator's loops stay where they lay, and start as new ones would.
        Assert.Equal(takeUpTheDead, ReferenceEquals(firstStatus, next.monsterStateLogic));
        Assert.Equal(takeUpTheDead, ReferenceEquals(firstLoops, next.animator.Loops));
        List<string> life = [Portrait(next, firstId), $"{firstBar.lifeSlider} {firstBar.lifeDelaySlider}"];
        game.Step();
        life.Add(Portrait(next, firstId));
        next.Hitted(2);
        for (var i = 0; i < 8; i++)
        {
            game.Run(0.25f);
            life.Add(Portrait(next, firstId));
        }

        return life;
    }

    // A relic that counts every third hit on each monster apart, whether or not the event names the monster itself: a
    // monster taken up again is another target, whose count starts afresh, while its last life's stays where it was.
    [Fact]
    public void AMonsterTakenUpAgainIsCountedAsANewTargetByARelic()
    {
        using var game = GameDriver.OnBarePlanet();
        var template = Templates.Require("Prefab/monster/zombie").Require<Monster>();
        var relic = new RelicInstance(Tests.Relics.TestRelics.Relic("nth", 3), 1);
        var condition = new EveryNthCondition { perTarget = true };
        var first = Spawn(template, reuse: true);
        game.Step(3);
        bool[] Hits(Monster monster, int count) => [.. Enumerable.Range(0, count)
            .Select(_ => condition.Check(new RelicContext { targetMonster = monster, targetId = monster.Id }, relic))];

        var firstId = first.Id;
        Assert.Equal([false, false], Hits(first, 2));
        first.Dead();
        game.Step();
        var next = Spawn(template, reuse: true);
        Assert.Same(first, next);
        Assert.NotEqual(firstId, next.Id);

        Assert.Equal([false, false, true], Hits(next, 3));
        // The counter is kept under the target's identity, so the two hits on the old life stay at
        // 2 and the third, named below by its id alone, completes them.
        Assert.Equal(2, relic.GetCounter(RelicKeys.For("period", firstId)));
        Assert.True(condition.Check(new RelicContext { targetId = firstId }, relic));
    }

    // As a spawner releases one.
    static Monster Spawn(Monster template, bool reuse)
    {
        var crowd = MonsterManager.instance.Owner;
        var monster = reuse ? template.CloneOrReuse(crowd) : template.Clone(crowd);
        monster.monsterPrefab = template;
        monster.GetBeginPos();
        MonsterManager.instance.MonsterSpawn(monster);
        return monster;
    }

    /// <summary>
    /// Puts into one text what a monster shows and holds. Identities are written as distances from
    /// the first monster's, since the absolute numbers may differ between two games.
    /// </summary>
    static string Portrait(Monster monster, int firstId)
    {
        var stats = (monster.Id - firstId, monster.Serial, monster.lifeCurrent, monster.lifeMax, monster.dead, monster.hittedTime,
            monster.relicLevitating, monster.monsterLogicSpeed, monster.thisMonsterState, monster.animator.Progress,
            monster.thisMonsterLifeSlider.Exists(), monster.monsterStateLogic?.Id - firstId, Listed.IndexOf(monster));
        return $"{stats} {Status(monster)} {Animation(monster)} {string.Join(' ', Parts(monster.Owner, firstId))}";
    }

    // Every field but the delegates that it keeps for its own timed calls.
    static string Status(Monster monster) => string.Join(' ', typeof(MonsterStateLogic)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => !typeof(Delegate).IsAssignableFrom(field.FieldType))
        .Select(field => $"{field.Name}={field.GetValue(monster.monsterStateLogic)}"));

    static string Animation(Monster monster)
    {
        var animator = monster.animator;
        // Notes whether each cue calls the monster itself, so a loop that still pointed at another
        // monster would show up as a difference.
        var loops = animator.Loops.Select(loop => $"{loop.Flag}/{loop.SpeedParameter}/{loop.Seconds}:" + string.Join(',',
            loop.Events.Select(cue => $"{cue.At}>{cue.Call.MethodName}@{ReferenceEquals(cue.Call.Target, monster)}")));
        var parameters = (animator.GetFlag(Monster.AttackingFlag), animator.GetFloat(Monster.AttackingSpeed, -1));
        return $"{string.Join(';', loops)} {parameters} {animator.Speed}";
    }

    /// <summary>
    /// Walks the tree depth first, an object before its components and children, so a child left
    /// over from an earlier life adds entries of its own.
    /// </summary>
    static IEnumerable<string> Parts(SceneObject part, int firstId) =>
    [
        $"{part.Name}#{part.Id - firstId}@{part.Position}/{part.DrawPosition}/{part.LocalScale}/{part.LocalAngle}",
        $"{part.IsActive}",
        .. part.Components.Select(component => $"{component.GetType().Name}#{component.Id - firstId}/{component.IsLive}"),
        .. part.Children.SelectMany(child => Parts(child, firstId)),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ASpawnerReleasesItsBatchesOnGameTimeAndThenCompletes(float speed)
    {
        using var game = GameDriver.OnBarePlanet(new() { monsterCountMultiplier = 2.5f });
        var template = Templates.Require("Prefab/monster/zombie").Require<Monster>();
        var spawner = new SceneObject("spawner")
            .Add(new SpawnMonsterLogic { monsterPrefab = template, count = 20, spawnDelay = 2 });
        Clock.Scale = speed;

        // Divided by the speed, so that both cases look at the same game times, 2.5 and 9.2
        // seconds. The first batch of 4 comes after the delay of 2, and the total of 40 is twice
        // the count, although the multiplier is 2.5.
        game.Run(2.5f / speed);
        Assert.Equal((4, false), (Listed.Count, spawner.completed));
        game.Run(6.7f / speed);
        Assert.Equal((40, true), (Listed.Count, spawner.completed));
    }

    /// <summary>Does one thing in each physics step.</summary>
    sealed class InSteps : Component
    {
        public readonly Queue<Action> Next = [];

        public int Order { get; init; } = 1;

        protected override int ExecutionOrder => Order;

        protected override void OnPhysicsStep()
        {
            if (Next.TryDequeue(out var action))
                action();
        }
    }
}
