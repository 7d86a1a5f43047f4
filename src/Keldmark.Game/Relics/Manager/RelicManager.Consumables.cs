using Keldmark4.Core;

namespace Keldmark4.Relics;

// The relics that do their work once and are then used up.
public sealed partial class RelicManager
{
    public int BlueprintSelectionsRemaining => 0; // PENDING

    public List<RelicDataSO> BlueprintChoices() => []; // PENDING

    public bool UseBlueprint(RelicDataSO target) => false; // PENDING

    public bool CanUsePandora(RelicInstance? box) => false; // PENDING

    public bool UsePandora(RelicInstance? box = null) => false; // PENDING

    public List<RelicDataSO> RecycleBinChoices() => []; // PENDING

    public bool UseRecycleBin(RelicDataSO target) => false; // PENDING

    public bool UseGodTrial() => false; // PENDING

    public List<RelicDataSO> SheepChoices() => []; // PENDING

    public bool UseCloneSheep(RelicDataSO target) => false; // PENDING

    public void UpdateSheepLifetime(RelicEventType type, int wave)
    {
        // PENDING
    }

    public void ConsumeSheepCopyIfRemoved(RelicDataSO relic)
    {
        // PENDING
    }

    public void FlushDreamRewards()
    {
        // PENDING
    }

    public void FlushHatchingEggs()
    {
        // PENDING
    }

    public List<RelicInstance> CaptureRecyclingGears() => []; // PENDING

    public float GearDamageBonus() => 0; // PENDING

    public List<RelicInstance> CooldownRelics(int wave) => []; // PENDING
}
