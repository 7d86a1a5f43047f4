namespace Keldmark4.Combat;

/// <summary>A heavy drop that pierces whole crowds and grows with its size upgrades.</summary>
public sealed class BulletDroplet : Bullet
{
    const float ScalePerSize = 0.3f;

    public SpriteVisual bulletSpriteRenderer = null!;

    public override void Equip(ProjectileData data, SpriteVisual? sprite) => bulletSpriteRenderer = sprite!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        bulletSpriteRenderer.Owner.SetScale(ScalePerSize * fromWeapon.bulletSize);
    }
}
