/*
 * Turns the open screens into at most one pending answer for the automatic player. Play calls
 * FindChoice while the automatic player is on; it asks the screens in a fixed order and passes the
 * first open one to its own method. Relics and weapons are ranked by score, mining devices by a
 * key that depends on Threat. The result is a PendingChoice, whose Owner identifies the countdown,
 * whose Label is shown, and whose Take acts through the screen's own operation. Nothing is clicked
 * here: CountDown runs Take once its deadline and the manual hold have passed.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

// Which choice is waiting, and which of its offers is best. Of equal offers the earliest wins.
public sealed partial class RunAutoPlay
{
    const string CombatDeviceKey = "missile drone";
    const string MiningDeviceKey = "robot";

    static readonly string[] CombatWords = ["bullet", "energy"];
    static readonly string[] MiningWords = ["min", "gold", "ore"];

    static List<WeaponBase> OwnedWeapons => WeaponManager.instance.weaponsList;

    /// <summary>
    /// Serves both the scores and the refresh rule, so a family added here also stops refreshes
    /// when it is on offer.
    /// </summary>
    public static bool Preferred(Bullet.BulletType family) => family is Bullet.BulletType.Bullet or Bullet.BulletType.Energy;

    public static bool ShouldRefreshWeapon(bool preferredAvailable, int refreshesLeft) =>
        !preferredAvailable && refreshesLeft >= 1;

    /// <summary>
    /// Adds up independent bonuses. With a rarity value of 2, an effect on all weapons and one
    /// listed family, Bullet, that an owned weapon uses, the score is 16 + 22 + 30 + 10 = 78,
    /// before any bonus for the name.
    /// </summary>
    public float RelicScore(RelicDataSO relic)
    {
        float score = 8 * (int)relic.thisStuffRarity;
        if (relic.affectAllWeapon)
            score += 22;

        foreach (var family in relic.affectedBulletTypeList)
        {
            if (Preferred(family))
                score += 30;
            if (OwnedWeapons.Exists(weapon => weapon.Exists() && weapon.currentBulletType == family))
                score += 10;
        }

        // The word lists are in lower case and Contains heeds case, so the name is lowered first.
        // Each list adds its bonus once, however many of its words match.
        var name = relic.relicName.ToLowerInvariant();
        if (CombatWords.Any(name.Contains))
            score += 15;
        if (!Threat && MiningWords.Any(name.Contains))
            score += 8;
        return score;
    }

    /// <summary>
    /// Under threat, a level 2 Energy weapon of a type not yet owned scores 30 + 25 + 12 + 8 = 75.
    /// </summary>
    public float WeaponScore(WeaponDataSO weapon)
    {
        float score = 15 * weapon.weaponLevel;
        if (Preferred(weapon.thisBulletType))
            score += 25;
        if (!OwnedWeapons.Exists(owned => owned.Exists() && owned.currentWeaponType == weapon.thisWeaponType))
            score += 12;
        // The "or" belongs to the pattern, so Threat governs both families.
        if (Threat && weapon.thisBulletType is Bullet.BulletType.Energy or Bullet.BulletType.Explosive)
            score += 8;
        return score;
    }

    static bool IsLiveNow(Component? component) => component.OrNull() is { IsLive: true };

    static PendingChoice ConfirmChoice(UiButton button) => new(button, Bilingual.Pick("确认事件", "Confirm event"), () =>
    {
        if (button.OrNull() is { Interactable: true })
            button.Invoke();
    });

    static PendingChoice RecyclingChoice() => new(
        EndlessRecycleUI.AutoOwner,
        Bilingual.Pick("跳过回收（可手动选择）", "Skip recycling (manual choice available)"),
        EndlessRecycleUI.AutoSkip);

    /// <summary>
    /// Has the same owner as a weapon pick. The next choice still gets a full countdown, because
    /// CountDown clears the pending owner before it runs Take.
    /// </summary>
    static PendingChoice WeaponRefresh(WeaponChoosePanel panel) =>
        new(panel, Bilingual.Pick("刷新武器：寻找子弹类 / 能量类", "Refresh weapons: seek bullet / energy"), () =>
        {
            if (panel.OrNull() is { canRefreshTime: >= 1 })
                panel.RefreshButtonClick();
        });

    /// <summary>The first screen that waits for an answer decides, even when it has nothing to offer.</summary>
    PendingChoice? FindChoice()
    {
        if (WaveReportFlow.AutoConfirmButton.OrNull() is { IsLive: true, Interactable: true } confirm)
            return ConfirmChoice(confirm);
        if (EndlessRecycleUI.IsOpen)
            return RecyclingChoice();
        // Once a relic is selected, the panel no longer counts as waiting and the screens below
        // are asked.
        if (RelicChoosePanel.instnace.OrNull() is { IsLive: true, SelectionMade: false } relics)
            return RelicChoice(relics);
        if (IsLiveNow(WeaponChoosePanel.instance))
            return WeaponChoice(WeaponChoosePanel.instance);
        if (IsLiveNow(MiningDeviceChoosePanel.instance))
            return DeviceChoice(MiningDeviceChoosePanel.instance);
        return null;
    }

    /// <summary>
    /// MaxBy gives null when no live card carries a relic. Play then treats the frame as one
    /// without a choice and may go on to purchases.
    /// </summary>
    PendingChoice? RelicChoice(RelicChoosePanel panel)
    {
        var best = panel.contianerList
            .Where(card => IsLiveNow(card) && card.currentRelicDataSO is not null)
            .MaxBy(card => RelicScore(card.currentRelicDataSO));
        if (best is null)
            return null;

        return new(panel, LocalizationManager.Instance.Get(best.currentRelicDataSO.relicName), () =>
        {
            if (panel.Exists() && !panel.SelectionMade && best.Exists())
                panel.ChooseContainer(best);
        });
    }

    PendingChoice? WeaponChoice(WeaponChoosePanel panel)
    {
        var offers = panel.containerList.FindAll(card => IsLiveNow(card) && card.currentWeaponDataSO is not null);
        if (offers.MaxBy(card => WeaponScore(card.currentWeaponDataSO!)) is not { } best)
            return null;

        // The panel refuses to refresh during an extra pick, and would be asked again for ever.
        var refreshesLeft = panel.refreshButton.Interactable ? panel.canRefreshTime : 0;
        // Reached only with at least one usable offer, so an empty panel is not refreshed. One
        // preferred card is enough to keep the offers, even if another card scores higher.
        if (ShouldRefreshWeapon(offers.Exists(card => Preferred(card.currentWeaponDataSO!.thisBulletType)), refreshesLeft))
            return WeaponRefresh(panel);

        return new(panel, TrainingRange.Name(best.currentWeaponDataSO!), () =>
        {
            if (panel.Exists() && best.Exists())
                panel.ChooseContainer(best);
        });
    }

    PendingChoice? DeviceChoice(MiningDeviceChoosePanel panel)
    {
        var key = Threat ? CombatDeviceKey : MiningDeviceKey;
        var offers = panel.containerList.FindAll(IsLiveNow);
        // Unlike the scored choices, this takes the last card with the wanted key: of robot,
        // missile drone, robot it picks the drone under threat and the third card otherwise.
        // Without a match the first live card is taken, even one that has no device data.
        if ((offers.FindLast(card => card.miningDeviceDataSO?.deviceKey == key) ?? offers.FirstOrDefault()) is not { } best)
            return null;

        return new(panel, Bilingual.Pick("选择挖矿装置", "Choose mining device"), () =>
        {
            if (panel.Exists() && best.Exists())
                panel.ChooseContainer(best);
        });
    }

    /// <summary>
    /// FindChoice builds a new record at each call, so CountDown compares the Owner, not the
    /// record, to tell whether the same choice is still waiting.
    /// </summary>
    sealed record PendingChoice(Component? Owner, string Label, Action Take);
}
