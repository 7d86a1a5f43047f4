namespace Keldmark4.Combat;

/// <summary>A rocket fist that shoves the monster it hits.</summary>
public sealed class BulletNitroFist : Bullet
{
    const float Shove = 1;

    public override void DealDamageToMonster(Monster? monster)
    {
        base.DealDamageToMonster(monster);
        if (monster.Exists())
            monster.Pushed((monster.Position - Position).Normalized(), Shove);
    }
}
