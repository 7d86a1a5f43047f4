/*
 * Puts a strip with damage figures and a share bar on a weapon's tab. Bind attaches it and builds
 * the strip once, and OnFrame then calls Refresh about every 0.15 seconds of unscaled time, which
 * adds up the damage of the listed weapons again.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The strip above a weapon's tab: its damage in this wave, and its share of all weapons' damage.</summary>
public sealed class UpgradeDamageReadout : Component
{
    const float RefreshSeconds = 0.15f;

    /// <summary>On a narrower tab only the figures are written, so that they stay large enough to read.</summary>
    const float NarrowestWithWord = 170;

    UpgradePageMark? owner;
    UiText? label;
    UiImage fill = null!;
    float nextRefresh;

    /// <summary>
    /// Tabs of other branches are left as they are. Binding a tab again updates its owner but keeps
    /// the strip already built.
    /// </summary>
    public static void Bind(UpgradePageMark tab)
    {
        if (tab.currentUpgradeBranchDataSO?.thisUpgradeBranchType != UpgradeBranchType.Weapon)
            return;

        var readout = tab.Owner.GetOrAdd<UpgradeDamageReadout>();
        readout.owner = tab;
        if (readout.label.Exists())
            return;

        readout.BuildStrip();
        readout.Refresh();
    }

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime >= nextRefresh)
            Refresh();
    }

    void BuildStrip()
    {
        var strip = Owner.AddOverlay("Wave damage").Stretch(Anchor.TopLeft, Anchor.TopRight);
        strip.Pivot = Anchor.Bottom;
        // The strip stretches with the tab and is 12 narrower, standing 5 above its upper edge.
        strip.Place(0, 5, -12, 26).AddImage(new(0.04f, 0.1f, 0.14f, 0.9f));

        label = strip.AddOverlay("Damage amount and share").Stretch(new Edges(4, 3, 4, 0)).AddText("", 18, Color.White)
            .BestFit(12);
        label.Wrap = false;
        fill = strip.AddOverlay("Damage share").Pin(Anchor.BottomLeft).Place(0, 0, 0, 3).AddImage(new(0.28f, 0.88f, 0.78f));
    }

    void Refresh()
    {
        // Returning here leaves nextRefresh as it was, so the next frame tries again.
        if (owner.OrNull()?.currentUpgradeBranchDataSO is not { } branch || !label.Exists() || !WeaponManager.instance.Exists())
            return;

        nextRefresh = Clock.UnscaledTime + RefreshSeconds;
        double total = 0, own = 0;
        foreach (var weapon in WeaponManager.instance.weaponsList.Where(weapon => weapon.Exists()))
        {
            // Negative damage counts as 0, which keeps the share between 0 and 1.
            var damage = Math.Max(0, weapon.damageThisWave);
            total += damage;
            if (weapon.currentWeaponType == branch.thisWeaponType)
                own += damage;
        }

        // With 300 of 1200 damage the share is 0.25, written as 25%. Before any damage it is 0,
        // which avoids dividing by zero.
        var share = total > 0 ? (float)(own / total) : 0;
        var figures = $"{GameEngine.bigNumToString(own)} · {Calc.RoundToInt(share * 100)}%";
        label.Text = Owner.Size.X < NarrowestWithWord ? figures : $"{LocalizationManager.Instance.Get("damage")} {figures}";
        // The bar has no width of its own, so its right anchor sets how much of the strip it
        // fills.
        fill.Owner.AnchorMax = new(share, 0);
    }
}
