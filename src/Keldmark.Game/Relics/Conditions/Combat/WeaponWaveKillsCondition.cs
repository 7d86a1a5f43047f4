namespace Keldmark4.Relics;

/// <summary>Passes once the weapon has made enough kills in this wave.</summary>
public sealed class WeaponWaveKillsCondition : RelicCondition
{
    public int requiredKills = 15;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.weaponWaveKills >= requiredKills;
}
