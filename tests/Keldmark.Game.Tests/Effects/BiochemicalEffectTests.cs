/*
 * Checks how biochemical shots are shown: by sprites of their own or through the one mesh of
 * BioWeaponVfx. Each test mounts an idle weapon, places a target, shoots, and then compares which
 * sprites are enabled with what the mesh holds.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

public sealed class BiochemicalEffectTests : ArenaTests
{
    [Fact]
    public void A_barrel_rolls_as_a_picture_and_then_burns_with_visible_flames()
    {
        var weapon = MountIdle(WeaponType.OilBarrel);
        weapon.bulletWidth = 2;
        arena.Place(4);
        Shoot(weapon, 0.1f);
        var barrel = Arena.Projectiles<BulletOilBarrel>().Single();
        var picture = barrel.Owner.AllBelow<SpriteVisual>().Single();
        // A rolling barrel is a sprite alone, so the shared mesh has to be empty.
        Assert.Equal((true, 0), (picture.Enabled, BioWeaponVfx.Get().mesh.VertexCount));
        Assert.Equal(Battlefield.GroundY, picture.Bounds.Bottom, 0.12f);

        game.RunUntil(() => barrel.burning);
        barrel.Owner.Require<BioProjectileVfx>().Ignite();
        game.Run(0.2f);

        var flames = barrel.Owner.AllBelow<FlamethrowerVfx>();
        Assert.Equal((false, 4), (picture.Enabled, flames.Count));
        Assert.Equal(Battlefield.GroundY, barrel.Position.Y, 0.1f);
        // The top of each flame's sprite lies one flame length above the barrel, so a flame that
        // lay on its side or hung down would fail.
        Assert.All(flames, flame => Assert.Equal(
            barrel.Position.Y + flame.Length, flame.Owner.GetBelow<SpriteVisual>()!.Bounds.Top, 0.01f));
    }

    [Theory]
    [InlineData(WeaponType.ToxicCloud)]
    [InlineData(WeaponType.AcidRain)]
    [InlineData(WeaponType.NuclearWaste)]
    [InlineData(WeaponType.Droplet)]
    [InlineData(WeaponType.DryIceSpray)]
    public void The_batch_draws_a_projectile_in_place_of_its_picture_until_it_is_gone(WeaponType type)
    {
        var weapon = MountIdle(type);
        arena.Place(0.7f * weapon.attackRange);
        Shoot(weapon, 0.05f);
        var bullet = Arena.Projectiles<Bullet>()[0];
        Assert.True(BioWeaponVfx.Get().mesh.Bounds.Contains(bullet.Owner.DrawPosition));
        Assert.DoesNotContain(bullet.Owner.AllBelow<Visual>(), visual => visual.Enabled);

        arena.Clear();
        game.Run(0.45f);
        // Not only the projectile but also anything it leaves behind must have run out in the 0.45
        // seconds.
        Assert.Equal(0, BioWeaponVfx.Get().mesh.VertexCount);
    }
}
