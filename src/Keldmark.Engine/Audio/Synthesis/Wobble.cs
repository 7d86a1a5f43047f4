namespace Keldmark.Engine.Audio;

/// <summary>A regular swing of pitch or loudness.</summary>
sealed class Wobble
{
    public required float Hertz { get; init; }
    public required float Depth { get; init; }

    public float At(float time) => Depth * MathF.Sin(MathF.Tau * Hertz * time);
}
