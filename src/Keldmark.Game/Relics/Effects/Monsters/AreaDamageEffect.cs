using Keldmark4.Combat;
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

        // A list of its own, which the splash's hits may not touch: a death among them can set off another splash.
        var splash = amount * MathF.Max(0, damageFraction);
        var targets = Spares<List<Monster>>.Take();
        MonsterHashGrid.instance.GetMonstersInCircle(context.hitPosition, radius, targets);
        foreach (var monster in targets)
        {
            if (monster.Exists() && monster != context.targetMonster)
                monster.Hitted(splash);
        }

        targets.Clear();
        Spares<List<Monster>>.Return(targets);
        DamageRangeDisplayer.FlashCircle(context.hitPosition, radius);
    }
}
