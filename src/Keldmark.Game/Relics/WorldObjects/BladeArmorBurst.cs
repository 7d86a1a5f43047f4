namespace Keldmark4.Relics;

/// <summary>The rings and blades of the blade armour's retaliation.</summary>
public sealed class BladeArmorBurst : Component
{
    public static void Play(Vector2 center, float radius, float damage)
    {
        // PENDING
    }
}
