/*
 * Spawns meteors during the mining phase on planets that allow them: a timer rises at spawnSpeed,
 * and at 1 DropRain spawns a meteor and draws a new speed, so the intervals vary.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Lets meteors fall at uneven intervals during the mining phase.</summary>
public sealed class OreRainDropManager : Component
{
    const float MeteorsPerSecond = 0.1f;

    public static OreRainDropManager instance = null!;

    public float timer;
    public float spawnSpeed;

    /// <summary>
    /// Without research the rate lies between 0.075 and 0.125 a second, a wait of about 8 to 13.3
    /// seconds.
    /// </summary>
    public void SetSpawnSpeed() =>
        spawnSpeed = Rng.Range(0.75f, 1.25f) * MeteorsPerSecond
            * (1 + GameFileManager.instance.oreRainSpawnSpeedAdditionalMultiplier);

    public void DropRain()
    {
        SetSpawnSpeed();
        OreRainDropSingle.NewOreRainDropSingle().Owner.SetParent(Owner);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => SetSpawnSpeed();

    protected override void OnPhysicsStep()
    {
        if (!Battlefield.IsMiningPhase || Battlefield.Planet.noMeteorShower)
            return;

        timer += Clock.Delta * spawnSpeed;
        if (timer < 1)
            return;

        timer = 0;
        DropRain();
    }
}
