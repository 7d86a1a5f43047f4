/*
 * Carries the four state words of Rng, which rejects all zeros.
 */
namespace Keldmark.Engine.Maths;

public readonly record struct RngState(int S0, int S1, int S2, int S3)
{
    public bool IsUsable => (S0 | S1 | S2 | S3) != 0;
}
