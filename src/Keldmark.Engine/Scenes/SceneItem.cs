using System.ComponentModel;

namespace Keldmark.Engine.Scenes;

#pragma warning disable CS0660, CS0661 // The operators below exist only to be refused by the compiler.

/// <summary>What objects and components share: an identity, and an end after which they stay readable.</summary>
public abstract class SceneItem
{
    const string UseExists = "A destroyed item is not null. Use Exists().";

    static int lastId;

    /// <summary>Never zero and never reused. An item that is taken up again as a new one gets a new one.</summary>
    public int Id { get; private set; } = ++lastId;

    internal bool IsDestroyed { get; set; }

    [Obsolete(UseExists, error: true)]
    public static bool operator ==(SceneItem? item, Nothing? nothing) => throw new NotSupportedException();

    [Obsolete(UseExists, error: true)]
    public static bool operator !=(SceneItem? item, Nothing? nothing) => throw new NotSupportedException();

    /// <summary>Gives the item the identity that a new one made now would get, so that references kept to it let go.</summary>
    internal void Renew() => Id = ++lastId;

    /// <summary>Some behaviour is derived from identities, so a seeded game must count from the same start.</summary>
    internal static void RestartIdentities() => lastId = 0;

    /// <summary>Has no instances, so only a literal null converts to it.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public sealed class Nothing
    {
        Nothing() { }
    }
}
