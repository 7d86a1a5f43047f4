namespace Keldmark4.Combat;

/// <summary>Flies up to the base and blows itself up.</summary>
public sealed class MonsterFlyingBomb : Monster
{
    public override void AttackPoint() => BlowUp();
}
