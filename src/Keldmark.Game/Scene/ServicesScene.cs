using Keldmark4.Core;

namespace Keldmark4.Scene;

/// <summary>What everything else leans on: switches, the save, the wallet, language, sound, shared art and the camera.</summary>
static class ServicesScene
{
    public static void Build(SceneObject services)
    {
        PassSceneTempDataManager.Build();
        SceneChangeCanvas.Build();
    }
}
