using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>A point of experience: a faceted crystal in a soft glow. Its own colour plays no part.</summary>
public sealed class ExperienceSparkGraphic : UiShape
{
    const int GlowSegments = 32;

    protected override void Build(Mesh mesh, Rect rect)
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        var center = rect.Center;
        mesh.Ellipse(center, new(radius), Palette.Lab.GlowCenter, Palette.Lab.GlowRim, GlowSegments);

        var up = new Vector2(0, 0.55f * radius);
        var right = new Vector2(0.3f * radius, 0);
        mesh.Triangle(center + up, center - right, center, new(0.5f, 1, 1));
        mesh.Triangle(center + up, center, center + right, Color.White);
        mesh.Triangle(center, center - right, center - up, new(0.05f, 0.6f, 0.85f));
        mesh.Triangle(center + right, center, center - up, new(0.3f, 0.9f, 1));
    }
}
