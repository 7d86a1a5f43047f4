/*
 * Creates the services in a fixed order: first the plain components, each on a child object of its
 * own, then those that have a Build method. GameScene runs this ahead of its other builders, so
 * managers, planet and canvases come after them.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Scene;

/// <summary>What everything else leans on: switches, the save, the wallet, language, sound, shared art and the camera.</summary>
static class ServicesScene
{
    public static void Build(SceneObject services)
    {
        // The order of these lines is also the start order, so a new service belongs below the
        // ones it needs when it starts.
        services.AddChild("debugManager").Add<DebugManager>();
        services.AddChild("gameFileManager").Add<GameFileManager>();
        services.AddChild("moneyManager").Add<MoneyManager>();
        services.AddChild("tempDataManager").Add<TempDataManager>();
        services.AddChild("commanderLevelManager").Add<CommanderLevelManager>();
        services.AddChild("tutorialTipsManager").Add<TutorialTipsManager>();
        services.AddChild("dataManager").Add<DataManager>();
        services.AddChild("audioManager").Add<AudioManager>();
        services.AddChild("colorManager").Add<ColorManager>();
        services.AddChild("materialsManager").Add<MaterialsManager>();
        services.AddChild("spriteManager").Add<SpriteManager>();
        services.AddChild("gameObjectPoolManager").Add<GameObjectPoolManager>();
        services.AddChild("desktopUiVisibility").Add<DesktopUiVisibility>();
        MainCam.Build(services);
        BgManager.Build(services);
        LocalizationManager.Build();
        BgmManager.Build();
        PassSceneTempDataManager.Build();
        SceneChangeCanvas.Build();
    }
}
