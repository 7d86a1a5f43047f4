namespace Keldmark4.Hud;

/// <summary>The buttons of the relics that are used up by hand.</summary>
public sealed class UtilityRelicButtons : Component
{
    public static bool IsOpen => false; // PENDING
}
