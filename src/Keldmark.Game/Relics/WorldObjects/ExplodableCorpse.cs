/*
 * Turns monster corpses into charges that area damage sets off. Arm enters a corpse in a shared
 * grid, and HitArea and HitBox search that grid, queue what they touch and call Drain. Drain
 * explodes the queue one corpse at a time, and each explosion queues its neighbours and hurts
 * monsters. Because the chain runs as a loop over one queue, its length does not deepen the call
 * stack.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>A corpse that explodes when area damage touches it, and sets off its neighbours.</summary>
public sealed class ExplodableCorpse : Component
{
    public const float Radius = 2;

    const string RelicName = "corpseExplosion";
    const float BodyRadius = 0.3f;
    const float LeastHitRadius = 0.1f;

    static readonly CorpseGrid corpses = new();
    static readonly Queue<ExplodableCorpse> pending = new();
    /// <summary>
    /// Search results shared by both kinds of hit. The loops over it only enqueue, so no explosion
    /// can start another search while one is being read.
    /// </summary>
    static readonly List<ExplodableCorpse> touched = [];
    static bool detonating;

    float damage;
    bool queued;

    public static void Arm(MonsterCorpse corpse, float maximumHealth)
    {
        // Without a relic manager the share is 0, and the corpse still explodes but with no
        // damage. A share of 0.5 and 80 maximum health give 40.
        var share = RelicManager.instance.OrNull()?.EffectValue(RelicName) ?? 0;
        corpse.persistent = true;
        corpse.corpseSpriteRenderer.Color = Palette.Relics.ArmedTint;
        corpses.Add(corpse.Owner.Add(new ExplodableCorpse { damage = share * maximumHealth }));
    }

    public static void HitArea(Vector2 center, float radius)
    {
        if (corpses.Count == 0)
            return;

        QueueCircle(center, radius);
        Drain();
    }

    public static void HitBox(Vector2 center, Vector2 size, float angle)
    {
        if (corpses.Count == 0)
            return;

        // Half the box, widened by the body radius: a 2 by 1 box reaches 1.3 by 0.8. The grid is
        // searched by the circle around that, then each offset is turned into the box's own axes
        // for the exact test.
        var reach = size / 2 + new Vector2(BodyRadius);
        corpses.Near(center, reach.Length(), touched);
        foreach (var corpse in touched)
        {
            var offset = Vector2.Abs((corpse.Position - center).Rotated(-angle));
            if (offset.X <= reach.X && offset.Y <= reach.Y)
                corpse.Enqueue();
        }

        Drain();
    }

    protected override void OnFrame()
    {
        if (!GameManager.OnPlanet)
            Owner.Destroy();
    }

    protected override void OnDestroy() => corpses.Remove(this);

    [BeforeFirstScene]
    static void ResetStatics()
    {
        corpses.Clear();
        pending.Clear();
        touched.Clear();
        detonating = false;
    }

    static void QueueCircle(Vector2 center, float radius)
    {
        // A hit of radius 0 still reaches 0.1 + 0.3 = 0.4 from its centre.
        corpses.Near(center, MathF.Max(LeastHitRadius, radius) + BodyRadius, touched);
        foreach (var corpse in touched)
            corpse.Enqueue();
    }

    /// <summary>Resolves a chain breadth first. A hit from within the chain only lengthens the queue.</summary>
    static void Drain()
    {
        if (detonating)
            return;

        detonating = true;
        try
        {
            while (pending.TryDequeue(out var corpse))
                corpse.OrNull()?.Explode();
        }
        finally
        {
            // Reset even when an explosion throws, or every later Drain would return at once.
            detonating = false;
        }
    }

    void Enqueue()
    {
        // The mark is never taken back, so a corpse enters the queue at most once however many
        // blasts touch it.
        if (queued)
            return;

        queued = true;
        pending.Enqueue(this);
    }

    void Explode()
    {
        // Leaves the grid first, so that the searches below do not find this corpse again.
        corpses.Remove(this);
        Owner.SetActive(false);
        QueueCircle(Position, Radius);
        RelicWorld.HitMonsters(Position, Radius, damage);

        // The blast's victims have left corpses of their own.
        QueueCircle(Position, Radius);
        DamageRangeDisplayer.FlashCircle(Position, Radius);
        RelicDisplayPanel.NotifyTriggered(RelicManager.instance.OrNull()?.GetModularRelic(RelicName));
        Owner.Destroy();
    }
}
