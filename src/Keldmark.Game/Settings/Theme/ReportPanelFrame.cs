namespace Keldmark4.Settings;

/// <summary>A panel's thin outline.</summary>
public sealed class ReportPanelFrame : UiShape
{
    public static void Attach(SceneObject panel) { } // PENDING

    protected override void Build(Mesh mesh, Rect rect) { } // PENDING
}
