using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The new-item badge of a button or cell.</summary>
public sealed class RemindContainer : ContainerBase
{
    public enum RemindType { WeaponRoot, RelicRoot, LevelRoot, WeaponContainer, RelicContainer, LevelContainer, UpgradeRoot, RoundLog, SetOff }
    public RemindType thisRemindType;

    public void CheckMark()
    {
        // PENDING
    }
}
