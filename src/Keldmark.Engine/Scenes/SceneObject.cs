namespace Keldmark.Engine.Scenes;

/// <summary>A named node of the scene tree that carries components. This part holds the tree and the life cycle.</summary>
public sealed partial class SceneObject : SceneItem
{
    // Most objects are leaves. They share one empty list, which saves memory and, at every move, a cache miss.
    static readonly List<SceneObject> NoChildren = [];

    readonly List<Component> components = [];
    List<SceneObject> children = NoChildren;

    /// <summary>True for the roots of templates, and of a scene that is still being built.</summary>
    bool dormant;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Attach(parent);
        IsActive = ShouldBeActive;
    }

    SceneObject(SceneObject original)
    {
        Name = original.Name;
        ActiveSelf = original.ActiveSelf;
        CopyPlacementFrom(original);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Switched on, as all its ancestors are, and part of the scene.</summary>
    public bool IsActive { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;
    public int Depth => Parent is null ? 0 : Parent.Depth + 1;

    /// <summary>Later siblings draw on top of earlier ones in the UI.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || !Parent.children.Remove(this))
                return;

            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            World.StructureVersion++;
        }
    }

    internal bool IsInScene => !Root.dormant;
    internal bool IsKept { get; private set; }

    bool ShouldBeActive => ActiveSelf && (Parent?.IsActive ?? !dormant);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (IsDestroyed)
            return;

        ActiveSelf = active;
        UpdateActivity();
    }

    /// <summary>Makes this root object survive scene reloads.</summary>
    public void KeepAcrossReloads() => IsKept = true;

    /// <summary>Destroys this object and its children at the end of the current physics step or frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void DestroyAfter(float gameSeconds) => TimedCalls.Add(this, Destroy, gameSeconds, period: 0);

    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent is not null && parent.IsAtOrBelow(this))
            throw new InvalidOperationException($"{this} cannot become its own descendant.");

        var (position, angle, scale) = (Position, Angle, WorldScale);
        Detach();
        Attach(parent);
        Invalidate();
        if (keepWorldPlacement)
            (Position, Angle, WorldScale) = (position, angle, scale);
        UpdateActivity();
    }

    /// <summary>Adds a component. <paramref name="setUp"/> runs before any of its callbacks.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new() => Add(new T(), setUp);

    public T Add<T>(T component, Action<T>? setUp = null) where T : Component
    {
        components.Add(component);
        component.SetUpOn(this, setUp);
        MarkChanged();
        component.OnAttached();
        component.Reconcile();
        return component;
    }

    /// <summary>
    /// Copies this subtree, live or not, keeping its local placement and its name.
    /// References and bindings that point inside it are redirected to the copies; see <see cref="Cloner"/>.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null) => Clone(parent, null);

    /// <summary>Like <see cref="Clone(SceneObject)"/>, standing at a world position before its callbacks run.</summary>
    public SceneObject CloneAt(Vector2 position, SceneObject? parent = null) => Clone(parent, position);

    /// <summary>
    /// Gives this object, its components and everything below the identities that a clone made now would get, in the
    /// same order, so that whatever holds one of them through <see cref="Held{T}"/> lets it go.
    /// </summary>
    public void RenewIdentities()
    {
        Renew();
        foreach (var component in components)
        {
            component.Renew();
            (component as Visual)?.NoteRenewed();
        }

        foreach (var child in children)
            child.RenewIdentities();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal int IndexOf(Component component) => components.IndexOf(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        FinishTree();
        Detach();
        KeepForReuse();
    }

    internal void RemoveNow(Component component)
    {
        component.Finish();
        components.Remove(component);
        MarkChanged();
    }

    /// <summary>Lets a freshly built root join the scene. The caller runs the callbacks.</summary>
    internal void Wake()
    {
        dormant = false;
        World.Roots.Add(this);
        PropagateActivity();
    }

    SceneObject Clone(SceneObject? parent, Vector2? position)
    {
        using var cloner = Spares<Cloner>.Take();
        var copy = CopyTree(cloner);
        copy.Attach(parent);
        if (position is { } place)
            copy.Position = place;
        cloner.CopyComponentFields();
        copy.UpdateActivity();
        return copy;
    }

    SceneObject CopyTree(Cloner cloner)
    {
        var copy = new SceneObject(this);
        cloner.Pair(this, copy);
        copy.components.Capacity = components.Count;
        foreach (var component in components)
            copy.components.Add(cloner.BlankCopyOf(component, copy));
        foreach (var child in children)
        {
            var childCopy = child.CopyTree(cloner);
            childCopy.Parent = copy;
            copy.AppendChild(childCopy);
        }

        return copy;
    }

    void Attach(SceneObject? parent)
    {
        Parent = parent;
        dormant = parent is null && World.IsAuthoring;
        MarkChanged();
        if (parent is not null)
            parent.AppendChild(this);
        else
            (World.AuthoredRoots ?? World.Roots).Add(this);
    }

    void AppendChild(SceneObject child)
    {
        if (children == NoChildren)
            children = [];
        children.Add(child);
    }

    void Detach()
    {
        World.StructureVersion++;
        (Parent?.children ?? (dormant ? World.AuthoredRoots : World.Roots))?.Remove(this);
    }

    void UpdateActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // All flags first, so that every callback already sees the whole subtree in its new state.
        PropagateActivity();
        ReconcileTree();
    }

    void PropagateActivity()
    {
        IsActive = ShouldBeActive;
        SkipInterpolation();
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.PropagateActivity();
        }
    }

    // Indexed loops: callbacks may add components and children.
    void ReconcileTree()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Reconcile();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.ReconcileTree();

            // A callback that moved or reordered children must not make the walk miss one.
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }

    void FinishTree()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Finish();
        for (var i = 0; i < children.Count; i++)
            children[i].FinishTree();
        IsDestroyed = true;
    }
}
