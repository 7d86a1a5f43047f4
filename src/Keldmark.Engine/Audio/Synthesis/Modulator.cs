namespace Keldmark.Engine.Audio;

/// <summary>A sine that bends a tone's phase at audio rate: whole ratios sound like keys, others like metal.</summary>
sealed class Modulator
{
    public required float Ratio { get; init; }

    /// <summary>The greatest shift of phase, in radians.</summary>
    public required float Depth { get; init; }

    /// <summary>Seconds in which the depth dies away; 0 keeps it.</summary>
    public float Decay { get; init; }

    public float CyclesAt(float time) => Depth / MathF.Tau * Tone.Decayed(time, Decay);
}
