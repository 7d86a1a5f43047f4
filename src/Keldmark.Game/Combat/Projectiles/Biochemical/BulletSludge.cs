namespace Keldmark4.Combat;

/// <summary>A glob that slows the monster it hits.</summary>
public sealed class BulletSludge : Bullet
{
    public override void DealDamageToMonster(Monster? monster)
    {
        base.DealDamageToMonster(monster);
        monster.OrNull()?.Slowed();
    }
}
