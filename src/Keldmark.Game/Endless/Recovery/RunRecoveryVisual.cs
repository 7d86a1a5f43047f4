namespace Keldmark4.Endless;

/// <summary>Marks the recovery entry and dialog, which the theme leaves in their own colours.</summary>
public sealed class RunRecoveryVisual : Component;
