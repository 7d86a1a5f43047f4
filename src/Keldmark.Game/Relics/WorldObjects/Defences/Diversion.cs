using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>The stance of a monster that a barrier, a decoy or a wall keeps from the base.</summary>
static class Diversion
{
    public static void Engage(Monster monster, bool inReach)
    {
        SetAttacking(monster, inReach);
        monster.animator.OrNull()?.SetFloat(Monster.AttackingSpeed, monster.attackSpeed);
    }

    public static void Release(Monster monster) => SetAttacking(monster, false);

    static void SetAttacking(Monster monster, bool attacking)
    {
        monster.thisMonsterState = attacking ? Monster.MonsterState.Attacking : Monster.MonsterState.Walking;
        monster.animator.OrNull()?.SetFlag(Monster.AttackingFlag, attacking);
    }
}
