using Keldmark4.Waves;

namespace Keldmark4.Settings;

/// <summary>
/// Gives every screen one look. Just before the canvases are drawn, it finds each new image and text a role by its names
/// and components, and from then on maps whatever colour the game gives it onto the palette.
/// </summary>
public sealed partial class ReportUITheme : Component
{
    const float DiscoverySeconds = 1;

    public static ReportUITheme instance = null!;

    readonly Dictionary<UiGraphic, Binding> bindings = [];
    readonly HashSet<UiGraphic> seen = [];
    readonly List<UiGraphic> graphics = [];
    readonly List<UiGraphic> removed = [];
    readonly Dictionary<SceneObject, bool> protectedCache = [];
    readonly Dictionary<UiGraphic, Role> explicitRoles = [];
    readonly HashSet<Component> inspected = [];
    readonly List<Component> behaviours = [];

    /// <summary>The structure version at which each root was last examined.</summary>
    readonly Dictionary<SceneObject, long> examinedAt = [];

    UiCanvas[] canvases = [];
    int lastFrame = -1;
    float nextDiscovery;
    bool automatic;

    public enum Role
    {
        None,
        Surface,
        Inset,
        Button,
        Node,
        Text,
        Accent,
        Backdrop,
        Heading,
        Tab,
        ControlText,
    }

    /// <summary>Whether the theme does its work in every frame.</summary>
    public bool Automatic
    {
        get => automatic;
        set => automatic = value;
    }

    public int StyledGraphicCount => bindings.Count;

    /// <summary>Lays out and styles whatever has appeared below a root since the last call.</summary>
    public void ApplyRoot(SceneObject root)
    {
        if (!root.Exists())
            return;

        var since = examinedAt.GetValueOrDefault(root);
        examinedAt[root] = World.StructureVersion;

        root.CollectChangedSince(since, behaviours);
        try
        {
            foreach (var component in behaviours)
                Inspect(component);

            // Collected only now, to include the surfaces that the dialog layout has just made.
            root.CollectChangedSince(since, graphics);
            foreach (var graphic in graphics)
                Examine(graphic);
        }
        catch
        {
            // What was not reached gets its turn in the next frame.
            examinedAt[root] = since;
            throw;
        }
        finally
        {
            behaviours.Clear();
            graphics.Clear();
        }
    }

    protected override void OnEnable()
    {
        UiCanvas.BeforeDrawing += BeforeRender;
        World.SceneLoaded += SceneLoaded;
    }

    protected override void OnDisable()
    {
        UiCanvas.BeforeDrawing -= BeforeRender;
        World.SceneLoaded -= SceneLoaded;
    }

    [BeforeFirstScene]
    static void ResetStatics() => instance = null!;

    [AfterFirstScene]
    static void Bootstrap()
    {
        if (instance.Exists())
            return;

        instance = new SceneObject("Report UI theme").Add<ReportUITheme>();
        instance.Automatic = true;
        instance.Owner.KeepAcrossReloads();
    }

    /// <summary>That style colours its button itself, frame by frame.</summary>
    static bool IsUnderAcceptFeedback(UiGraphic graphic) => graphic.Owner.GetAbove<SupplyAcceptFeedback>() is not null;

    void SceneLoaded()
    {
        nextDiscovery = 0;
        protectedCache.Clear();
    }

    void BeforeRender()
    {
        if (!automatic || lastFrame == Clock.Frame)
            return;

        lastFrame = Clock.Frame;
        if (Clock.UnscaledTime >= nextDiscovery)
        {
            canvases = [.. UiCanvas.All];
            nextDiscovery = Clock.UnscaledTime + DiscoverySeconds;
            Prune();
        }

        foreach (var canvas in canvases)
        {
            if (canvas.Exists() && canvas.IsRoot)
                ApplyRoot(canvas.Owner);
        }

        foreach (var binding in bindings.Values)
        {
            if (binding.graphic.IsLive && binding.WasRecoloured && !IsUnderAcceptFeedback(binding.graphic))
                binding.Refresh(force: false);
        }
    }

    void Prune()
    {
        removed.AddRange(seen.Where(static graphic => !graphic.Exists()));
        foreach (var graphic in removed)
        {
            seen.Remove(graphic);
            bindings.Remove(graphic);
        }

        removed.Clear();
        ForgetDestroyed(explicitRoles);
        ForgetDestroyed(examinedAt);
        inspected.RemoveWhere(static component => !component.Exists());
        protectedCache.Clear();
    }

    static void ForgetDestroyed<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : SceneItem
    {
        foreach (var key in map.Keys)
        {
            if (!key.Exists())
                map.Remove(key!);
        }
    }

    void Inspect(Component component)
    {
        if (!component.Exists() || !inspected.Add(component) || Protected(component.Owner))
            return;

        InspectFields(component);
        ReportDialogLayout.Apply(component);

        var owner = component.Owner;
        if (MotionTypes.Contains(component.GetType().Name) && !owner.Has<UiGroup>() && !owner.Has<ReportPanelEntrance>())
            owner.Add<ReportPanelEntrance>();
    }

    void Examine(UiGraphic graphic)
    {
        if (!graphic.Exists() || seen.Contains(graphic) || IsUnderAcceptFeedback(graphic))
            return;

        seen.Add(graphic);
        if (!Protected(graphic.Owner) && Classify(graphic) is var role and not Role.None)
            Style(graphic, role);
    }
}
