namespace Keldmark4.Relics;

/// <summary>Makes poison tick faster.</summary>
public sealed class ModifyPoisonSpeedEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.poisonSpeed = Hasten(context.poisonSpeed, relic);

    /// <summary>What the effect makes of a speed. It reads nothing but the speed and its relic's value.</summary>
    public static float Hasten(float speed, RelicInstance relic) => speed * MathF.Max(0, 1 + relic.TotalValue);
}
