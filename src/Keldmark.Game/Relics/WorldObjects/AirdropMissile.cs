namespace Keldmark4.Relics;

/// <summary>One of the five missiles of an airdrop.</summary>
public sealed class AirdropMissile : Component
{
    public static void Launch(Vector2 target, float radius, float totalDamage)
    {
        // PENDING
    }
}
