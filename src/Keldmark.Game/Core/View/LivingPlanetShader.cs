/*
 * Draws a sprite as usual, then lays three layers of additive light over it: aurora bands, mist
 * and spores. DrawSprite reads one clock value from the sprite's material and hands it to each
 * layer. Positions and colours are worked out afresh from that time, the item's index and the
 * area, so no particle state is kept between frames. The mesh field is only a buffer, refilled on
 * each draw.
 */
namespace Keldmark4.Core;

/// <summary>The endless planet's breathing air: auroras, rolling mist and rising spores over its backdrop.</summary>
public sealed class LivingPlanetShader : Shader
{
    public const string Name = "Shaders/EndlessLivingPlanet";
    public const string TimeProperty = "_LivingTime";

    const int AuroraCount = 3;
    const int AuroraSegments = 96;
    const int MistCount = 9;
    const int SporeCount = 70;

    // Multiples of these two irrational numbers scatter evenly, so the look needs no random numbers.
    const float ScatterAcross = 0.618034f;
    const float ScatterUp = 0.414214f;

    readonly Mesh auroras = new();

    // The ground line is y = 0 in the backdrop's own units.
    public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual)
    {
        base.DrawSprite(list, area, visual);

        // Without a material the time is 0, so the layers are still drawn but stand still.
        var time = visual.Material?.GetFloat(TimeProperty) ?? 0;
        var wasAdditive = list.Additive;
        list.Additive = true;
        DrawAuroras(list, area, time);
        DrawMist(list, area, time);
        DrawSpores(list, area, time);
        // The list goes back to the blending it came with, or whatever is drawn next would be
        // added as light too.
        list.Additive = wasAdditive;
    }

    [BeforeFirstScene]
    static void RegisterByName() => Register(Name, new LivingPlanetShader());

    static Color Shimmer(float phase) => Color.Lerp(
        Palette.Core.LivingPlanetShaderTeal, Palette.Core.LivingPlanetShaderViolet, 0.5f + 0.5f * MathF.Sin(phase));

    static void DrawMist(DrawList list, Rect area, float time)
    {
        for (var i = 0; i < MistCount; i++)
        {
            // Repeat wraps the drift into 0 to 1. The sine in alpha is zero at both ends of that
            // range, so a cloud has faded out when it jumps from one edge to the other.
            var across = Calc.Repeat(i * ScatterAcross + time * (0.006f + 0.002f * (i % 3)), 1);
            var centre = new Vector2(area.Left + across * area.Width, 0.9f + 0.5f * MathF.Sin(time * 0.3f + i * 2));
            var breath = 0.75f + 0.25f * MathF.Sin(time * 0.8f + i);
            var alpha = 0.13f * breath * MathF.Sin(across * MathF.PI);
            list.Glow(Rect.Around(centre, new(11, 3)), Shimmer(i + time * 0.15f).WithAlpha(alpha));
        }
    }

    static void DrawSpores(DrawList list, Rect area, float time)
    {
        for (var i = 0; i < SporeCount; i++)
        {
            // A spore climbs from the ground line to 80% of the area's top, then starts again. Its
            // alpha is zero at both ends, which hides the jump.
            var rise = Calc.Repeat(i * ScatterUp + time * (0.018f + 0.006f * (i % 4)), 1);
            var x = area.Left + Calc.Repeat(i * ScatterAcross, 1) * area.Width + 0.5f * MathF.Sin(time * 0.5f + i);
            var size = 0.16f + 0.05f * (i % 5);
            list.Glow(
                Rect.Around(new(x, rise * area.Top * 0.8f), new(size)), Shimmer(i).WithAlpha(0.6f * MathF.Sin(rise * MathF.PI)));
        }
    }

    void DrawAuroras(DrawList list, Rect area, float time)
    {
        auroras.Clear();
        for (var band = 0; band < AuroraCount; band++)
            AddAurora(area, band, time);
        list.Triangles(auroras);
    }

    // A curtain of three rows of vertices: a bright hem that fades quickly downwards and slowly upwards.
    void AddAurora(Rect area, int band, float time)
    {
        for (var i = 0; i <= AuroraSegments; i++)
        {
            var x = area.Left + area.Width * i / AuroraSegments;
            var phase = x * 0.22f + band * 2.1f;
            var hem = 5.2f + band * 1.5f + 0.8f * MathF.Sin(phase + time * 0.25f) + 0.3f * MathF.Sin(phase * 2.7f - time * 0.4f);
            var folds = 0.75f + 0.25f * MathF.Sin(phase * 11 + time * 0.9f);
            // Folds runs from 0.5 to 1 and the slower wave from 0 to 1, so the hem's alpha stays
            // between 0 and 0.2.
            var strength = folds * (0.5f + 0.5f * MathF.Sin(phase * 1.3f - time * 0.35f + band));
            var colour = Shimmer(phase * 0.7f + time * 0.2f);

            var below = auroras.Add(new(x, hem - 0.4f), colour.WithAlpha(0));
            auroras.Add(new(x, hem), colour.WithAlpha(0.2f * strength));
            auroras.Add(new(x, hem + 1.4f + folds), colour.WithAlpha(0));
            if (i == 0)
                continue;

            // Each column adds three vertices, so below - 3 is the same row one column back. The
            // first column has nothing to join to and is skipped.
            auroras.Quad(below - 3, below, below + 1, below - 2);
            auroras.Quad(below - 2, below + 1, below + 2, below - 1);
        }
    }
}
