namespace Keldmark4.Scene;

/// <summary>What stands on a planet, hidden until a run starts: the base, the mine and the ore sources.</summary>
static class PlanetScene
{
    public static void Build(SceneObject planetRoot)
    {
        // PENDING
    }
}
