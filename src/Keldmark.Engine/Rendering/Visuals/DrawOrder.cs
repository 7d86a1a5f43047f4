using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <summary>
/// The live visuals from bottom to top. Few change from frame to frame, so a visual tells the order when it joins, leaves,
/// or changes its sorting order or identity, and a refresh looks only at those: the visuals of a crowd lie all over the
/// heap, and reading each of them at every frame cost a wait for each, which the drawing then paid again.
/// </summary>
sealed class DrawOrder
{
    public const long NoKey = long.MinValue;

    readonly List<Entry> entries = [];
    readonly List<Visual> changed = [];
    readonly List<Entry> unplaced = [];
    readonly List<long> leaving = [];

    public void Add(Visual visual) => Note(visual);

    public void NoteGone(Visual visual)
    {
        Note(visual);

        // A game that is never drawn must not keep its dead visuals either.
        if (changed.Count > entries.Count / 2 + 64)
            Refresh();
    }

    /// <summary>A listed visual whose sorting order or identity changed moves to its new place at the next refresh.</summary>
    public void NoteMoved(Visual visual)
    {
        if (visual.ListedKey != NoKey)
            Note(visual);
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

    /// <summary>Every live visual that has joined, by sorting order and then by identity.</summary>
    public ReadOnlySpan<Entry> Refresh()
    {
        foreach (var visual in changed)
            Relist(visual);
        changed.Clear();

        var placed = RemoveLeaving();
        CollectionsMarshal.SetCount(entries, placed + unplaced.Count);
        MergeUnplaced(CollectionsMarshal.AsSpan(entries), placed);
        return CollectionsMarshal.AsSpan(entries);
    }

    /// <summary>The visuals as the last refresh left them.</summary>
    public ReadOnlySpan<Entry> Listed => CollectionsMarshal.AsSpan(entries);

    static long KeyOf(Visual visual) => ((long)visual.SortingOrder << 32) + visual.Id;

    void Note(Visual visual)
    {
        if (visual.IsNoted)
            return;

        visual.IsNoted = true;
        changed.Add(visual);
    }

    void Relist(Visual visual)
    {
        visual.IsNoted = false;
        var key = visual.IsLive ? KeyOf(visual) : NoKey;
        if (key == visual.ListedKey)
            return;

        if (visual.ListedKey != NoKey)
            leaving.Add(visual.ListedKey);
        if (key != NoKey)
            unplaced.Add(new(key, visual));
        visual.ListedKey = key;
    }

    /// <summary>Takes out the entries of the keys that leave, moving the rest down a block at a time.</summary>
    /// <returns>How many entries are left.</returns>
    int RemoveLeaving()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        if (leaving.Count == 0)
            return all.Length;

        leaving.Sort();
        var (kept, from) = (0, 0);
        foreach (var key in leaving)
        {
            var at = IndexOf(all, key);
            all[from..at].CopyTo(all[kept..]);
            kept += at - from;
            from = at + 1;
        }

        all[from..].CopyTo(all[kept..]);
        kept += all.Length - from;
        leaving.Clear();
        all[kept..].Clear();
        return kept;
    }

    /// <summary>
    /// The place of a listed key. No two entries share one, and while entries are being taken out every entry already
    /// moved down holds a smaller key than those still to be found, so the search still finds them.
    /// </summary>
    static int IndexOf(ReadOnlySpan<Entry> all, long key)
    {
        var (low, high) = (0, all.Length - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var found = all[middle].Key;
            if (found == key)
                return middle;
            if (found < key)
                low = middle + 1;
            else
                high = middle - 1;
        }

        throw new InvalidOperationException("A listed visual is missing from the draw order.");
    }

    /// <summary>The first of the entries whose key is above <paramref name="key"/>.</summary>
    static int FirstAbove(ReadOnlySpan<Entry> all, long key)
    {
        var (low, high) = (0, all.Length);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (all[middle].Key > key)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    // From the top down, each new entry takes its place and the block of entries above it moves up at once.
    void MergeUnplaced(Span<Entry> all, int placed)
    {
        unplaced.Sort();
        for (var waiting = unplaced.Count; waiting > 0; waiting--)
        {
            var entry = unplaced[waiting - 1];
            var at = FirstAbove(all[..placed], entry.Key);
            all[at..placed].CopyTo(all[(at + waiting)..]);
            all[at + waiting - 1] = entry;
            placed = at;
        }

        unplaced.Clear();
    }

    public readonly record struct Entry(long Key, Visual Visual) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);
    }
}
