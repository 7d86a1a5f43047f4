namespace Keldmark.Engine.Rendering;

/// <summary>A picture's place on a texture, as the texture coordinates of its lower left and upper right corners.</summary>
public readonly record struct Region(Texture Texture, Vector2 UvMin, Vector2 UvMax)
{
    public bool IsUsable => Texture is { IsRetired: false };

    /// <summary>The texture coordinates of a point given in fractions of the picture, y up.</summary>
    public Vector2 At(Vector2 fraction) => UvMin + (UvMax - UvMin) * fraction;

    public Region Part(Vector2 minFraction, Vector2 maxFraction) => new(Texture, At(minFraction), At(maxFraction));
}
