namespace Keldmark4.Relics;

/// <summary>Scales how long a weapon's attack lasts.</summary>
public sealed class ModifyDurationEffect : RelicEffect
{
    public float multiplier = 0.4f;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.duration *= MathF.Max(0, multiplier);
}
