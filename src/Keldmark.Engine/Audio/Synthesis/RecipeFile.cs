namespace Keldmark.Engine.Audio;

/// <summary>The fields of a <c>.sound.json</c> file.</summary>
sealed class RecipeFile
{
    /// <summary>The loudest sample, as a share of full scale. The layers' gains only set their balance.</summary>
    public float Peak { get; init; } = 0.5f;

    public Echo? Echo { get; init; }
    public required SoundLayer[] Layers { get; init; }

    public void Validate()
    {
        SynthesisJson.Require(Peak is > 0 and <= 1, "'peak' must be above 0 and at most 1.");
        SynthesisJson.Require(Layers.Length > 0, "'layers' cannot be empty.");
        Echo?.Validate();
        foreach (var layer in Layers)
            layer.Validate();
    }
}
