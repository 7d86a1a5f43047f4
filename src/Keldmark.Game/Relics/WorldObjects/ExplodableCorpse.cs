using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>A corpse that explodes when area damage touches it.</summary>
public sealed class ExplodableCorpse : Component
{
    public static void Arm(MonsterCorpse corpse, float maximumHealth)
    {
        // PENDING
    }

    public static void HitArea(Vector2 center, float radius)
    {
        // PENDING
    }

    public static void HitBox(Vector2 center, Vector2 size, float angle)
    {
        // PENDING
    }
}
