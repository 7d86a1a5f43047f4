using Keldmark4.Effects;

namespace Keldmark4.Hud;

/// <summary>Fills an airdrop's target marker with a soft curtain of light, through which bright bands fall.</summary>
public sealed class AirdropCurtainVisual : Component
{
    /// <summary>Just below the marker's outline.</summary>
    const int SortingOrder = 29;

    const int BandCount = 3;
    const float BandHeight = 0.45f;
    const float FallsPerSecond = 0.55f;

    readonly Mesh mesh = new();

    public void Initialize(Material? material = null) =>
        Owner.Add(new MeshVisual { Mesh = mesh, Material = material, SortingOrder = SortingOrder });

    /// <param name="tint">Its alpha is not used.</param>
    public void Draw(float x, float halfWidth, float bottom, float top, Color tint)
    {
        mesh.Clear();
        Quad(bottom, top, 0.14f, 0.035f);
        for (var band = 0; band < BandCount; band++)
        {
            var phase = EffectMaths.Fraction(FallsPerSecond * Clock.UnscaledTime + (float)band / BandCount);
            var edge = Calc.Lerp(top, bottom, phase);
            Quad(edge, MathF.Min(edge + BandHeight, top), 0.28f * MathF.Sin(MathF.PI * phase), 0);
        }

        void Quad(float lower, float upper, float lowerAlpha, float upperAlpha) => mesh.Box(
            Rect.Between(new(x - halfWidth, lower), new(x + halfWidth, upper)), tint.WithAlpha(lowerAlpha),
                tint.WithAlpha(upperAlpha));
    }
}
