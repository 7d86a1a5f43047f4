using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Scene;

/// <summary>The managers of a run. They stand outside the planet, because a run calls them before it shows the planet.</summary>
static class ManagersScene
{
    public static void Build(SceneObject managers, SceneObject planetRoot)
    {
        GameManager.Build(managers, planetRoot);
        managers.AddChild("monsterManager").Add<MonsterManager>();
        managers.AddChild("monsterHashGrid").Add<MonsterHashGrid>();
        MiningDeviceManager.Build(managers);
        managers.AddChild("relicManager").Add<RelicManager>();
        WeaponManager.Build(managers);
    }
}
