/*
 * Flies a picked card to the upgrade tab of the same weapon type, then makes that tab bounce and
 * glow. Play starts the flight, and FindTarget supplies the tab.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

/// <summary>Flies a picked weapon card into the weapon's tab, when the shop is open.</summary>
public sealed class WeaponSelectionFeedback : CardFlight
{
    WeaponDataSO? relic;

    protected override string AfterimageName => "Weapon flight afterimage";

    public void Play(UiImage? selectedIcon, WeaponDataSO? data)
    {
        // Stored before Launch, since FindTarget gives null without it.
        relic = data;
        MainCam.instance.OrNull()?.RelicSelectionShake();
        Launch(selectedIcon, Palette.SupplyCyan);
    }

    protected override SceneObject? FindTarget()
    {
        if (relic is null || !UpgradePanel.instance.Exists())
            return null;

        return UpgradePanel.instance.markList
            .Find(tab => tab.Exists() && tab.IsLive
                && tab.currentUpgradeBranchDataSO?.thisWeaponType == relic.thisWeaponType)?.Owner;
    }

    protected override void PlayFlash(SceneObject space) =>
        ShowFlash(space.AddChild("Weapon selection flash").Stretch(), alpha: 0.1f, seconds: 0.18f);

    protected override void Arrive()
    {
        // Looked up again on landing, because the tab may have gone during the flight.
        if (FindTarget() is not { } tab)
            return;

        // Stops a bounce still running and restores full size, so quick picks don't add up.
        tab.KillTweens();
        tab.SetScale(1);
        tab.PunchScale(new(0.24f), 0.32f, vibrato: 4, elasticity: 0.5f).Unscaled();
        var glow = RelicRarityOutline.Create(tab, Palette.SupplyCyan);
        glow.TweenAlpha(0, 0.4f).Unscaled().OnComplete(glow.Owner.Destroy);
    }
}
