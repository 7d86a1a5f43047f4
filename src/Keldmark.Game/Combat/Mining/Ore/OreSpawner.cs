/*
 * Grows one kind of ore in a cradle and pays it out as a pickup when the timer reaches 1. Build
 * leaves the cradle inactive; OreSpawnerManager activates it, sets count and multiplier and then
 * calls LoadData, without which spawnSpeed stays 0 and nothing grows.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Yields one kind of ore at a steady pace, while mining and while fighting.</summary>
public sealed class OreSpawner : Component
{
    const float YieldsPerSecond = 0.1f;

    public OreDataSO.OreType targetOreType;
    public int spawnCount;
    public float spawnSpeedAdditionalMultiplier;
    public float spawnSpeed;
    public float timer;
    public SpriteVisual oreSpriteRenderer = null!;

    public static OreSpawner Build(SceneObject parent, OreDataSO.OreType type, float x)
    {
        var cradle =
            parent.AddProp(type + " spawner", "mining/oreSpawner", Props.BehindDevicesOrder, new(x, Battlefield.GroundY));
        var ore = cradle.Owner.Inactive().AddProp("ore", null, Props.DeviceOrder, new(0, 0.35f), scale: 0.2f);
        return cradle.Owner.Add(new OreSpawner { targetOreType = type, oreSpriteRenderer = ore });
    }

    /// <summary>
    /// A multiplier of 0 yields every 10 seconds, a multiplier of 1 every 5.
    /// </summary>
    public void LoadData() => spawnSpeed = (1 + spawnSpeedAdditionalMultiplier) * YieldsPerSecond;

    public void SpawnOre() => GetGoldEffect.NewGetGoldEffect(Position, spawnCount).thisOreType = targetOreType;

    protected override void OnCreate() => oreSpriteRenderer.Sprite = MonsterDropOre.GetOreSpriteWithType(targetOreType);

    protected override void OnPhysicsStep()
    {
        if (!Battlefield.IsPlaying)
            return;

        // The timer also sets the ore's scale, 0.12 at the start and 0.17 halfway, and holds its
        // value while play is stopped.
        timer += Clock.Delta * spawnSpeed;

        // The ore is seen to grow in its cradle.
        oreSpriteRenderer.Owner.SetScale(Calc.Lerp(0.12f, 0.22f, timer));
        if (timer < 1)
            return;

        timer = 0;
        SpawnOre();
    }
}
