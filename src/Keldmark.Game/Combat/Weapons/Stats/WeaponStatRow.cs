using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>
/// One stat that a weapon sets whenever its stats are recomputed: from a value field of the property table, which its
/// upgrade line raises, or to a fixed number. A stat held as a whole number drops its fraction.
/// </summary>
public sealed class WeaponStatRow
{
    public WeaponStat stat;

    /// <summary>The name of a float value field of <see cref="DataManager"/>, such as "gunAttackSpeedValue".</summary>
    public string upgrade = "";

    /// <summary>The number for a stat that no upgrade changes. Not a number when the row follows an upgrade.</summary>
    public float value = float.NaN;

    /// <summary>Drops the fraction of the value, for a float stat that counts whole things.</summary>
    public bool whole;

    Func<DataManager, float>? read;

    public bool FollowsUpgrade => upgrade.Length > 0;

    public float ValueIn(DataManager table)
    {
        var number = FollowsUpgrade ? (read ??= FieldReader<DataManager, float>.Of(upgrade)!)(table) : value;
        return whole ? MathF.Truncate(number) : number;
    }

    /// <summary>Finds the field when the content loads, rather than when the stats are first recomputed.</summary>
    public void Prepare()
    {
        if (FollowsUpgrade)
            read ??= FieldReader<DataManager, float>.Of(upgrade);
    }

    /// <summary>What is wrong with the row, as problems with the field that they are in; none for a sound row.</summary>
    public IEnumerable<(string Field, string Problem)> Problems()
    {
        if (FollowsUpgrade == !float.IsNaN(value))
            yield return ("", "needs either an upgrade or a value");
        if (FollowsUpgrade && !FieldReader<DataManager, float>.Exists(upgrade))
            yield return (nameof(upgrade), $"the property table has no value field \"{upgrade}\"");
        if (whole && !FollowsUpgrade)
            yield return (nameof(whole), "a fixed value is written whole");
    }
}
