/*
 * Covers short-lived combat displays: damage numbers and plain texts, hit sounds, hit flashes and
 * damage ranges. The crowding tests hit piles of monsters in one moment and look at each drawn
 * frame after it, either through LayerInspector or through InkOf, which turns the draw list into
 * letter boxes for Meet and LieOnEachOther to judge. The others run an effect through its life and
 * check its look, its end and, where it is reused, that nothing of its last use remains.
 */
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
        // Half of the time brings three quarters of the rise of 0.42, since the number slows down
        // on its way up: 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(0.42f * 0.75f, text.Position.Y, 0.02f);

        // Now at nine tenths of its life, the number is mostly faded but still seen.
        game.Run(seconds * 0.4f);
        Assert.InRange(text.textMesh.Color.A, 0.1f, 0.35f);

        // Outlasts the remaining tenth, at most 0.072 seconds, so the text is free again and the
        // next spawn has to hand out the same one.
        game.Run(0.15f);
        Assert.Same(text, TextEffect.SpawnText("+1", Vector2.Zero));
        game.Run(0.3f);
        // The colour, boldness and tilt of a damage number must not carry over to the plain text.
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

        // Muting stops only the playing: the hit still takes its sound from the pool.
        Assert.Equal(1, GameObjectPoolManager.instance.hitMonsterAudioPool.Count(sound => sound.IsActive));
        Assert.Equal(muted ? 0 : 1, game.Played.Count(clip => clip.Name == "hitMonster"));
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(67, 2)]
    public void Numbers_that_start_together_on_one_spot_keep_apart_or_read_as_one_figure_all_the_way_up(float damage, int pile)
    {
        // Walkers that stand on one spot, as they do when they pile up at the base, all hit in one moment; and another spot
        // close beside it whose numbers crowd the same place.
        var monsters = Enumerable.Range(0, pile).Select(_ => arena.Place(3)).ToList();
        monsters.AddRange([arena.Place(3.1f), arena.Place(3.1f)]);
        foreach (var monster in monsters)
            monster.Hitted(damage);
        // Only the numbers of the pile are followed; the two from the spot beside it are there to
        // crowd them.
        var numbers = World.FindAll<TextEffect>()
            .FindAll(text => text.damageMotion && text.SpawnedAt == monsters[0].MonsterCenterPos());
        Assert.Equal(pile, numbers.Count);
        // The scatter may move a start by up to 0.15 along each axis; the last digit leaves room
        // for rounding.
        Assert.All(numbers, number =>
            Assert.True(Vector2.Abs(number.DamageOrigin - number.SpawnedAt) is { X: <= 0.1501f, Y: <= 0.1501f }));

        for (var frame = 0; frame < 45; frame++)
        {
            game.Step();
            var inks = InkOf(numbers, game.Loop.Draw(withPieces: true));
            // Pairs each number with those after it, so no pair is looked at twice: four numbers
            // make six pairs. Numbers lying exactly on each other are excused, as they read as
            // one.
            foreach (var (one, other) in inks.SelectMany((one, i) => inks.Skip(i + 1).Select(other => (one, other))))
                Assert.False(!LieOnEachOther(one.Number, other.Number) && one.Ink.Exists(a => other.Ink.Exists(b => Meet(a, b))),
                    $"\"{one.Number.textMesh.Text}\" meets \"{other.Number.textMesh.Text}\" in frame {frame}");
        }
    }

    [Fact]
    public void A_blast_on_a_pile_shows_its_figure_without_numbers_running_together()
    {
        // More walkers on one spot than its scatter has room for, all hit by one blast, and one more monster close beside.
        var pile = Enumerable.Range(0, 12).Select(_ => arena.Place(3)).ToList();
        var beside = arena.Place(3.5f);
        foreach (var monster in pile)
            monster.Hitted(7);
        beside.Hitted(19);
        // Lack of room must not cost a number: 12 for the pile and 1 for the monster beside it.
        Assert.Equal(13, World.FindAll<TextEffect>().Count(text => text.damageMotion && text.IsLive));

        var watch = new PanelWatch();
        for (var frame = 0; frame < 36; frame++)
        {
            game.Step();
            var faults = LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch);
            // Only numbers running into each other matter here; other faults are let through.
            Assert.DoesNotContain(faults, fault => fault.Contains("runs into"));
        }
    }

    [Fact]
    public void A_pile_without_room_leaves_the_frame_to_find_places_for_the_numbers_after_it()
    {
        // A blast on a pile whose numbers have no room, then in the same frame pairs of hits on spots that have room.
        var pile = Enumerable.Range(0, 10).Select(_ => arena.Place(3)).ToList();
        var pairs = new[] { -3f, -1.5f, 0, 1.5f }.SelectMany(x => new[] { arena.Place(x), arena.Place(x) }).ToList();
        // The pile is hit first, so that its vain search for places comes before the pairs need
        // theirs. The figures all differ, 10 to 19 and 50 to 57, so no two numbers can pass as one
        // by lying on each other.
        for (var i = 0; i < pile.Count; i++)
            pile[i].Hitted(10 + i);
        for (var i = 0; i < pairs.Count; i++)
            pairs[i].Hitted(50 + i);

        var watch = new PanelWatch();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.Empty(LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch));
        }
    }

    /// <summary>The same figure started exactly on itself, where the scatter has no room left, reads as that figure.</summary>
    static bool LieOnEachOther(TextEffect one, TextEffect other) =>
        one.textMesh.Text == other.textMesh.Text && one.DamageOrigin == other.DamageOrigin && one.DamageSide == other.DamageSide;

    /// <summary>Letters that share less than this part of the smaller one merely touch.</summary>
    static bool Meet(Rect a, Rect b) =>
        a.Intersection(b) is { Width: > 0, Height: > 0 } both
        && both.Width * both.Height >= 0.15f * MathF.Min(a.Width * a.Height, b.Width * b.Height);

    /// <summary>
    /// The letters that each number drew, without the padding around them, as far as they are still seen. The four copies of
    /// its dark edge come first, the letters last.
    /// </summary>
    static List<(TextEffect Number, List<Rect> Ink)> InkOf(List<TextEffect> numbers, DrawList list)
    {
        // Padding is a share of a letter's smaller side, Seen the least alpha that counts, and
        // Copies the four dark edges plus the letters themselves.
        const float Padding = 0.2f, Seen = 0.3f, Copies = 5;
        var inks = new List<(TextEffect, List<Rect>)>();
        foreach (var piece in list.Pieces)
        {
            if (numbers.Find(number => number.textMesh == piece.Source) is not { } number)
                continue;

            var vertices = list.Vertices.Slice(piece.FirstVertex, piece.VertexCount);
            var ink = new List<Rect>();
            // Starts at the last fifth of the quads. Two letters make 10 quads or 40 vertices, so
            // the walk begins at quad 8, vertex 32.
            for (var quad = (int)(vertices.Length / 4 * (Copies - 1) / Copies) * 4; quad + 3 < vertices.Length; quad += 4)
            {
                var (corner, opposite) = (vertices[quad].Position, vertices[quad + 2].Position);
                // Min and Max give an upright box whichever way the two opposite corners lie, also
                // for a tilted number.
                var box = Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
                // The alpha is in the top byte, and 0.3 * 255 is 76.5, so a letter counts from 77
                // up.
                if (vertices[quad].Rgba >> 24 >= Seen * 255)
                    ink.Add(box.Grown(-Padding * MathF.Min(box.Width, box.Height)));
            }

            // A number too faded to be seen is kept with no boxes, and so meets nothing.
            inks.Add((number, ink));
        }

        return inks;
    }

    /// <summary>
    /// Of 210 texts asked for at once, the last ten find the pool of 200 used up and get none.
    /// </summary>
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
        // The sprites of the other families are inactive and so are not listed, which leaves the
        // energy one alone.
        Assert.Equal([flash.energyHit], flash.Owner.AllBelow<SpriteVisual>());
        // The monster walks on from 6 at speed 2; a flash that stayed where it was spawned would
        // still be near 6.
        Assert.True(flash.Position.X < 5.8f);
        Assert.Equal(monster.monsterSprite.Owner.DrawPosition.X, flash.Position.X, 0.01f);

        game.Run(0.15f);
        // The flash is switched off, not destroyed, so that it can be used again.
        Assert.False(flash.Owner.IsActive);
    }

    [Fact]
    public void A_ground_disc_lies_flat_on_the_ground_and_fades_away()
    {
        var displayer = DamageRangeDisplayer.NewDamageRangeDisplayer(new(2, BaseGroundVfx.GroundY + 0.2f));
        displayer.ShowBaseCircle(1);
        var bounds = displayer.Owner.GetBelow<MeshVisual>()!.Bounds;
        Assert.Equal(Battlefield.GroundY, bounds.Bottom, 0.01f);
        // The centre is 0.2 above the ground and the radius is 1. What would reach below the
        // ground is cut off, leaving a height of 0.2 + 1 instead of 2.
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
        // The carrier's turn of 90 degrees takes the offset (2, 0) to (0, 2), and its position
        // adds (1, 1), giving (1, 3). The box of 4 by 1 stands upright as 1 by 4; the scale of 3
        // affects neither.
        Assert.True(Vector2.Distance(new(1, 3), bounds.Center) + Vector2.Distance(new(1, 4), bounds.Size) < 0.01f);
        // The same name on the same carrier finds the existing range, even with another offset.
        Assert.Same(displayer, DamageRangeDisplayer.Attach(carrier, "range", Vector2.Zero));
    }
}
