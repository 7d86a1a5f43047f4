namespace Keldmark4.Combat;

/// <summary>Adds nothing. Keep it off templates: run snapshots save only the fields that a class declares itself.</summary>
public sealed class Gun : WeaponBase;
