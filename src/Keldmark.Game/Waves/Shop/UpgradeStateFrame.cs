namespace Keldmark4.Waves;

/// <summary>The panel behind a card or tab that shows whether it is affordable or selected.</summary>
public sealed class UpgradeStateFrame : UiShape
{
    public static UpgradeStateFrame For(SceneObject parent, bool tab) => parent.GetBelow<UpgradeStateFrame>() ?? parent.AddChild("Report theme upgrade state").Add(new UpgradeStateFrame { CatchesPointer = false }); // PENDING

    public void SetState(bool highlighted) { } // PENDING

    protected override void Build(Mesh mesh, Rect rect) { } // PENDING
}
