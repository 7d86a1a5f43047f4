/*
 * Turns the slots that a subclass plans into child rectangles, one axis at a time. Apply collects
 * the members, lets Plan fill a list, adds the padding and compares the result with the slots last
 * applied. Only a difference or a forced run moves the children.
 */
using System.Runtime.InteropServices;

namespace Keldmark.Engine.Ui;

/// <summary>Places the active children of its object, which it anchors at its top left corner.</summary>
public abstract class LayoutGroup : Layout
{
    [NotCloned] readonly List<SceneObject> members = [];
    /// <summary>
    /// Indexed by axis. The two lists swap roles after each placement, so neither is allocated
    /// again.
    /// </summary>
    [NotCloned] readonly List<Slot>[] planned = [[], []], applied = [[], []];

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    internal float PreferredAlong(int axis) => Padding.Total[axis] + Measure(Members(), axis);

    /// <summary>The room that the children need along an axis.</summary>
    private protected abstract float Measure(List<SceneObject> children, int axis);

    /// <summary>Says where each child goes within the room inside the padding, counting rightwards or downwards.</summary>
    private protected abstract void Plan(List<SceneObject> children, int axis, float room, List<Slot> slots);

    /// <summary>
    /// Slots count downwards while Alignment.Y counts upwards, so 1 leaves no spare room above.
    /// </summary>
    private protected float AlignedStart(int axis, float spare) => spare * (axis == 0 ? Alignment.X : 1 - Alignment.Y);

    private protected sealed override void Apply(int axis, bool force)
    {
        var slots = planned[axis];
        slots.Clear();
        Plan(Members(), axis, Owner.Size[axis] - Padding.Total[axis], slots);
        var inset = axis == 0 ? Padding.Left : Padding.Top;
        for (var i = 0; i < slots.Count; i++)
            slots[i] = slots[i] with { Start = slots[i].Start + inset };
        if (!force && CollectionsMarshal.AsSpan(slots).SequenceEqual(CollectionsMarshal.AsSpan(applied[axis])))
            return;

        foreach (var slot in slots)
            Put(slot, axis);
        (planned[axis], applied[axis]) = (applied[axis], slots);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // With nothing recorded as applied, the next run places the children again even if the
        // plan is the same.
        applied[0].Clear();
        applied[1].Clear();
    }

    static void Put(Slot slot, int axis)
    {
        var child = slot.Child;
        // Read before the anchors are joined, since that can change the size; the other axis keeps
        // this value.
        var size = With(child.Size, axis, slot.Length);
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = size;
        // Positions refer to the pivot, and y points up: start 10, length 40 and a pivot at 0.5
        // give 30 across or -30 down.
        var pivot = axis == 0 ? slot.Start + slot.Length * child.Pivot.X : -slot.Start - slot.Length * (1 - child.Pivot.Y);
        child.AnchoredPosition = With(child.AnchoredPosition, axis, pivot);
    }

    /// <summary>
    /// Refills and returns one shared list, so a result holds only until the next call.
    /// </summary>
    List<SceneObject> Members()
    {
        members.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { ActiveSelf: true } child && child.Get<LayoutItem>() is not { Ignore: true })
                members.Add(child);
        }

        return members;
    }

    private protected readonly record struct Slot(SceneObject Child, float Start, float Length);
}
