using System.Diagnostics.CodeAnalysis;

namespace Keldmark.Engine.Scenes;

public static class SceneItems
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <summary>The item while it exists, else null, so that <c>?.</c> and <c>??</c> can be used on it.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneItem => item.Exists() ? item : null;

    /// <summary>Clones the component's whole object and returns the clone's matching component.</summary>
    public static T Clone<T>(this T original, SceneObject? parent = null) where T : Component =>
        (T)original.Owner.Clone(parent).Components[original.Owner.IndexOf(original)];

    /// <summary>Like <see cref="Clone{T}"/>, through <see cref="SceneObject.CloneOrReuse"/>.</summary>
    public static T CloneOrReuse<T>(this T original, SceneObject? parent = null) where T : Component =>
        (T)original.Owner.CloneOrReuse(parent).Components[original.Owner.IndexOf(original)];

    public static T CloneAt<T>(this T original, Vector2 position, SceneObject? parent = null) where T : Component =>
        (T)original.Owner.CloneAt(position, parent).Components[original.Owner.IndexOf(original)];
}
