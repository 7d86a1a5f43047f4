namespace Keldmark4.Combat;

/// <summary>A lasting jet of cold that slows and chills everything in it.</summary>
public sealed class BulletDryIceSpray : Bullet
{
    public Vector2 size;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        size = new(fromWeapon.bulletLength, fromWeapon.bulletWidth);
        CallEvery(1 / fromWeapon.damageSpeed, 0, DealDamage);
        moveSpeed = 0;
    }

    void DealDamage()
    {
        foreach (var monster in TargetsAhead(size))
        {
            DealDamageToMonster(monster);
            monster.Slowed();
            monster.Cold();
        }
    }
}
