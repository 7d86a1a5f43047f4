namespace Keldmark4.Title;

/// <summary>The outline behind a menu button.</summary>
public sealed class MenuButtonTrim : UiShape
{
    public bool primary;

    public static void Attach(UiButton button, bool primary)
    {
        // PENDING
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        // PENDING
    }
}
