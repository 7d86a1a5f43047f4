using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>
/// Marks a method of <see cref="WeaponBase"/> as the fire operation of one weapon type, which its data may name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FireOperationAttribute(WeaponType type) : Attribute
{
    public WeaponType Type { get; } = type;
}
