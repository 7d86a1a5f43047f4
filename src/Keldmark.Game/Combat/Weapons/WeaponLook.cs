namespace Keldmark4.Combat;

/// <summary>The sizes and colours of a weapon that its family of effects reads, written in the weapon's data.</summary>
public abstract class WeaponLook : DataAsset
{
    /// <summary>The family whose batch reads it; another family would pass it over.</summary>
    public abstract WeaponEffectFamily Family { get; }
}
