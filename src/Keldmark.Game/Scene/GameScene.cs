using Plenaro.Ad;

namespace Keldmark4.Scene;

/// <summary>The one scene, which the title and the run share. Objects are created, and start, in the order built here.</summary>
public static class GameScene
{
    public static GameDefinition Definition =>
        new(typeof(GameScene).Assembly, Build) { Libraries = [typeof(PlenaroAdSdk).Assembly] };

    static void Build()
    {
        var services = new SceneObject("services");
        var managers = new SceneObject("managers");
        var planetRoot = new SceneObject("planetRoot").Inactive();

        ServicesScene.Build(services);
        ManagersScene.Build(managers, planetRoot);
        PlanetScene.Build(planetRoot);
        BattleUiScene.Build();
        TitleScene.Build();
    }
}
