namespace Keldmark4.Waves;

/// <summary>The light and shade on a shop card. It is translucent, as the frame beneath it
/// shows whether the card can be bought.</summary>
public sealed class UpgradeCardFace : UiShape
{
    const int GlowSegments = 48;
    const float HeadingBottom = -40;

    /// <summary>The glow behind the icon, from the middle of the card.</summary>
    public Vector2 glowCenter;
    public float glowRadius;

    protected override void Build(Mesh mesh, Rect rect)
    {
        var shade = Color.Black.WithAlpha(0.5f);
        mesh.Box(Rect.Between(new(rect.Left, HeadingBottom), rect.Max), bottom: shade, top: shade.WithAlpha(0.12f));
        mesh.Box(Rect.Between(rect.Min, new(rect.Right, HeadingBottom)), bottom: shade.WithAlpha(0.3f), top: shade.WithAlpha(0));
        mesh.Ellipse(glowCenter, new(glowRadius), Color.WithAlpha(0.6f), Color.WithAlpha(0), GlowSegments);
    }
}
