/*
 * Runs one recycling offer from opening to the end of its event. Open builds the overlay, collects
 * the eligible items and draws them. A pick goes to RecycleWeapon or RecycleRelic, which removes
 * the item, raises a counter in TempDataManager and finishes through Complete; declining goes
 * through Close. Both ends dismiss the overlay, but a skip calls EventOver directly, while a
 * recycling hands it to the notice. The static current field allows one overlay at a time.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Endless;

/// <summary>The overlay in which an endless run trades a weapon or a relic for a lasting bonus.</summary>
public sealed partial class EndlessRecycleUI : Component
{
    /// <summary>What one recycling adds to damage or to ore collection.</summary>
    public const int PercentPerRecycling = 100;

    /// <summary>
    /// Weapon offers fall on waves 40, 60, 80 and so on, relic offers on 45, 65, 85. The starts
    /// differ by 5 and the interval is 20, so one wave cannot bring both.
    /// </summary>
    const int FirstWeaponWave = 40;
    const int FirstRelicWave = 45;
    const int WavesBetweenOffers = 20;
    const int SortOrder = 3000;

    static EndlessRecycleUI? current;

    /// <summary>
    /// The three lists run in parallel: one index is one offer. Add to them only through Offer, or
    /// a button would get another item's icon or action.
    /// </summary>
    readonly List<Action> actions = [];
    readonly List<string> names = [];
    readonly List<Sprite?> icons = [];
    bool weapons;
    /// <summary>
    /// Once true, the choice is made: buttons and AutoSkip no longer act.
    /// </summary>
    bool finished;

    public static bool IsOpen => current.Exists();

    public static EndlessRecycleUI? AutoOwner => current;

    static IEnumerable<WeaponBase> MountedWeapons => WeaponManager.instance.weaponsList.Where(weapon => weapon.Exists());

    /// <summary>
    /// Counts recyclings, not percent; callers that show it as a percentage multiply by
    /// PercentPerRecycling.
    /// </summary>
    int Bonus => weapons ? TempDataManager.instance.recycleDamageBonus : TempDataManager.instance.recycleOreBonus;

    public static bool IsWeaponWave(int wave) => RecursAt(wave, FirstWeaponWave);

    public static bool IsRelicWave(int wave) => RecursAt(wave, FirstRelicWave);

    public static void Open(bool weapons)
    {
        if (IsOpen)
            return;

        var root = new SceneObject("Recycling event");
        root.Add(new UiCanvas { SortOrder = SortOrder, ReferenceSize = new(1000, 760), MatchHeight = 0.5f });
        current = root.Add(new EndlessRecycleUI { weapons = weapons });
        current.Build();
        current.Collect();
        current.Draw();

        // The theme would find a new canvas only up to a second later.
        ReportUITheme.instance.OrNull()?.ApplyRoot(root);
    }

    public static void AutoSkip()
    {
        if (current.OrNull() is { finished: false } overlay)
            overlay.Close();
    }

    /// <summary>Declines the offer.</summary>
    public void Close()
    {
        var kind = weapons ? "weapon_recycle_skip" : "relic_recycle_skip";
        // Nothing changes in the run on a skip, so the decision is begun and completed in one
        // step. A recycling makes its changes between the two calls.
        EndlessRunExport.CompleteDecision(EndlessRunExport.BeginDecision(kind, "skip", names));
        Dismiss();
        GameManager.instance.EventOver();
    }

    /// <summary>
    /// The first test is needed: wave 20 would pass the remainder test alone, as (20 - 40) % 20 is
    /// 0. Wave 60 passes both, and wave 50 leaves 10.
    /// </summary>
    static bool RecursAt(int wave, int firstWave) => wave >= firstWave && (wave - firstWave) % WavesBetweenOffers == 0;

    static string NameOf(RelicDataSO relic, int count) => $"{LocalizationManager.Instance.Get(relic.relicName)} ×{count}";

    [BeforeFirstScene]
    static void Reset() => current = null;

    void Collect()
    {
        if (!weapons)
        {
            foreach (var owned in RelicManager.instance.OwnedEntries)
            {
                var relic = owned.relicDataSO;
                Offer(NameOf(relic, owned.relicDataSOCount), relic.relicIcon, () => RecycleRelic(relic));
            }

            return;
        }

        // The base must keep one type of weapon.
        var firstOfEachType = MountedWeapons.DistinctBy(weapon => weapon.currentWeaponType).ToList();
        // Counts types, not weapons: five weapons of one type give a single entry, so nothing is
        // offered and the player can only skip.
        if (firstOfEachType.Count < 2)
            return;

        foreach (var weapon in firstOfEachType)
            Offer(weapon.currentWeaponType.DisplayName(), weapon.weaponDataSO.weaponIcon,
                () => RecycleWeapon(weapon.currentWeaponType));
    }

    void Offer(string name, Sprite? icon, Action recycle)
    {
        names.Add(name);
        icons.Add(icon);
        actions.Add(recycle);
    }

    /// <summary>
    /// Applies to the whole type, not just the weapon whose icon was shown. With three weapons of
    /// one type and one of another, picking the first type targets all three, yet the bonus rises
    /// by one.
    /// </summary>
    void RecycleWeapon(WeaponType type)
    {
        bool IsOfType(WeaponBase weapon) => weapon.currentWeaponType == type;
        // Checked again at the click, as the mounted weapons may differ from those collected. The
        // choice is refused if none of the type is left or no other type would remain; finished
        // stays false, so the overlay remains usable.
        if (!MountedWeapons.Any(IsOfType) || MountedWeapons.All(IsOfType))
            return;

        finished = true;
        var decision = EndlessRunExport.BeginDecision("weapon_recycle", type.ToString(), names);
        WeaponManager.DisownBranches(type);
        WeaponManager.instance.Unmount(IsOfType);
        TempDataManager.instance.recycleDamageBonus++;
        WeaponDisplayPanel.instance.OrNull()?.SpawnContainers();
        UpgradePanel.instance.OrNull()?.RefreshPanel();
        EndlessRunExport.CompleteDecision(decision);
        Complete(type.DisplayName());
    }

    void RecycleRelic(RelicDataSO relic)
    {
        var relics = RelicManager.instance;
        // The button holds the relic, not its entry, so ownership is checked again before anything
        // is removed or counted.
        if (!relics.OwnedEntries.Any(owned => owned.relicDataSO == relic))
            return;

        finished = true;
        var decision = EndlessRunExport.BeginDecision("relic_recycle", relic.Name, names);
        relics.RemoveOwnedRelic(relic);
        TempDataManager.instance.recycleOreBonus++;
        relics.RefreshOwnedRelics();
        UpgradePanel.instance.OrNull()?.RefreshPanel();
        EndlessRunExport.CompleteDecision(decision);
        Complete(NameOf(relic, 1));
    }

    void Complete(string itemName)
    {
        Dismiss();
        // Bonus is read after the counter was raised, so the notice includes this recycling.
        // EventOver is passed on, not called, so the event does not end here.
        WaveReportFlow.RecyclingNotice(weapons, GameManager.instance.EventOver, itemName, Bonus);
    }

    void Dismiss()
    {
        finished = true;
        Owner.SetActive(false);
        Owner.Destroy();
        // Cleared at once, so IsOpen is false and a new overlay can be opened without waiting for
        // this one's destruction.
        current = null;
    }
}
