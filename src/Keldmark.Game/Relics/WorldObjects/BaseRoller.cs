namespace Keldmark4.Relics;

/// <summary>Lets the player slide the base while the rollers are in effect.</summary>
public sealed class BaseRoller : Component
{
    public static float NextOffset(float current, float direction, float delta) => current; // PENDING
}
