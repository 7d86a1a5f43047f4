/*
 * Pins what WeaponTemplateData.Problems reports for templates built in code. Each test compares
 * the whole list, so a missing, extra or reordered message fails it, and a template meant to be
 * valid must give an empty list.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Tests.ContentLint;

public sealed class WeaponDataTests
{
    /// <summary>
    /// The first row is valid and gives no message. Row 1 has a misspelt upgrade, row 2 has both an
    /// upgrade and a value, row 3 has neither, and row 4 asks for rounding of a fixed value. Row 5
    /// is valid by itself but repeats the stat of row 0, so that message names the list and no
    /// index.
    /// </summary>
    [Fact]
    public void WeaponDataThatCannotBeReadIsRefusedByField()
    {
        // Made in code, so the messages have no file before the field.
        var template = new WeaponTemplateData
        {
            projectile = new ProjectileData(),
            effects = WeaponEffectFamily.Mechanical,
            look = new BallisticLook(),
            stats =
            [
                new() { stat = WeaponStat.attackDamage, upgrade = "gunDamageValue" },
                new() { stat = WeaponStat.attackSpeed, upgrade = "gunAtackSpeedValue" },
                new() { stat = WeaponStat.attackRange, upgrade = "gunCountValue", value = 3 },
                new() { stat = WeaponStat.lastTime },
                new() { stat = WeaponStat.radius, value = 2, whole = true },
                new() { stat = WeaponStat.attackDamage, value = 1 },
            ],
        };

        Assert.Equal(
            [
                ", field stats[1].upgrade: the property table has no value field \"gunAtackSpeedValue\"",
                ", field stats[2]: needs either an upgrade or a value",
                ", field stats[3]: needs either an upgrade or a value",
                ", field stats[4].whole: a fixed value is written whole",
                ", field stats: sets attackDamage more than once",
                ", field look: is for the Ballistic effects, not Mechanical",
            ],
            template.Problems());
    }

    /// <summary>
    /// A null problem means that none is expected. An empty operation is refused for a Sniper,
    /// which has a fire operation, and accepted for GoldRush, which has none. An unknown name and a
    /// name that belongs to another type give different messages.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Sniper, "SniperFire", null)]
    [InlineData(WeaponType.Sniper, "", "is missing; a Sniper fires by SniperFire")]
    [InlineData(WeaponType.Sniper, "FirePayload", "WeaponBase has no fire operation \"FirePayload\"")]
    [InlineData(WeaponType.Sniper, "GunFire", "GunFire fires a Gun, not a Sniper")]
    [InlineData(WeaponType.GoldRush, "", null)]
    public void AWeaponNamesTheFireOperationOfItsOwnTypeIfItHasOne(WeaponType type, string operation, string? problem)
    {
        var template = new WeaponTemplateData
        {
            weapon = new() { thisWeaponType = type },
            operation = operation,
            projectile = new ProjectileData(),
        };

        Assert.Equal(problem is null ? [] : [", field operation: " + problem], template.Problems());
    }
}
