namespace Keldmark4.Combat;

/// <summary>One row of a monster's stats.</summary>
public sealed class MonsterLevelData : ISharedByClones
{
    public float life;
    public float moveSpeed;
    public float attackDamage;
    public Sprite sprite = null!;
    public bool spriteLookRight;
}
