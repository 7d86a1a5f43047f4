using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>
/// A weapon in one file: the numbers that it starts with, the stats that it sets whenever they are recomputed, what it
/// fires and how, and which family of effects draws it.
/// </summary>
public sealed class WeaponTemplateData : DataAsset
{
    /// <summary>Gives the template its type and its damage family.</summary>
    public WeaponDataSO weapon = null!;
    public float attackRange = 7;
    public float lastTime = 5;
    public int penetrateTime;
    public float reloadingSpeed = 1;
    public bool alwaysFire;
    public bool needReloading;

    /// <summary>The weapon aims at the nearest flying monster while there is one.</summary>
    public bool prefersFlyers;

    /// <summary>Applied in order. A stat that no row sets keeps the value that it had.</summary>
    public WeaponStatRow[] stats = [];

    public ProjectileData projectile = null!;
    public WeaponFiring firing = new VolleyFiring();
    public WeaponEffectFamily effects;

    /// <summary>None for the family's plain look, or for a family that draws each weapon in code.</summary>
    public WeaponLook? look;

    /// <summary>What is wrong with the weapon's own numbers, each naming the file and the field.</summary>
    public IEnumerable<string> Problems()
    {
        for (var i = 0; i < stats.Length; i++)
        {
            foreach (var (field, problem) in stats[i].Problems())
                yield return Fault($"{nameof(stats)}[{i}]{(field.Length > 0 ? "." + field : "")}", problem);
        }

        foreach (var twice in stats.GroupBy(row => row.stat).Where(same => same.Count() > 1))
            yield return Fault(nameof(stats), $"sets {twice.Key} more than once");
        if (look is not null && look.Family != effects)
            yield return Fault(nameof(look), $"is for the {look.Family} effects, not {effects}");
        if (projectile is null)
            yield return Fault(nameof(projectile), "is missing");
    }

    string Fault(string field, string problem) => new ContentException(ResourcePath, field, problem).Message;
}
