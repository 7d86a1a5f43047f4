/*
 * Remembers which weapons were offered and selected, and emits only the first of each until Reset
 * clears both records.
 */
namespace Keldmark4.Online;

/// <summary>Reports each of one supply panel's offers and selections once.</summary>
public sealed class KeldmarkWeaponChoiceAnalytics(Action<string, string, int> emit)
{
    readonly Dictionary<string, int> offered = [];
    readonly HashSet<string> selected = [];

    public void Reset()
    {
        offered.Clear();
        selected.Clear();
    }

    public void Offer(string weaponId, int level)
    {
        // The first level stays: after offers at levels 2 and 3, a selection reports 2.
        if (!string.IsNullOrEmpty(weaponId) && offered.TryAdd(weaponId, level))
            emit(KeldmarkAnalyticsRun.WeaponOffer, weaponId, level);
    }

    public void Select(string weaponId)
    {
        // A weapon that was not offered is neither reported nor marked.
        if (!string.IsNullOrEmpty(weaponId) && offered.TryGetValue(weaponId, out var level) && selected.Add(weaponId))
            emit(KeldmarkAnalyticsRun.WeaponSelect, weaponId, level);
    }
}
