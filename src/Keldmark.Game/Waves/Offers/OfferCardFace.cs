using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The dark plate inside a card's frame: a lit stage for the icon above a rule, in the rarity's colour.</summary>
public sealed class OfferCardFace : UiShape
{
    const float FrameWidth = 10;
    const float Chamfer = 11;
    const int RayCount = 12;
    const float RayHalfDegrees = 6;

    /// <summary>The heights of the icon's centre and of the rule, from the middle of the card.</summary>
    public float iconY;
    public float ruleY;

    public static OfferCardFace AddTo(SceneObject card, float iconY, float ruleY) =>
        card.AddChild("face").Stretch(FrameWidth).Add(new OfferCardFace { iconY = iconY, ruleY = ruleY, CatchesPointer = false });

    /// <summary>The picture that stands on the stage, with its shadow.</summary>
    public static UiImage AddIcon(SceneObject card, float y, float size)
    {
        var icon = card.AddChild("icon").Place(0, y, size, size).AddIcon(null);
        icon.Owner.Add(new UiShadow { Color = Color.Black.WithAlpha(0.35f), Offset = new(5, -7) });
        return icon;
    }

    /// <summary>The five weapon frames have the colours of the five rarities.</summary>
    public static Color TintOf(WeaponDataSO weapon) => RelicRarityOutline.ForRarity((StuffRarity)weapon.weaponLevel);

    /// <summary>A glow with rays, which are cut off at the edges of <paramref name="stage"/>.</summary>
    public static void AddHalo(Mesh mesh, Rect stage, Vector2 center, Color color)
    {
        var reach = new Vector2(stage.Width / 2, MathF.Min(stage.Top - center.Y, center.Y - stage.Bottom));
        var clear = color.WithAlpha(0);
        mesh.Ellipse(center, reach, color.Faded(0.55f), clear, segments: 48);
        for (var ray = 0; ray < RayCount; ray++)
        {
            var degrees = (ray + 0.5f) * 360 / RayCount;
            mesh.Triangle(
                mesh.Add(center, color.Faded(0.6f)),
                mesh.Add(stage.ClosestPoint(center + Calc.Direction(degrees - RayHalfDegrees) * reach * 1.15f), clear),
                mesh.Add(stage.ClosestPoint(center + Calc.Direction(degrees + RayHalfDegrees) * reach * 1.15f), clear));
        }
    }

    /// <summary>What cannot be had keeps only a trace of its colour.</summary>
    public void Light(Color tint, bool available) =>
        Color = available ? tint : Color.Lerp(Palette.Waves.OfferCardFaceUnlit, tint, 0.2f);

    protected override void Build(Mesh mesh, Rect rect)
    {
        var stage = Rect.Between(new(rect.Left, ruleY), rect.Max);
        var night = Color.Lerp(ReportUITheme.Inset, Color, 0.08f);
        var lit = Color.Lerp(ReportUITheme.Inset, Color, 0.3f);
        var page = Color.Lerp(ReportUITheme.Surface, Color, 0.1f);

        AddBevel(mesh, rect, rect.Top, -Chamfer, night);
        mesh.Box(stage with { Height = stage.Height - Chamfer }, lit, night);
        mesh.Box(Rect.Between(new(rect.Left, rect.Bottom + Chamfer), new(rect.Right, ruleY)), ReportUITheme.Inset, page);
        AddBevel(mesh, rect, rect.Bottom, Chamfer, ReportUITheme.Inset);

        AddHalo(mesh, stage, new(stage.Center.X, iconY), Color);
        AddRule(mesh, rect);
    }

    static void AddBevel(Mesh mesh, Rect rect, float edgeY, float inward, Color color) => mesh.Quad(
        new(rect.Left + Chamfer, edgeY),
        new(rect.Right - Chamfer, edgeY),
        new(rect.Right, edgeY + inward),
        new(rect.Left, edgeY + inward),
        color);

    void AddRule(Mesh mesh, Rect rect)
    {
        mesh.Box(new(rect.Left, ruleY - 14, rect.Width, 14), Color.Clear, Color.Black.WithAlpha(0.45f));
        mesh.Box(new(rect.Left, ruleY - 1, rect.Width, 2), Color);
        mesh.Triangle(new(rect.Left, ruleY + 9), new(rect.Left + 14, ruleY), new(rect.Left, ruleY - 9), Color);
        mesh.Triangle(new(rect.Right, ruleY + 9), new(rect.Right - 14, ruleY), new(rect.Right, ruleY - 9), Color);
    }
}
