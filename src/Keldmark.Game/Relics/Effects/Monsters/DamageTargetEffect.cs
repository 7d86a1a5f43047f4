/*
 * Turns a share of the target's maximum life into damage and hits the monster with it, unless the
 * monster is gone or dead. A fracture relic also shows its visual and text.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Hits the monster concerned for a share of its maximum life.</summary>
public sealed class DamageTargetEffect : RelicEffect
{
    static readonly Vector2 TextOffset = new(0, 0.6f);

    public RelicValue fraction = RelicValue.Total;
    public bool capped;
    public RelicValue maximum = RelicValue.Total;
    public bool critical;

    public float GetDamage(in RelicContext context, RelicInstance relic)
    {
        // A fifth of 200 life is 40, or 25 when capped at 25. A negative fraction or maximum
        // counts as zero.
        var damage = context.targetMaxHealth * MathF.Max(0, fraction.Evaluate(context, relic));
        return capped ? MathF.Min(damage, MathF.Max(0, maximum.Evaluate(context, relic))) : damage;
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.targetMonster.OrNull() is not { dead: false } monster)
            return;

        var damage = GetDamage(context, relic);
        // Shown before the hit, while the monster is still known to be alive.
        if (damage > 0 && relic.Is("fracture"))
        {
            FractureVisual.Play(monster.Position);
            TextEffect.SpawnText(LocalizationManager.Instance.Get("fracture"), monster.Position + TextOffset);
        }

        monster.Hitted(damage, critical);
    }
}
