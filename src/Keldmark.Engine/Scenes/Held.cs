namespace Keldmark.Engine.Scenes;

/// <summary>
/// A reference kept from one step to another. It remembers the identity that its item had when it was taken, so that an
/// item that ended and was then taken up again as a new one, with a new identity, is not mistaken for the old one.
/// Holding the same item twice gives equal values, with the item's own hash, so a set of them keeps a set's order.
/// </summary>
public readonly struct Held<T> : IEquatable<Held<T>>
    where T : SceneItem
{
    readonly T? item;
    readonly int id;

    public Held(T? item)
    {
        this.item = item;
        id = item?.Id ?? 0;
    }

    /// <summary>The item, ended or not, while it is the one that was taken; null once it has become another.</summary>
    public T? Item => item is not null && item.Id == id ? item : null;

    public static implicit operator Held<T>(T? item) => new(item);

    public static bool operator ==(Held<T> one, Held<T> other) => one.Equals(other);

    public static bool operator !=(Held<T> one, Held<T> other) => !one.Equals(other);

    public bool Equals(Held<T> other) => ReferenceEquals(item, other.item) && id == other.id;

    public override bool Equals(object? obj) => obj is Held<T> other && Equals(other);

    public override int GetHashCode() => item?.GetHashCode() ?? 0;
}
