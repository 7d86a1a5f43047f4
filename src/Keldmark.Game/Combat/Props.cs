namespace Keldmark4.Combat;

/// <summary>Pictures of the things that stand on a planet, and the order in which they overlap.</summary>
public static class Props
{
    // Weapon effects start at 6, and must lie on top of all of these.
    public const int BehindDevicesOrder = -6;
    public const int DeviceOrder = -5;
    public const int CargoOrder = -4;
    public const int RobotOrder = -3;
    public const int BaseOrder = -2;
    public const int ShadowOrder = 0;
    public const int WalkerOrder = 3;
    public const int FlyerOrder = 4;
    public const int DropOrder = 5;

    /// <summary>A child object that shows a piece of art.</summary>
    public static SpriteVisual AddProp(
        this SceneObject parent, string name, string? art, int order, Vector2 at = default, float scale = 1)
    {
        var child = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new(scale) };
        return child.Add(new SpriteVisual { Sprite = art is null ? null : Content.Art(art), SortingOrder = order });
    }
}
