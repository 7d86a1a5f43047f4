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

    /// <summary>
    /// The method of <see cref="WeaponBase"/> that fires it, which runs the firing below with the projectile. Only a
    /// type that has no such method leaves it out, and then fires through its firing alone.
    /// </summary>
    public string operation = "";

    public ProjectileData projectile = null!;
    public WeaponFiring firing = new VolleyFiring();
    public WeaponEffectFamily effects;

    /// <summary>None for the family's plain look, or for a family that draws each weapon in code.</summary>
    public WeaponLook? look;

    Action<WeaponBase>? fire;

    /// <summary>Fires one payload through the weapon: by its operation, or by its firing where it has none.</summary>
    public void Fire(WeaponBase weapon)
    {
        if (fire is not null)
            fire(weapon);
        else
            firing.Fire(weapon, projectile);
    }

    /// <summary>Binds the operation and finds the stat rows' fields when the content loads, not at the first shot.</summary>
    public void Prepare()
    {
        fire = FireOperations.Named(operation)?.Fire;
        foreach (var row in stats)
            row.Prepare();
    }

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
        if (weapon is not null && OperationProblem(weapon.thisWeaponType) is { } wrong)
            yield return Fault(nameof(operation), wrong);
    }

    string? OperationProblem(WeaponType type)
    {
        var own = FireOperations.Of(type);
        if (operation.Length == 0)
            return own is null ? null : $"is missing; a {type} fires by {own.Name}";
        if (FireOperations.Named(operation) is not { } named)
            return $"{nameof(WeaponBase)} has no fire operation \"{operation}\"";
        return named.Type == type ? null : $"{operation} fires a {named.Type}, not a {type}";
    }

    string Fault(string field, string problem) => new ContentException(ResourcePath, field, problem).Message;
}
