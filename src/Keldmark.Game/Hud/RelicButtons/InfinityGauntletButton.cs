namespace Keldmark4.Hud;

/// <summary>The gauntlet's snap button.</summary>
public sealed class InfinityGauntletButton : Component
{
    public bool blueprintCopy;
    // PENDING
}
