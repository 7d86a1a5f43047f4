/*
 * Fills one row of run statistics in its first frame, so weaponBase and the widget fields must be
 * set before then. The texts are written once and do not follow later damage.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>One weapon's row in the run's statistics.</summary>
public sealed class WeaponDamageStatisticsContainer : Component
{
    const float IconSize = 80;

    public WeaponBase weaponBase = null!;
    public UiImage iconImage = null!;
    public UiText nameText = null!;
    public UiSlider slider = null!;
    public UiText damageTotalText = null!;
    public UiText damageAverageText = null!;
    public UiText waveCountText = null!;

    protected override void OnFirstFrame()
    {
        iconImage.Sprite = weaponBase.weaponDataSO.weaponIcon;
        GameEngine.FixImageWithSize(iconImage, IconSize);
        nameText.Text = weaponBase.currentWeaponType.DisplayName();

        // At least 1, so that the average never divides by zero: a weapon that appeared in wave 7
        // counts 1 wave at waveIndex 7 and 3 at waveIndex 10.
        var waves = Math.Max(1, GameManager.instance.waveIndex - weaponBase.appearWaveIndex);
        damageTotalText.Text = GameEngine.bigNumToString(weaponBase.damageTotal);
        waveCountText.Text = waves.ToString(CultureInfo.InvariantCulture);
        damageAverageText.Text = (weaponBase.damageTotal / waves).ToString("0.#", CultureInfo.InvariantCulture);
    }
}
