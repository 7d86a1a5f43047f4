namespace Keldmark4.Settings;

/// <summary>The X of a close button.</summary>
public sealed class ReportCloseGlyph : UiShape
{
    public static void Attach(SceneObject button, float size) { } // PENDING

    protected override void Build(Mesh mesh, Rect rect) { } // PENDING
}
