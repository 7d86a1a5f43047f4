using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>The flight of a picked relic card, and the notices of relic events.</summary>
public sealed class RelicSelectionFeedback : Component
{
    public void Play(UiImage? selectedIcon, RelicDataSO? data, SceneObject? targetOverride = null) { } // PENDING

    public static void PlayBlessing(RelicDataSO? blessing, RelicDataSO? reward) { } // PENDING

    public static void PlayExtraSupply(RelicDataSO? crate) { } // PENDING

    public static void PlayTriggered(RelicInstance? relic, string message, Color accent, string badge) { } // PENDING

    public static void PlayRandomRelicRewards(RelicDataSO? source, IReadOnlyList<RelicDataSO>? rewards) { } // PENDING

    public static void PlayPandoraRewards(RelicDataSO? box, IReadOnlyList<RelicDataSO>? rewards) { } // PENDING
}
