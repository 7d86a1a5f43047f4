using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>One weapon offer card.</summary>
public sealed class WeaponChooseContainer : ContainerBase
{
    public WeaponDataSO? currentWeaponDataSO;

    public void SetWeaponDataSO(WeaponDataSO? weapon) { } // PENDING
}
