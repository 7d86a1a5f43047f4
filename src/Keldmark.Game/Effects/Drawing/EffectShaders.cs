namespace Keldmark4.Effects;

/// <summary>The names of the shaders that effects are drawn with: <c>new Material(EffectShaders.TeslaArc)</c>.</summary>
public static class EffectShaders
{
    /// <summary>Adds light, in full at texture coordinate (0, 0) and not at all from distance 1.</summary>
    public const string BallisticSoftGlow = "BallisticSoftGlow";

    /// <summary>Adds light in the vertex colours.</summary>
    public const string TeslaArc = "TeslaArc";

    /// <summary>Covers what lies behind, by the vertex alpha.</summary>
    public const string Blended = Shader.DefaultName;

    [BeforeFirstScene]
    static void RegisterAll()
    {
        Shader.Register(BallisticSoftGlow, new() { Additive = true, RadialFalloff = true });
        Shader.Register(TeslaArc, new() { Additive = true });
    }
}
