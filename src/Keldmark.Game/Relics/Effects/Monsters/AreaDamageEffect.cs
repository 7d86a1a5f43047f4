using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Splashes damage around a hit, sparing the monster concerned.</summary>
public sealed class AreaDamageEffect : RelicEffect
{
    public float radius = 0.5f;
    public float damageFraction = 0.5f;
    public bool useTargetMaxHealth;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var amount = useTargetMaxHealth ? context.targetMaxHealth : context.damage;
        if (!MonsterManager.instance.Exists() || amount <= 0 || radius <= 0)
            return;

        var splash = amount * MathF.Max(0, damageFraction);
        foreach (var monster in MonsterManager.instance.GetMonstersInCircle(context.hitPosition, radius))
        {
            if (monster.Exists() && monster != context.targetMonster)
                monster.Hitted(splash);
        }

        DamageRangeDisplayer.FlashCircle(context.hitPosition, radius);
    }
}
