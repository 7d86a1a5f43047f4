using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Hurts the base as a price, but only while its life is above a floor.</summary>
public sealed class DamageBaseEffect : RelicEffect
{
    public float damage = 1;
    public float healthFloor = 10;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (TheBase.instance.OrNull() is { } home && home.lifeCurrent > healthFloor)
            home.Hitted(MathF.Max(0, damage));
    }
}
