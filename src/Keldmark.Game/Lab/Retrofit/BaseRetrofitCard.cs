using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>Makes the whole of a style's card answer the pointer.</summary>
public sealed class BaseRetrofitCard : Component, IPointerHover, IPointerClick
{
    public BaseRetrofitPanel Panel = null!;

    /// <summary>The style, not the scene identity.</summary>
    public new int Id;
    public Color Accent;

    public void OnPointerEnter(PointerEvent pointer) => SetHover(true);

    public void OnPointerExit(PointerEvent pointer) => SetHover(false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Panel.OrNull()?.Choose(Id);
    }

    void SetHover(bool hovering)
    {
        if (Panel.Exists() && !Panel.SelectionMade)
            ChoiceCardHover.Set(this, hovering, Accent);
    }
}
