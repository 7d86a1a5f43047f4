using System.Runtime.InteropServices;

namespace Keldmark.Engine.Ui;

/// <summary>Walks the live canvases in drawing order, for drawing and for hit tests alike.</summary>
static class UiTree
{
    static readonly List<Entry> entries = [];
    static readonly List<long> sortKeys = [];

    public static void Draw(DrawList list)
    {
        Collect(hitsOnly: false);
        list.Additive = false;
        foreach (var (graphic, state) in entries)
        {
            list.Clip = state.Clip;
            list.Transform = graphic.Owner.DrawMatrix;
            list.Tint = graphic.ControlTint.Faded(state.Alpha);
            if (list.Transform.GetDeterminant() != 0)
                graphic.DrawWithEffects(list, state.Scale);
        }
    }

    /// <summary>The objects under a screen point, topmost first.</summary>
    public static void Hits(Vector2 point, List<SceneObject> found)
    {
        Collect(hitsOnly: true);
        found.Clear();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (graphic, state) = entries[i];
            if (state.Clip.Contains(point) && graphic.IsHitBy(point))
                found.Add(graphic.Owner);
        }
    }

    static void Collect(bool hitsOnly)
    {
        entries.Clear();
        sortKeys.Clear();
        foreach (var canvas in UiCanvas.Registered)
        {
            if (canvas.IsLive && canvas.IsRoot)
                Walk(canvas.Owner, new(Screen.Area, 1, 0, canvas.ScaleFactor), hitsOnly);
        }

        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(entries));
    }

    static void Walk(SceneObject node, State state, bool hitsOnly)
    {
        var components = node.Components;
        var clips = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas canvas when !canvas.Enabled || hitsOnly && !canvas.TakesPointer:
                case UiGroup { Enabled: true } group when hitsOnly ? !group.BlocksPointer : group.Alpha <= 0:
                    return;
                case UiCanvas { SortOrder: { } order }:
                    state = state with { Order = order, Clip = Screen.Area };
                    break;
                case UiGroup { Enabled: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha };
                    break;
                case UiClip { Enabled: true }:
                    clips = true;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsLive: true } graphic && (graphic.CatchesPointer || !hitsOnly))
            {
                sortKeys.Add(((long)state.Order << 32) + entries.Count);
                entries.Add(new(graphic, state));
            }
        }

        if (clips)
            state = state with { Clip = state.Clip.Intersection(node.ScreenRect) };
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Walk(children[i], state, hitsOnly);
        }
    }

    readonly record struct State(Rect Clip, float Alpha, int Order, float Scale);

    readonly record struct Entry(UiGraphic Graphic, State State);
}
