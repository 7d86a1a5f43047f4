/*
 * Lines children up along MainAxis and aligns each one separately on the other axis. LengthOf
 * supplies every child's length to both Measure and Plan, so the preferred size and the placement
 * agree. PlanAlong shares out spare room or squeezes the children when there is too little.
 */
namespace Keldmark.Engine.Ui;

/// <summary>Children in one line. They keep their own sizes unless the layout is told to control them.</summary>
public abstract class StackLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives children their preferred width, squeezed when there is too little room.</summary>
    public bool ControlWidth { get; set; }

    public bool ControlHeight { get; set; }

    /// <summary>Shares the spare width among all children.</summary>
    public bool ExpandWidth { get; set; }

    public bool ExpandHeight { get; set; }

    private protected abstract int MainAxis { get; }

    private protected override float Measure(List<SceneObject> children, int axis)
    {
        float sum = 0, largest = 0;
        foreach (var child in children)
        {
            var length = LengthOf(child, axis);
            (sum, largest) = (sum + length, MathF.Max(largest, length));
        }

        return axis == MainAxis ? sum + Spacing * Math.Max(0, children.Count - 1) : largest;
    }

    private protected override void Plan(List<SceneObject> children, int axis, float room, List<Slot> slots)
    {
        if (axis == MainAxis)
        {
            PlanAlong(children, axis, room, slots);
            return;
        }

        foreach (var child in children)
        {
            var length = LengthOf(child, axis);
            // A controlled child is cut to the room; an uncontrolled one may overflow it.
            if (Controls(axis))
                length = Expands(axis) ? room : MathF.Min(length, room);
            slots.Add(new(child, AlignedStart(axis, room - length), length));
        }
    }

    void PlanAlong(List<SceneObject> children, int axis, float room, List<Slot> slots)
    {
        var lengths = 0f;
        foreach (var child in children)
            lengths += LengthOf(child, axis);

        var spare = room - lengths - Spacing * (children.Count - 1);
        // Only lengths shrink, not spacing. Two children of 120 with spacing 10 in a room of 200
        // leave -50, so each is scaled by 1 - 50 / 240 to 95. Zero is the floor when the spacing
        // alone exceeds the room.
        var squeeze = spare < 0 && Controls(axis) && lengths > 0 ? MathF.Max(0, 1 + spare / lengths) : 1;
        var extra = spare > 0 && Expands(axis) ? spare / children.Count : 0;
        // Expanded or squeezed children start at the edge, as no room is left to align.
        var at = extra > 0 || squeeze < 1 ? 0 : AlignedStart(axis, spare);
        foreach (var child in children)
        {
            var own = LengthOf(child, axis) * squeeze;
            var cell = own + extra;
            // A controlled child fills its cell; another keeps its length and is aligned inside
            // the cell.
            slots.Add(Controls(axis) ? new(child, at, cell) : new(child, at + AlignedStart(axis, cell - own), own));
            at += cell + Spacing;
        }
    }

    bool Controls(int axis) => axis == 0 ? ControlWidth : ControlHeight;

    bool Expands(int axis) => axis == 0 ? ExpandWidth : ExpandHeight;

    /// <summary>
    /// A child's own fitter runs after this outer layout, so its present size may be stale; the
    /// preferred one is what it is about to take.
    /// </summary>
    float LengthOf(SceneObject child, int axis) =>
        Controls(axis) || child.Get<SizeFitter>()?.Fits(axis) == true ? Preferred(child, axis) : child.Size[axis];
}
