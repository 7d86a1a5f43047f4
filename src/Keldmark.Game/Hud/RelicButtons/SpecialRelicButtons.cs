namespace Keldmark4.Hud;

/// <summary>The buttons of the blueprint, the Pandora box and the nuclear bomb.</summary>
public sealed class SpecialRelicButtons : Component
{
    public static bool IsChoosing => false; // PENDING
}
