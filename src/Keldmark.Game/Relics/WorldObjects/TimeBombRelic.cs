using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>A bomb that counts down and then hits everything around it.</summary>
public sealed class TimeBombRelic : Component
{
    public static void Spawn(Vector2 position, RelicInstance relic, Monster? target = null)
    {
        // PENDING
    }
}
