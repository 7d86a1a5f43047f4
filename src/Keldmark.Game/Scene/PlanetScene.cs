using Keldmark4.Combat;

namespace Keldmark4.Scene;

/// <summary>What stands on a planet, hidden until a run starts: the base, the mine and the ore sources.</summary>
static class PlanetScene
{
    public static void Build(SceneObject planetRoot)
    {
        TheBase.Build(planetRoot);
        Mine.Build(planetRoot);
        planetRoot.AddChild("oreRainDropManager").Add<OreRainDropManager>();
        OreSpawnerManager.Build(planetRoot);
    }
}
