using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>A wall on the ground that walkers must break before they reach the base.</summary>
public sealed class NutWall : Component
{
    /// <summary>A wall as a run snapshot holds it.</summary>
    public sealed class SavedWall
    {
        public int ownerKind;
        public float x;
        public float y;
        public float health;
        public float maximumHealth;
    }

    public static void SpawnPair(RelicInstance? temporary)
    {
        // PENDING
    }

    public static bool HandleGroundMonster(Monster monster) => false; // PENDING

    public static List<SavedWall> CaptureWalls() => []; // PENDING

    public static void RestoreWalls(List<SavedWall>? saved)
    {
        // PENDING
    }

    public void Hit(float damage)
    {
        // PENDING
    }
}
