namespace Keldmark4.Hud;

/// <summary>Packs the visible relic buttons into a column at the middle of their parent's right edge.</summary>
public sealed class ActiveRelicButtonLayout : Component
{
    const float Gap = 12;
    const float RightMargin = 24;

    readonly List<SceneObject> buttons = [];
    readonly List<int> orders = [];
    readonly List<SceneObject> visible = [];

    /// <summary>Lower orders stand higher; equal ones stay in the order in which they came.</summary>
    public static void Register(SceneObject button, int order)
    {
        var layout = button.Parent!.GetOrAdd<ActiveRelicButtonLayout>();
        if (layout.buttons.Contains(button))
            return;

        var later = layout.orders.FindIndex(other => other > order);
        var index = later < 0 ? layout.orders.Count : later;
        layout.buttons.Insert(index, button);
        layout.orders.Insert(index, order);
    }

    protected override void OnLateFrame()
    {
        CollectVisible();
        if (visible.Count == 0)
            return;

        // More buttons than the screen is high for go on in a column further in, so that each can still be pressed.
        var columns = Math.Max(1, Calc.CeilToInt(HeightOf(0, visible.Count) / MathF.Max(1, Owner.Size.Y)));
        var perColumn = Calc.CeilToInt((float)visible.Count / columns);
        var right = -RightMargin;
        for (var first = 0; first < visible.Count; first += perColumn)
        {
            PlaceColumn(first, Math.Min(first + perColumn, visible.Count), right);
            right -= visible[first].Size.X + Gap;
        }
    }

    void CollectVisible()
    {
        visible.Clear();
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            if (!buttons[i].Exists())
            {
                buttons.RemoveAt(i);
                orders.RemoveAt(i);
            }
            else if (buttons[i].IsActive)
            {
                visible.Insert(0, buttons[i]);
            }
        }
    }

    float HeightOf(int first, int end)
    {
        var height = -Gap;
        for (var i = first; i < end; i++)
            height += visible[i].Size.Y + Gap;
        return height;
    }

    void PlaceColumn(int first, int end, float right)
    {
        var top = HeightOf(first, end) / 2;
        for (var i = first; i < end; i++)
        {
            var height = visible[i].Size.Y;
            visible[i].Pin(Anchor.Right).AnchoredPosition = new(right, top - height / 2);
            top -= height + Gap;
        }
    }
}
