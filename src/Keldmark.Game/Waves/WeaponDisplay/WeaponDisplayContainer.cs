using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>A weapon cell of the battle row or of the catalogue.</summary>
public sealed class WeaponDisplayContainer : ContainerBase
{
    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;
    public UiImage containerImage = null!;
    public UiImage iconImage = null!;
    public UiImage weaponTypeImage = null!;
    public WeaponBase? weaponBase;
    public UiSlider? weaponBaseCDSlider;
    public UiSlider damageStatSlider = null!;
    public UiText damageStatText = null!;
    public WeaponDataSO? weaponDataSO;
    public bool unlocked;
    public UiText bulletCountInMagText = null!;
    public UiText contentText = null!;

    public void SetWeaponDataSO(WeaponDataSO weapon) { } // PENDING

    public void SetDamageText(double value) { } // PENDING
}
