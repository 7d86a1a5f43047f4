using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>A player's taste in supplies: weapon asset names and relic names, best
/// first. It only chooses among real offers.</summary>
public sealed class RankedPicks(IReadOnlyList<string> names)
{
    readonly List<string> ranking = [.. names];

    /// <summary>Reads one name to a line; "#" begins a comment.</summary>
    public static RankedPicks Read(string path) =>
        new([.. File.ReadLines(path).Select(line => line.Split('#')[0].Trim()).Where(name => name.Length > 0)]);

    /// <summary>The names that are neither a weapon nor a relic. Needs a running game.</summary>
    public IEnumerable<string> UnknownNames => ranking
        .Except(Arena.AllWeapons.Select(weapon => weapon.Name))
        .Except(RelicManager.AllRelics.Select(relic => relic.relicName));

    /// <summary>Takes the best ranked card of an open supply. A supply without one is left to auto-play.</summary>
    public void Choose()
    {
        if (GameManager.Visible(RelicChoosePanel.instnace) && RelicChoosePanel.instnace is { SelectionMade: false } relics)
        {
            if (Best(relics.contianerList, card => card.currentRelicDataSO?.relicName) is { } card)
                relics.ChooseContainer(card);
        }
        else if (GameManager.Visible(WeaponChoosePanel.instance))
        {
            if (Best(WeaponChoosePanel.instance.containerList, card => card.currentWeaponDataSO?.Name) is { } card)
                WeaponChoosePanel.instance.ChooseContainer(card);
        }
    }

    T? Best<T>(List<T> cards, Func<T, string?> nameOf) where T : Component => cards
        .Where(card => card.Exists() && ranking.Contains(nameOf(card) ?? ""))
        .MinBy(card => ranking.IndexOf(nameOf(card)!));
}
