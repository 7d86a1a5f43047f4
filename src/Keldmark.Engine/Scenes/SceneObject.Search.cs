namespace Keldmark.Engine.Scenes;

// Searches run depth-first in sibling order and include the object itself. T may be an interface.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>The nearest one on this object or an ancestor, active or not.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first one on this object or a descendant. Without the flag,
    /// switched-off descendants are passed over.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> AllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list that the caller reuses.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>The first direct child of that name, active or not.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || Parent is not null && Parent.IsAtOrBelow(ancestor);
}
