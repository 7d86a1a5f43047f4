namespace Keldmark4.Hud;

/// <summary>The light curtain of an airdrop's target.</summary>
public sealed class AirdropCurtainVisual : Component
{
    public void Initialize(Material? material = null) { } // PENDING

    public void Draw(float x, float halfWidth, float bottom, float top, Color tint) { } // PENDING
}
