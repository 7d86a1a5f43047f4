using Keldmark4.Core;

namespace Keldmark4.Online;

/// <summary>Reports planet runs and weapon choices.</summary>
public sealed class KeldmarkAnalytics : Component
{
    public static void BeginPlanet(LevelDataSO planet, int difficulty) { } // PENDING

    public static void EndPlanet(string result, int wave) { } // PENDING

    public static void RecordWeapon(string eventName, string weaponId, int level) { } // PENDING
}
