/*
 * Checks the loaded weapon content against the running game. One test compares names and counts;
 * the other fires every weapon at a monster and then buys its damage upgrade. That second test
 * sends all weapons through one arena, so it empties the recorded families before each weapon and
 * the arena after it.
 */
using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Tests.Combat;

public sealed class WeaponContentTests : ArenaTests
{
    [Fact]
    public void TheBranchLinesFillTheWholePropertyTable()
    {
        // A key joins the weapon type and the line's type string, as in gunDamage. Both sides are
        // sorted but not made distinct, so a missing, extra or duplicated line fails the
        // comparison.
        var keys = Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder)
            .SelectMany(branch => branch.upgradeBranches.Select(
            line =>
                GameEngine.FirstCharacterLow(branch.thisWeaponType.ToString()) + GameEngine.FirstCharacterUp(line.typeString)));
        var levels = typeof(DataManager).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => field.FieldType == typeof(int));

        Assert.Equal(levels.Select(field => field.Name).Order(), keys.Order());
        Assert.Equal([8, 8, 8, 8, 8], Arena.AllWeapons.GroupBy(data => data.weaponLevel).Select(tier => tier.Count()));
    }

    [Fact]
    public void EveryWeaponKillsWithItsOwnFamilyAndFollowsItsDamageUpgrade()
    {
        var families = new HashSet<Bullet.BulletType>();
        On(Keldmark4.Relics.RelicEventType.AfterWeaponHit, (ref context) => families.Add(context.bulletType));
        foreach (var data in Arena.AllWeapons)
        {
            families.Clear();
            var weapon = arena.Mount(data.thisWeaponType);
            var monster = arena.Place(-1.6f, life: 1);
            weapon.timer = 1;
            game.RunUntil(() => !monster.Exists(), what: $"a kill by {data.Name}");
            Assert.Equal([data.thisBulletType], families);
            // The monster has 1 life, so a total of exactly 1.0 shows that damage beyond the
            // remaining life is not counted.
            Assert.Equal((1, 1.0), (weapon.killMonstersCount, weapon.damageTotal));

            var before = weapon.attackDamage;
            DataManager.instance.LevelUp(GameEngine.FirstCharacterLow(data.thisWeaponType.ToString()) + "Damage");
            WeaponManager.instance.CheckWeapons();
            Assert.True(weapon.attackDamage > before, data.Name);
            arena.Clear();
        }
    }
}
