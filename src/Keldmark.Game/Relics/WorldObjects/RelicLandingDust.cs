/*
 * Plays a short burst of one widening ring and several puffs, then destroys itself. Spawn creates
 * the shapes and draws the first state, and OnFrame adds up the time and hands Draw the share of
 * the lifetime that has passed. Draw works out size, place and colour from that share alone, so
 * nothing else carries over between frames.
 */
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>The puff of dust where something lands.</summary>
public sealed class RelicLandingDust : Component
{
    public const float Lifetime = 0.6f;

    const int PuffCount = 8;
    const int DefaultOrder = 12;

    readonly SpriteVisual[] puffs = new SpriteVisual[PuffCount];
    readonly Vector2[] directions = new Vector2[PuffCount];
    SpriteVisual ring = null!;
    float elapsed;

    /// <param name="sprite">What has landed; the dust is drawn just above it.</param>
    public static void Spawn(Vector2 ground, SpriteVisual? sprite)
    {
        if (!SpriteManager.instance.Exists())
            return;

        var order = sprite.Exists() ? sprite.SortingOrder + 1 : DefaultOrder;
        var dust = new SceneObject("Gravity switch landing") { Position = ground }.Add<RelicLandingDust>();
        dust.ring = dust.Shape("Landing shockwave", order);
        dust.ring.Sprite = SpriteManager.instance.circleOutLineSprite;
        for (var i = 0; i < PuffCount; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            dust.puffs[i] = dust.Shape("Landing dust", order);
            // Puffs come in left and right pairs, since i / 2 is a whole-number division. Puff 5
            // goes right by 0.5 + 0.32 = 0.82 and up by 0.13 + 0.1 = 0.23.
            dust.directions[i] = new(side * (0.5f + 0.16f * (i / 2)), 0.13f + 0.05f * (i % 3));
        }

        // The shapes start clear and at unit size, so they are given their real look at once.
        dust.Draw(0);
    }

    protected override void OnFrame()
    {
        if (GameManager.instance.OrNull() is { paused: true })
            return;

        elapsed += Clock.Delta;
        if (elapsed >= Lifetime)
            Owner.Destroy();
        else
            Draw(elapsed / Lifetime);
    }

    SpriteVisual Shape(string name, int order) => Owner.AddEllipse(name, Vector2.Zero, Vector2.One, Color.Clear, order);

    void Draw(float progress)
    {
        var left = 1 - progress;
        var spread = Ease.OutCubic.At(progress);
        // Grows from 0.3 by 0.08 to 2.3 by 0.42, staying flat like a ring on the ground.
        ring.DrawnSize = new(0.3f + 2 * spread, 0.08f + 0.34f * spread);
        ring.Color = Palette.Relics.RelicLandingDustRing.Faded(left);
        for (var i = 0; i < PuffCount; i++)
        {
            var width = 0.08f + spread * (0.24f + 0.06f * (i % 3));
            puffs[i].Owner.LocalPosition = directions[i] * spread;
            puffs[i].DrawnSize = new(width, 0.65f * width);
            // Squaring makes the puffs fade ahead of the ring: halfway through, the ring's factor
            // is 0.5 and theirs 0.25.
            puffs[i].Color = Palette.Relics.RelicLandingDustPuff.Faded(left * left);
        }
    }
}
