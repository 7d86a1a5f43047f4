using System.Collections;

namespace Keldmark.Engine.Scenes;

/// <summary>
/// A set of items kept from one step to another, each with the identity that it had when it was added: an item that
/// ended and was taken up again as a new one is no longer in it.
/// </summary>
public sealed class HeldSet<T> : ICollection<T>
    where T : SceneItem
{
    readonly HashSet<Held<T>> items = [];

    public int Count => items.Count;

    bool ICollection<T>.IsReadOnly => false;

    /// <summary>False when it was in the set already.</summary>
    public bool Add(T item) => items.Add(item);

    void ICollection<T>.Add(T item) => Add(item);

    public bool Contains(T item) => items.Contains(item);

    public bool Remove(T item) => items.Remove(item);

    public void Clear() => items.Clear();

    public void EnsureCapacity(int capacity) => items.EnsureCapacity(capacity);

    /// <summary>Drops the items that match, and those that have become others since they were added.</summary>
    public int RemoveWhere(Predicate<T> match) => items.RemoveWhere(held => held.Item is not { } item || match(item));

    public void CopyTo(T[] array, int arrayIndex)
    {
        foreach (var item in this)
            array[arrayIndex++] = item;
    }

    /// <summary>The items that are still the ones added.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        foreach (var held in items)
        {
            if (held.Item is { } item)
                yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
