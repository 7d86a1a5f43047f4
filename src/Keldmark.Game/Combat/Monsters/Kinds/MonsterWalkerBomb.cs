namespace Keldmark4.Combat;

/// <summary>Walks up to the base and blows itself up.</summary>
public sealed class MonsterWalkerBomb : Monster
{
    public override void AttackPoint() => BlowUp();
}
