namespace Keldmark.Engine.Ui;

/// <summary>
/// Has the graphics of its object's children drawn in their order without walking them one by one: for a panel of
/// thousands of alike leaves, such as the bars over a crowd, whose walk cost more than their drawing. The picture is the
/// one that the walk would give, as long as each child is a leaf that changes nothing for others: no children of its
/// own, no canvas and no group. A child that breaks this is reported and drawn as a leaf all the same.
/// </summary>
public sealed class UiLeafList : Component
{
    bool reported;

    internal void ReportNonLeaf(SceneObject child)
    {
        // The log is the main thread's: a thread that draws ahead of it leaves the list to it, which draws it again.
        if (reported || WorldDrawing.TryLeaveToMainThread())
            return;

        reported = true;
        Log.Error($"'{child.Name}' under the leaf list of '{Owner.Name}' is not a plain leaf, and is drawn as one");
    }
}
