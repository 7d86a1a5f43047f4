namespace Keldmark.Engine.Audio;

/// <summary>A tone placed in an effect, struck once or several times.</summary>
sealed class SoundLayer : Tone
{
    public float Start { get; init; }

    /// <summary>Seconds until the release; left out, the tone is held through its attack and decay.</summary>
    public float? Hold { get; init; }

    /// <summary>One strike for each entry, that many semitones above the pitch.</summary>
    public float[] Strikes { get; init; } = [0];

    /// <summary>Seconds from one strike to the next.</summary>
    public float Every { get; init; }

    internal float HeldSeconds => Hold ?? NaturalSeconds;
    internal float End => StartOf(Strikes.Length - 1) + HeldSeconds + Release;

    public float StartOf(int strike) => Start + strike * Every;

    public override void Validate()
    {
        base.Validate();
        SynthesisJson.Require(Start >= 0 && Every >= 0 && HeldSeconds >= 0, "'start', 'every' and 'hold' cannot be negative.");
        SynthesisJson.Require(Strikes.Length > 0, "'strikes' cannot be empty.");
    }
}
