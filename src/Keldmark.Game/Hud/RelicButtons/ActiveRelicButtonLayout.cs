namespace Keldmark4.Hud;

/// <summary>Packs the visible relic buttons into a column at the middle of their parent's right edge.</summary>
public sealed class ActiveRelicButtonLayout : Component
{
    const float Gap = 12;
    const float RightMargin = 24;

    /// <summary>Kept free above and below the column, for the gold counter and the support button.</summary>
    const float CornerClearance = 250;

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

        // Buttons for which the column has no room go on in another one further in, so that each can still be pressed.
        var room = Owner.Size.Y - 2 * CornerClearance;
        var right = -RightMargin;
        for (int first = 0, end; first < visible.Count; first = end)
        {
            end = first + 1;
            while (end < visible.Count && HeightOf(first, end + 1) <= room)
                end++;

            PlaceColumn(first, end, right);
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
