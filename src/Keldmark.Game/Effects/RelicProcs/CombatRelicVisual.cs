using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>A short flash that tells which relic changed a hit. It shows even while attack effects are hidden.</summary>
public sealed class CombatRelicVisual : Visual
{
    public const int MostAtOnce = 48;

    const int Order = 56;
    const int RingSegments = 48;

    static readonly LiveVisuals<CombatRelicVisual> live = new(MostAtOnce, "Relic proc");
    static readonly string[] objectNames = [.. Enum.GetNames<Style>().Select(style => "Relic proc " + style)];

    // Each flash is built into a mesh as it is drawn, and flashes are drawn on more than one thread at once.
    [ThreadStatic] static Mesh? meshOfThread;

    Style style;
    float age;

    public enum Style { DoubleStrike, Headshot, IronNail, Treasure }

    static Mesh mesh => meshOfThread ??= new();

    float Life => style == Style.Treasure ? 1.5f : 0.65f;

    // It reads only its own style and age, and builds its shapes in the mesh of the thread that draws it.
    protected override bool DrawsOffMainThread => true;

    public static void Play(Vector2 position, Style style)
    {
        var flash = live.Take(position);
        (flash.style, flash.age) = (style, 0);

        // A visual is used again for any style, so its name follows the one that it shows.
        flash.Owner.Name = objectNames[(int)style];
    }

    protected override void OnCreate() => (Material, SortingOrder) = (new(EffectShaders.Blended), Order);

    protected override void OnFrame()
    {
        age += Clock.Delta;
        if (age > Life)
            live.Retire(this);
    }

    // Only the end of the scene destroys one, and then all of them.
    protected override void OnDestroy() => live.Forget();

    protected override void Draw(DrawList list)
    {
        Rebuild();
        list.Triangles(mesh);
    }

    void Rebuild()
    {
        var t = Calc.Clamp01(age / Life);
        var fade = 1 - t;
        mesh.Clear();
        switch (style)
        {
            case Style.DoubleStrike:
                DrawSlash(0, t, Palette.RelicCyan.WithAlpha(fade));
                DrawSlash(1, t, Palette.Effects.SecondSlash.WithAlpha(Calc.Clamp01(10 * t) * fade));
                break;
            case Style.Headshot:
                DrawTargetMark(t, fade);
                break;
            case Style.IronNail:
                DrawNail(t, fade);
                break;
            case Style.Treasure:
                DrawTreasure(t, fade);
                break;
        }
    }

    static void DrawSlash(int index, float t, Color color)
    {
        var length = 0.4f + 0.6f * Calc.Clamp01(3 * (t - 0.14f * index));
        var x = 0.4f * (index - 0.5f);
        var (from, to) = (new Vector2(x - 0.35f, -0.55f), new Vector2(x + 0.4f * length, 0.6f * length));
        mesh.Line(from, to, 0.12f * (1 - t), color);
        mesh.Line(from, to, 0.035f * (1 - t), Color.White.WithAlpha(color.A));
    }

    static void DrawTargetMark(float t, float fade)
    {
        var radius = 0.28f + 0.38f * t;
        var red = Palette.Effects.TargetRed.WithAlpha(fade);
        Ring(Vector2.Zero, radius, 0.035f, red);
        Rays(Vector2.Zero, 4, radius - 0.12f, radius + 0.16f, 0.055f, red);
        mesh.Line(new(-0.2f, -0.2f), new(0.2f, 0.2f), 0.07f, Palette.Effects.TargetCross.WithAlpha(fade));
        mesh.Line(new(-0.2f, 0.2f), new(0.2f, -0.2f), 0.07f, Palette.Effects.TargetCross.WithAlpha(fade));
    }

    static void DrawNail(float t, float fade)
    {
        // It is driven home in the first fifth of its life.
        var tip = new Vector2(0, 0.65f * (1 - Calc.Clamp01(5 * t)) - 0.25f);
        mesh.Line(tip, tip + new Vector2(0.25f, 0.85f), 0.105f * fade, Palette.Effects.NailSteel.WithAlpha(fade));
        mesh.Line(tip + new Vector2(0.08f, 0.9f), tip + new Vector2(0.42f, 0.8f), 0.105f * fade, Color.White.WithAlpha(fade));
        Ring(tip, 0.15f + 0.7f * t, 0.045f * fade, Palette.Effects.NailShock.WithAlpha(fade));
        Rays(tip, 8, 0.12f + 0.4f * t, 0.3f + 0.6f * t, 0.035f * fade, Palette.Effects.NailSpark.WithAlpha(fade));
    }

    static void DrawTreasure(float t, float fade)
    {
        var gold = Palette.Effects.TreasureGold.WithAlpha(fade);
        mesh.Quad(new(-0.25f, 0), new(0.25f, 0), new(0.75f, 2.8f), new(-0.75f, 2.8f),
            Palette.Effects.TreasureLight.WithAlpha(0.2f * fade));
        Ring(Vector2.Zero, 0.25f + 0.8f * t, 0.04f, gold);

        var (wide, tall) = (new Vector2(0.08f, 0), new Vector2(0, 0.08f));
        for (var j = 0; j < 7; j++)
        {
            var sparkle = new Vector2(0.6f * MathF.Sin(2.4f * j), 0.8f * t + 0.4f + 0.2f * j);
            mesh.Line(sparkle - tall, sparkle + tall, 0.035f, gold);
            mesh.Line(sparkle - wide, sparkle + wide, 0.035f, gold);
        }
    }

    static void Ring(Vector2 center, float radius, float width, Color color) =>
        mesh.Ring(center, radius, width, color, RingSegments);

    /// <summary>Evenly spaced strokes that point away from a centre.</summary>
    static void Rays(Vector2 center, int count, float inner, float outer, float width, Color color)
    {
        for (var i = 0; i < count; i++)
        {
            var outward = Calc.Direction(360f * i / count);
            mesh.Line(center + outward * inner, center + outward * outer, width, color);
        }
    }
}
