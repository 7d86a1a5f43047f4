using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>The pooled flash where a projectile hits.</summary>
public sealed class HitEffect : Component
{
    public static HitEffect? NewHitEffect() => null; // PENDING

    public void FollowImpact(Monster? monster, Vector2 worldPoint)
    {
        // PENDING
    }

    public void SetBulletType(Bullet.BulletType bulletType)
    {
        // PENDING
    }
}
