using System.Runtime.InteropServices;

namespace Keldmark.Engine.Ui;

/// <summary>
/// Sizes or places rectangles. All layouts run at the end of every frame, outermost first, widths before heights.
/// A group moves its children only when something that it depends on changed, so they can be animated in between.
/// </summary>
public abstract class Layout : Component
{
    static readonly List<Layout> live = [];
    static readonly List<long> sortKeys = [];

    /// <summary>Brings every live layout up to date now.</summary>
    public static void UpdateAll()
    {
        sortKeys.Clear();
        foreach (var layout in live)
            sortKeys.Add(layout.Rank);
        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(live));
        Run(live, force: false);
    }

    /// <summary>Lays out a subtree now, whether or not anything changed and whether or not it is active.</summary>
    public static void Force(SceneObject root) =>
        Run([.. root.AllBelow<Layout>().Where(layout => layout.Enabled).OrderBy(layout => layout.Rank)], force: true);

    /// <summary>The width (axis 0) or height (axis 1) that an object would like to have.</summary>
    public static float Preferred(SceneObject o, int axis)
    {
        var item = o.Get<LayoutItem>();
        var wish = item?.PreferredAlong(axis)
            ?? (o.Get<LayoutGroup>() is { Enabled: true } group ? group.PreferredAlong(axis)
                : o.Get<UiGraphic>() is { Enabled: true } graphic ? axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight
                : 0);
        return MathF.Max(wish, item?.MinimumSize[axis] ?? 0);
    }

    private protected abstract void Apply(int axis, bool force);

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    private protected static Vector2 With(Vector2 vector, int axis, float value) =>
        axis == 0 ? vector.WithX(value) : vector.WithY(value);

    // On one object the fitter comes first, since the group arranges within the fitted size.
    long Rank => ((long)(Owner.Depth * 2 + (this is LayoutGroup ? 1 : 0)) << 32) + Id;

    static void Run(List<Layout> layouts, bool force)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var layout in layouts)
                layout.Apply(axis, force);
        }
    }
}
