using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>Ore that a monster dropped. It falls to the ground and waits there until the fight is over.</summary>
public sealed class MonsterDropOre : Component
{
    const string TemplatePath = "Prefab/monsterDropOre";
    const float Gravity = 3;

    // Thousands of landed ores may wait through a big wave, each with nothing to do, so they sleep until the fight is
    // over. It ends between steps, in the wave's settlement or by a caller between frames, so the test at the start of
    // a step finds it over where each ore's own test would have.
    static readonly Func<bool> FightIsOver = () => !GameManager.instance.fightning;

    public int count;
    public SpriteVisual oreSpriteRenderer = null!;
    public float dropSpeed;
    public bool landed;
    public OreDataSO.OreType thisOreType;

    public static MonsterDropOre NewMonsterDropOre() => Templates.Spawn<MonsterDropOre>(TemplatePath);

    public static Sprite? GetOreSpriteWithType(OreDataSO.OreType type) => OreDataSO.OfKind(type)?.oreIcon;

    public void SetData(Vector2 position, int count, OreDataSO.OreType type)
    {
        Position = position;
        this.count = RelicExpansionEffect.EnemyDropCount(count);
        thisOreType = type;
        oreSpriteRenderer.Sprite = GetOreSpriteWithType(type);
    }

    protected override void OnPhysicsStep()
    {
        if (!landed)
            Fall();
        if (!landed)
            return;

        if (GameManager.instance.fightning)
        {
            SleepStepsUntil(FightIsOver);
            return;
        }

        Owner.Destroy();
        GetGoldEffect.NewGetGoldEffect(Position, count).thisOreType = thisOreType;
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var drop = new SceneObject("monsterDropOre");
        var picture = drop.AddProp("ore", null, Props.ShadowOrder + 1, new(0, 0.13f), scale: 0.25f);

        // It starts upwards, so that a walker's ore is seen to hop out.
        return drop.Add(new MonsterDropOre { oreSpriteRenderer = picture, dropSpeed = -1.2f }).Owner;
    }

    void Fall()
    {
        Position -= new Vector2(0, dropSpeed * Clock.Delta);
        dropSpeed += Gravity * Clock.Delta;
        if (Position.Y > Battlefield.GroundY)
            return;

        Position = Position.WithY(Battlefield.GroundY);
        landed = true;
    }
}
