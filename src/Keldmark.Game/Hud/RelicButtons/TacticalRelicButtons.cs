namespace Keldmark4.Hud;

/// <summary>The buttons of the iron curtain, the airdrop beacon and the gravity switch.</summary>
public sealed class TacticalRelicButtons : Component
{
    // PENDING
}
