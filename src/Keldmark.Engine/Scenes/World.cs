namespace Keldmark.Engine.Scenes;

/// <summary>The one scene: its root objects, its loading and reloading, and deferred destruction.</summary>
public static class World
{
    // With the identity that each had when its end was asked for: one that ended and was taken up again as a new one
    // before its turn came is not ended again.
    static readonly Queue<(SceneItem Item, int Id)> doomed = new();
    static Action buildScene = () => { };

    /// <summary>Raised after every load, when all creation callbacks have run and no first-frame callback has.</summary>
    public static event Action? SceneLoaded;

    /// <summary>True from <see cref="Reload"/> until the new scene stands.</summary>
    public static bool IsReloading { get; private set; }

    /// <summary>Changes whenever an object or component is added, removed or moved in the tree.</summary>
    public static long StructureVersion { get; internal set; }

    internal static List<SceneObject> Roots { get; } = [];
    internal static List<SceneObject>? AuthoredRoots { get; private set; }
    internal static Scheduler Scheduler { get; private set; } = new();

    /// <summary>What lets go of the ended scene at a reload, before the next one is built.</summary>
    internal static Action BetweenScenes { get; set; } = () => { };
    internal static bool IsAuthoring => AuthoredRoots is not null;

    /// <summary>At the end of this frame, destroys everything that is not kept and builds the scene anew.</summary>
    public static void Reload() => IsReloading = true;

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        RootsToSearch(includeInactive).Select(root => root.GetBelow<T>(includeInactive))
            .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in RootsToSearch(includeInactive))
            root.CollectBelow(found, includeInactive);
        return found;
    }

    public static SceneObject? FindRoot(string name) => Roots.Find(root => root.Name == name);

    /// <summary>Runs a builder whose objects stay outside the scene and get no callbacks. Returns their roots.</summary>
    internal static List<SceneObject> Author(Action build)
    {
        var outer = AuthoredRoots;
        var roots = AuthoredRoots = [];
        try
        {
            build();
            return roots;
        }
        finally
        {
            AuthoredRoots = outer;
        }
    }

    internal static void Load(Action build)
    {
        buildScene = build;
        var components = new List<Component>();
        foreach (var root in Author(build))
        {
            root.Wake();
            if (root.IsActive)
                root.CollectBelow(components);
        }

        // The list is taken first: an object that an earlier callback hides is still created.
        foreach (var component in components.OrderBy(component => component.ExecutionOrder))
        {
            component.Create();
            component.Reconcile();
        }

        IsReloading = false;
        Log.Guard(SceneLoaded);
    }

    internal static void ReloadIfAsked()
    {
        if (!IsReloading)
            return;

        DestroyRoots(root => !root.IsKept);
        SceneObject.ForgetKeptTrees();

        // The sleeps of its components, until their deadline or condition, the colliders that wait to be indexed, until
        // the next query, and the parts that the world was drawn into, with room for its busiest frame, would keep what
        // they name of the ended scene.
        Scheduler.ForgetLeftovers();
        Colliders.ForgetDestroyed();
        WorldDrawing.Forget();
        BetweenScenes();
        Load(buildScene);

        // A whole scene has become garbage. Collecting it now, while the screen is covered, spares the next wave.
        GC.Collect();
    }

    internal static void DestroyLater(SceneItem item) => doomed.Enqueue((item, item.Id));

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entry))
        {
            var (item, id) = entry;
            if (item.Id != id)
                continue;

            if (item is Component component)
                component.Owner.RemoveNow(component);
            else
                ((SceneObject)item).DestroyNow();
        }
    }

    internal static void Clear()
    {
        DestroyRoots(_ => true);
        SceneObject.ForgetKeptTrees();
        Scheduler = new();
        SceneLoaded = null;
        BetweenScenes = () => { };
        IsReloading = false;
    }

    static IEnumerable<SceneObject> RootsToSearch(bool includeInactive) => Roots.Where(root => includeInactive || root.IsActive);

    // Everything is disabled before anything is destroyed, and again for what the callbacks made meanwhile.
    static void DestroyRoots(Predicate<SceneObject> which)
    {
        while (Roots.FindAll(which) is { Count: > 0 } roots)
        {
            roots.ForEach(root => root.SetActive(false));
            roots.ForEach(root => root.DestroyNow());
            DestroyDoomed();
        }
    }
}
