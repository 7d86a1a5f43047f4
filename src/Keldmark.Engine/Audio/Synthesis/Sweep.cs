namespace Keldmark.Engine.Audio;

/// <summary>
/// A frequency that may move. Written <c>440</c>, <c>[from, to]</c> for an even slide over the whole tone,
/// or <c>[from, to, glide]</c> to swoop most of the way within <c>glide</c> seconds.
/// </summary>
sealed record Sweep(float From, float To, float Glide = 0)
{
    public float At(float time, float toneSeconds)
    {
        if (From == To)
            return From;

        float progress = Glide > 0 ? 1 - MathF.Exp(-time / Glide) : time / toneSeconds;
        return From * MathF.Pow(To / From, progress);
    }
}
