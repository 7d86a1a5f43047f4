/*
 * Tests relics that put something into the world or move it: bombs, levitation, an enlarged base,
 * corpses, black holes and rollers. Monsters are placed at chosen positions on a bare planet, time
 * is run forward, and positions, life and visible objects are compared. The distances are picked
 * to lie just inside or just outside a reach, so moving a monster can change what a test proves.
 * The fixture's game is created first, because the arena is built on it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.ShippedRelics;

namespace Keldmark4.Tests.Relics;

public sealed class WorldObjectTests : IDisposable
{
    const float Ground = Battlefield.GroundY;

    readonly GameDriver game = GameDriver.OnBarePlanet();
    readonly Arena arena;

    /// <summary>
    /// The arena needs the game field, which a field initializer may not refer to, so it is made
    /// here.
    /// </summary>
    public WorldObjectTests() => arena = new(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AStuckBombFollowsItsMonsterAndBlastsWhereThatDied()
    {
        var weapon = arena.Mount(WeaponType.Gun);
        // The gun is switched off so that its own shots do not hurt the monsters; its damage
        // figure is still needed below.
        weapon.Owner.SetActive(false);
        var relic = Own("timeBomb");
        var (carrier, near, far) = (arena.Place(8), arena.Place(-0.5f), arena.Place(-1.5f));
        TimeBombRelic.Spawn(carrier.Position, relic, carrier);
        // The move comes after the bomb is attached. From 4 the blast reaches the near monster,
        // 4.5 away, but not the far one at 5.5; from the old place at 8 it would reach neither.
        carrier.Position = new(4, Ground);
        game.Run(1.5f);
        carrier.Dead();
        // The fuse lasts 3 seconds. After 1.5 the label rounds the rest up to 2, and the death of
        // the carrier has not removed the bomb.
        Assert.Equal("2", game.Find<TimeBombRelic>().Owner.GetBelow<TextVisual>()!.Text);

        game.Run(1.6f);

        Assert.Equal(weapon.attackDamage * relic.TotalValue, near.lifeMax - near.lifeCurrent, 0.02f);
        Assert.Equal(0, far.hittedTime);
    }

    [Fact]
    public void ABombIsDroppedSilentlyWhenTheNextWaveBegins()
    {
        var monster = arena.Place(3);
        TimeBombRelic.Spawn(monster.Position, Own("timeBomb"));
        GameManager.instance.waveIndex++;
        // Longer than the fuse, so a bomb that was merely still waiting would have gone off by
        // now.
        game.Run(3.2f);
        Assert.False(game.Shows<TimeBombRelic>());
        Assert.Equal(0, monster.hittedTime);
    }

    [Fact]
    public void ALiftedWalkerLeavesItsShadowRisesAgainFromAFallAndLandsWhereItStood()
    {
        var (walker, flyer) = (arena.Place(5, speed: 1), arena.Place(5, 0, kind: Arena.Flyer));
        var shadow = walker.monsterRoot.Child("shadow")!;
        var origin = walker.Position;
        RelicLevitation.Apply(walker, 2);
        RelicLevitation.Apply(flyer, 2);
        game.Run(0.4f);
        Assert.Equal(Ground, shadow.DrawPosition.Y, 3);
        Assert.False(flyer.relicLevitating);

        game.Run(1.4f);
        var height = walker.Position.Y;
        // Applied again on the way down. The new rise must start at the present height, so three
        // frames later the walker is at most 0.1 higher and has not jumped.
        RelicLevitation.Apply(walker, 2);
        game.Step(3);
        Assert.InRange(walker.Position.Y, height, height + 0.1f);

        // Outside a fight the levitation stands still: 3 seconds pass and the walker is still in
        // the air. It comes down once fighting resumes, with its shadow offset and animation speed
        // restored.
        GameManager.instance.thisGameState = GameManager.GameState.Mining;
        game.Run(3);
        Assert.True(walker.relicLevitating);
        GameManager.instance.thisGameState = GameManager.GameState.Fighting;
        game.RunUntil(() => !walker.relicLevitating);
        Assert.Equal((origin, Vector2.Zero, 1f), (walker.Position, shadow.LocalPosition, walker.animator.Speed));
        Assert.True(game.Shows<RelicLandingDust>());
        game.Run(0.7f);
        Assert.False(game.Shows<RelicLandingDust>());
    }

    [Fact]
    public void MushroomsEnlargeTheBaseOnceAndGiveItsOwnScaleBack()
    {
        var picture = TheBase.instance.baseSpriteRenderer.Owner;
        picture.SetScale(2);
        var foot = TheBase.instance.baseSpriteRenderer.Bounds.Bottom;
        var relic = Own("redMushroom");
        // Several frames, because the enlargement by 1.2 must not build up: 2 becomes 2.4 and
        // stays there. The lower edge keeps its height, so the base grows upwards.
        game.Step(5);
        Assert.Equal(2.4f, picture.LocalScale.X, 3);
        Assert.Equal(foot, TheBase.instance.baseSpriteRenderer.Bounds.Bottom, 3);

        Lose(relic.Data);
        game.Step();
        Assert.Equal(2, picture.LocalScale.X);
    }

    [Fact]
    public void CorpsesExplodeInAChainThatIncludesItsOwnVictims()
    {
        var share = Own("corpseExplosion").TotalValue;
        // The chain runs from -8 to -5.8, then to the victim at -4, whose new corpse reaches the
        // survivor at -2.5. The survivor loses one share, as the earlier blasts are too far off,
        // and the corpse at 0.6 is left over.
        foreach (var x in (float[])[-8, -5.8f, 0.6f])
            arena.Place(x, life: 100).Dead();
        var (victim, survivor) = (arena.Place(-4, life: 1), arena.Place(-2.5f, life: 100));
        game.Run(0.5f);

        ExplodableCorpse.HitArea(new(-8, Ground), 0.5f);

        Assert.True(victim.dead);
        Assert.Equal(100 - share, survivor.lifeCurrent, 3);
        Assert.Equal(0.6f, Assert.Single(World.FindAll<ExplodableCorpse>()).Position.X, 3);

        // The narrow, tall box at 3 misses the corpse at 0.6. Turned by 90 degrees, its long side
        // lies along the ground and reaches it.
        ExplodableCorpse.HitBox(new(3, Ground), new(1, 6), 0);
        Assert.True(game.Shows<ExplodableCorpse>());
        ExplodableCorpse.HitBox(new(3, Ground), new(1, 6), 90);
        Assert.False(game.Shows<ExplodableCorpse>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ABlackHolePullsAsFarAtEverySpeedAndVanishes(float speed)
    {
        var (near, far) = (arena.Place(6.95f), arena.Place(8));
        Clock.Scale = speed;
        var hole = Templates.Require(BulletBlackHole.TemplatePath).CloneAt(new(5, Ground));
        game.RunUntil(() => !hole.Exists(), 3.2f);

        // The pull moves the near monster 1.8 whatever the time scale, so it must follow scaled
        // time and not the number of frames. The one at 8 is out of reach, and the pull does no
        // damage.
        Assert.Equal(6.95f - 1.8f, near.Position.X, 0.07f);
        Assert.Equal((8, 0), (far.Position.X, near.hittedTime));
    }

    [Fact]
    public void RollersSlideTheBaseAndItsWeaponsByKeyAndByDrag()
    {
        var home = TheBase.instance;
        game.Send(InputEvent.KeyChange(Key.D, true));
        game.Run(0.2f);
        Assert.Equal(0, home.Position.X);

        Own("rollers");
        // The key is still held from before, so gaining the relic is enough to start the slide,
        // which ends at 6.
        game.Run(2.2f);
        Assert.Equal(6, home.Position.X, 3);

        game.Send(InputEvent.KeyChange(Key.A, true));
        // The pointer has to be on the base before the press, or there is nothing to drag.
        game.MoveMouse(Camera.Main.WorldToScreen(home.Center));
        game.Press();
        game.MoveMouse(Camera.Main.WorldToScreen(new(4, 0)));
        game.Run(1);
        Assert.Equal(4, home.Position.X, 2);
        Assert.Equal(4, WeaponManager.instance.Position.X, 2);

        // Leaving the run for the title returns the base to the centre.
        GameManager.instance.thisGameState = GameManager.GameState.Title;
        game.Step();
        Assert.Equal(0, home.Position.X, 3);
    }
}
