namespace Keldmark4.Waves;

/// <summary>Puts a tab's icon beside its name while there is room, and under it, smaller, once the tabs are crowded.</summary>
public sealed class UpgradeTabLayout : Component
{
    const float NarrowestSideBySide = 190;

    public SceneObject iconHolder = null!;
    public SceneObject name = null!;

    protected override void OnLateFrame()
    {
        var sideBySide = Owner.Size.X >= NarrowestSideBySide;
        iconHolder.AnchoredPosition = sideBySide ? new(46 - Owner.Size.X / 2, 2) : new(0, -10);
        iconHolder.SetScale(sideBySide ? 0.94f : 0.76f);
        name.Stretch(sideBySide ? new Edges(88, 24, 6, 16) : new Edges(5, 70, 5, 3));
    }
}
