namespace Keldmark4.Combat;

/// <summary>A kind of monster as the designer describes it. Every file in the folder becomes the template of its name.</summary>
public sealed class MonsterDefinition : DataAsset
{
    public const string Folder = "Monsters";

    public Behaviour behaviour;
    public List<MonsterLevelData> levelDatas = [];
    public float attackRange = 0.75f;

    /// <summary>The radius of its body, which also scales its picture.</summary>
    public float radius = Monster.NormalRadius;

    public Vector2 centerPosOffset;
    public int splitCount;
    public Monster.SortType thisSortType;
    public bool isBee;

    public enum Behaviour
    {
        Walker,
        WalkerBomb,
        WalkerShooting,
        Flying,
        FlyingBomb,
        FlyingShooting,
        FlyingBat,
        FlyingSpike,
    }

    public bool Walks => behaviour is Behaviour.Walker or Behaviour.WalkerBomb or Behaviour.WalkerShooting;
}
