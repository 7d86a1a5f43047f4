namespace Keldmark4.Hud;

/// <summary>Packs the visible relic buttons into a column at the middle of their parent's right edge.</summary>
public sealed class ActiveRelicButtonLayout : Component
{
    const float Gap = 12;
    const float RightMargin = 24;

    /// <summary>Kept free above and below the column, for the gold counter and the support button.</summary>
    const float CornerClearance = 290;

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

        // Buttons for which the column has no room go on in another one further in, so that each can still be pressed.
        // All hang from the same height, which keeps the further ones above the fighting.
        var top = HeightOf(0, EndOfColumn(0)) / 2;
        var corner = new Vector2(-MarginAt(top), top);
        for (var first = 0; first < visible.Count; first = EndOfColumn(first))
        {
            PlaceColumn(first, EndOfColumn(first), corner);
            corner.X -= visible[first].Size.X + Gap;
        }
    }

    /// <summary>The buttons step aside when the expanded ore strip hangs down as far as their top.</summary>
    float MarginAt(float top)
    {
        if (MoneyPanel.instance.OrNull() is not { IsLive: true } strip)
            return RightMargin;

        var stripCorner = Owner.WorldToLocal(strip.Owner.ScreenRect.Min);
        return stripCorner.Y < Owner.Rect.Center.Y + top ? Owner.Rect.Right - stripCorner.X + Gap : RightMargin;
    }

    int EndOfColumn(int first)
    {
        var end = first + 1;
        while (end < visible.Count && HeightOf(first, end + 1) <= Owner.Size.Y - 2 * CornerClearance)
            end++;
        return end;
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

    void PlaceColumn(int first, int end, Vector2 corner)
    {
        var top = corner.Y;
        for (var i = first; i < end; i++)
        {
            var height = visible[i].Size.Y;
            visible[i].Pin(Anchor.Right).AnchoredPosition = new(corner.X, top - height / 2);
            top -= height + Gap;
        }
    }
}
