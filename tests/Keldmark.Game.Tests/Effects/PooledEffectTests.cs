using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

public sealed class PooledEffectTests : ArenaTests
{
    [Theory]
    [InlineData(false, 0.82f, 0.6f)]
    [InlineData(true, 1.25f, 0.72f)]
    public void A_damage_number_rises_fades_and_comes_back_as_a_plain_text(bool critical, float size, float seconds)
    {
        var text = TextEffect.SpawnText("12", Vector2.Zero)!;
        text.PlayDamage(critical);

        game.Run(seconds / 2);
        Assert.Equal((size, 1f), (text.Owner.LocalScale.X, text.textMesh.Color.A));
        Assert.Equal(0.42f * 0.75f, text.Position.Y, 0.02f);

        game.Run(seconds * 0.4f);
        Assert.InRange(text.textMesh.Color.A, 0.1f, 0.35f);

        game.Run(0.15f);
        Assert.Same(text, TextEffect.SpawnText("+1", Vector2.Zero));
        game.Run(0.3f);
        Assert.Equal((Color.White, false, 0f), (text.textMesh.Color, text.textMesh.Bold, text.Owner.Angle));
        Assert.Equal(0.3f, text.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_hit_takes_a_sound_which_stays_silent_while_sound_is_off(bool muted)
    {
        VisualPreferences.Options!.noAudio = muted;
        var monster = arena.Place(4);
        game.Played.Clear();

        monster.Hitted(1);
        game.Step();

        Assert.Equal(1, GameObjectPoolManager.instance.hitMonsterAudioPool.Count(sound => sound.IsActive));
        Assert.Equal(muted ? 0 : 1, game.Played.Count(clip => clip.Name == "hitMonster"));
    }

    [Fact]
    public void Two_numbers_that_start_together_on_a_pile_are_set_on_different_lines_within_the_scatter()
    {
        var piles = Enumerable.Range(0, 5).Select(i => (arena.Place(-6 + 3 * i), arena.Place(-6 + 3 * i))).ToList();

        foreach (var (front, back) in piles)
        {
            front.Hitted(67);
            back.Hitted(67);
        }

        var numbers = World.FindAll<TextEffect>().FindAll(text => text.damageMotion);
        foreach (var (front, _) in piles)
        {
            var pair = numbers.FindAll(number => Vector2.Distance(number.Position, front.MonsterCenterPos()) < 0.25f);
            Assert.Equal(2, pair.Count);
            Assert.All(pair, number => Assert.InRange(Vector2.Abs(number.Position - front.MonsterCenterPos()).Y, 0, 0.151f));
            Assert.True(MathF.Abs(pair[0].Position.Y - pair[1].Position.Y) >= 0.149f, "they start on one line");
        }
    }

    [Fact]
    public void Texts_beyond_the_pool_are_skipped() =>
        Assert.Equal(200, Enumerable.Range(0, 210).Count(_ => TextEffect.SpawnText("+1").Exists()));

    [Fact]
    public void A_hit_flash_rides_on_its_monster_for_its_familys_time()
    {
        var monster = arena.Place(6, speed: 2);
        var flash = HitEffect.NewHitEffect()!;
        flash.FollowImpact(monster, monster.monsterSprite.Position);
        flash.SetBulletType(Bullet.BulletType.Energy);

        game.Run(0.4f);
        Assert.Equal([flash.energyHit], flash.Owner.AllBelow<SpriteVisual>());
        Assert.True(flash.Position.X < 5.8f);
        Assert.Equal(monster.monsterSprite.Owner.DrawPosition.X, flash.Position.X, 0.01f);

        game.Run(0.15f);
        Assert.False(flash.Owner.IsActive);
    }

    [Fact]
    public void A_ground_disc_lies_flat_on_the_ground_and_fades_away()
    {
        var displayer = DamageRangeDisplayer.NewDamageRangeDisplayer(new(2, BaseGroundVfx.GroundY + 0.2f));
        displayer.ShowBaseCircle(1);
        var bounds = displayer.Owner.GetBelow<MeshVisual>()!.Bounds;
        Assert.Equal(Battlefield.GroundY, bounds.Bottom, 0.01f);
        Assert.Equal(1.2f, bounds.Height, 0.01f);

        game.Run(0.16f);
        Assert.Equal(0.24f, displayer.Owner.GetBelow<LineVisual>()!.StartColor.A, 0.03f);

        game.Run(0.2f);
        Assert.False(displayer.Exists());
    }

    [Fact]
    public void An_attached_range_is_reused_and_keeps_its_world_size()
    {
        var carrier = new SceneObject("carrier") { LocalScale = new(3), Angle = 90 };
        var displayer = DamageRangeDisplayer.Attach(carrier, "range", new(2, 0));
        displayer.ShowBox(new(4, 1));
        carrier.Position = new(1, 1);
        game.Run(0.5f);

        var bounds = displayer.boxSpriteRenderer.Bounds;
        Assert.True(Vector2.Distance(new(1, 3), bounds.Center) + Vector2.Distance(new(1, 4), bounds.Size) < 0.01f);
        Assert.Same(displayer, DamageRangeDisplayer.Attach(carrier, "range", Vector2.Zero));
    }
}
