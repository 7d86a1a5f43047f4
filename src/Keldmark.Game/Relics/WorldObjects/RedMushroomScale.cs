using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Enlarges the base's picture while a red mushroom is in effect.</summary>
public sealed class RedMushroomScale : Component
{
    public static void Refresh(TheBase? home)
    {
        // PENDING
    }
}
