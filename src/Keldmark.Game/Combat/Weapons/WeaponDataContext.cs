namespace Keldmark4.Combat;

/// <summary>A weapon's values after relics, where the weapon's own field keeps the plain one.</summary>
public struct WeaponDataContext
{
    public float lastTime;
}
