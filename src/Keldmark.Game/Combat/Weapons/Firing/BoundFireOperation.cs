using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>A fire operation of <see cref="WeaponBase"/>, bound once, so that calling it on a weapon looks nothing up.</summary>
public sealed record BoundFireOperation(string Name, WeaponType Type, Action<WeaponBase> Fire);
