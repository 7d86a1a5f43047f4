namespace Keldmark4.Combat;

/// <summary>The batch of effects that draws a weapon's volleys and hits; none for a weapon that draws its own.</summary>
public enum WeaponEffectFamily
{
    None,
    Ballistic,
    Mechanical,
    Biochemical,
    Explosive,
}
