namespace Keldmark4.Waves;

/// <summary>Shrinks a row of cards that is wider than its parent, as research can add more offers than fit.</summary>
public sealed class OfferRow : Component
{
    const float SideMargins = 120;

    protected override void OnLateFrame() =>
        Owner.SetScale(MathF.Min(1, (Owner.Parent!.Size.X - SideMargins) / MathF.Max(Layout.Preferred(Owner, axis: 0), 1)));
}
