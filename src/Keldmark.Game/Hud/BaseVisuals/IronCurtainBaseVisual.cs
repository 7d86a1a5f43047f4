namespace Keldmark4.Hud;

/// <summary>Darkens the base while an iron curtain protects it.</summary>
public sealed class IronCurtainBaseVisual : Component
{
    public static void SetActive(bool enabled) { } // PENDING
}
