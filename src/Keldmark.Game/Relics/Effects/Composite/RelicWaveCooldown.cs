namespace Keldmark4.Relics;

/// <summary>Shortens a relic's cooldown in waves by the hourglasses in effect.</summary>
public static class RelicWaveCooldown
{
    public static int Reduced(int waves, int copies, float reduction) => waves; // PENDING

    public static int ForNewActivation(int waves) => waves; // PENDING
}
