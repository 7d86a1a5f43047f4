using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <summary>The live visuals from bottom to top. Few change from frame to frame, so
/// only those are sorted, and merged in.</summary>
sealed class DrawOrder
{
    const long NoKey = long.MinValue;

    readonly List<Entry> entries = [];
    readonly List<Entry> unplaced = [];
    int goneSinceRefresh;

    public void Add(Visual visual)
    {
        if (!visual.IsListed)
            entries.Add(new(NoKey, visual));
        visual.IsListed = true;
    }

    public void NoteGone()
    {
        // A game that is never drawn must not keep its dead visuals either.
        if (++goneSinceRefresh > entries.Count / 2 + 64)
            Refresh();
    }

    /// <summary>The sorting order of an entry as it was at the last refresh.</summary>
    public static int SortingOrderOf(in Entry entry) => (int)(entry.Key >> 32);

    /// <summary>How many entries from <paramref name="start"/> on, at most <paramref name="most"/>, share its sorting
    /// order.</summary>
    public static int RunLength(ReadOnlySpan<Entry> entries, int start, int most)
    {
        var end = Math.Min(entries.Length, start + most);
        var sortingOrder = SortingOrderOf(entries[start]);
        var i = start + 1;
        while (i < end && SortingOrderOf(entries[i]) == sortingOrder)
            i++;
        return i - start;
    }

    public ReadOnlySpan<Entry> Refresh()
    {
        goneSinceRefresh = 0;
        var all = CollectionsMarshal.AsSpan(entries);
        var placed = 0;
        foreach (var entry in all)
        {
            var visual = entry.Visual;
            var key = ((long)visual.SortingOrder << 32) + visual.Id;
            if (!visual.IsLive)
                visual.IsListed = false;
            else if (key == entry.Key)
                all[placed++] = entry;
            else
                unplaced.Add(new(key, visual));
        }

        CollectionsMarshal.SetCount(entries, placed + unplaced.Count);
        MergeUnplaced(all, placed);
        return all[..entries.Count];
    }

    void MergeUnplaced(Span<Entry> all, int placed)
    {
        unplaced.Sort();
        for (var waiting = unplaced.Count; waiting > 0;)
        {
            var top = placed + waiting - 1;
            all[top] = placed > 0 && all[placed - 1].Key > unplaced[waiting - 1].Key ? all[--placed] : unplaced[--waiting];
        }

        unplaced.Clear();
    }

    public readonly record struct Entry(long Key, Visual Visual) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }
}
