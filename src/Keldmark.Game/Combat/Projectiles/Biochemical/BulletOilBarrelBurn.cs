namespace Keldmark4.Combat;

/// <summary>A marker for burning oil. The barrel itself does the burning.</summary>
public sealed class BulletOilBarrelBurn : Component;
