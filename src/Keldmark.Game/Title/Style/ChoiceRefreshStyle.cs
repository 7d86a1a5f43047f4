namespace Keldmark4.Title;

/// <summary>The look of a reroll button.</summary>
public sealed class ChoiceRefreshStyle : UiShape
{
    public static void Apply(UiButton? button, UiText? countText, bool available)
    {
        // PENDING
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        // PENDING
    }
}
