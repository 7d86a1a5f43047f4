/*
 * Turns the state of a relic into the line shown for its buff. CheckBuff first asks IsDormant and
 * calls Describe only if the condition holds; Describe then picks the wording by buff type. Its
 * value parameter is the number from RelicManager, while TotalValue and Counter read the relic
 * instance and give 0 when there is none. Weapons, gold, life and fight time are read anew at each
 * call, and nothing is cached.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

// The effect line of each buff type.
public sealed partial class BuffContainer
{
    const float WarmUpSeconds = 10;
    const float MachineLearningCap = 2;
    const float HatredCap = 0.6f;
    const float VengeanceLifeShare = 0.3f;
    const float DaggerBonusPerGold = 0.01f;
    const int SharpeningKills = 15;

    static string NotActivated => Trans("notActivated");

    static bool Fighting => Battlefield.IsFightingPhase;

    /// <summary>
    /// Read only after Fighting has been checked.
    /// </summary>
    static float FightSeconds => GameManager.instance.fightningTimer;

    static List<WeaponBase> Weapons => WeaponManager.instance.weaponsList;

    static IEnumerable<WeaponBase> BulletWeapons => Weapons.Where(weapon => weapon.currentBulletType == Bullet.BulletType.Bullet);

    /// <summary>
    /// A fallen base does not count, nor does one at exactly 30%.
    /// </summary>
    static bool BaseIsDesperate =>
        TheBase.instance.OrNull() is { lifeMax: > 0, lifeCurrent: > 0 } home && home.lifePercent() < VengeanceLifeShare;

    /// <summary>The buffs whose whole line turns red while their condition does not hold.</summary>
    bool IsDormant => thisBuffType switch
    {
        BuffType.CowardsBadge => TheBase.instance.OrNull()?.lifePercent() is not >= 1,
        BuffType.BossProtocol => !RelicContext.Capture().IsBossWave,
        _ => false,
    };

    float TotalValue => Relic?.TotalValue ?? 0;

    static string Percent(float fraction) => (fraction * 100).ToText() + "%";

    /// <summary>
    /// Adds no separator, so the bonus text must bring its own space or line break. Without weapons
    /// the result is empty.
    /// </summary>
    static string EachOf(IEnumerable<WeaponBase> weapons, Func<WeaponBase, string> bonus) =>
        string.Concat(weapons.Select(weapon => weapon.currentWeaponType.DisplayName() + bonus(weapon)));

    /// <summary>
    /// Counts down in whole seconds before it shows the bonus: after 3.4 seconds of fighting 6.6
    /// remain, shown as 7s.
    /// </summary>
    static string PreheatText(float value)
    {
        if (!Fighting)
            return NotActivated;

        return FightSeconds >= WarmUpSeconds ? Percent(value) : $"{WarmUpSeconds - FightSeconds:#}s";
    }

    /// <summary>
    /// The red comes from markup inside the text, because CheckBuff shows lines that are not
    /// dormant in white.
    /// </summary>
    static string BackupPowerText(float value) =>
        Fighting && FightSeconds >= WarmUpSeconds ? Trans("damage") + Percent(value) : $"<color=red>{NotActivated}</color>";

    /// <summary>
    /// Lists just the weapons with at least 15 kills this round; with none the line is empty.
    /// </summary>
    static string SharpeningStoneText(float value) =>
        EachOf(Weapons.Where(weapon => weapon.killMonstersCountThisRound >= SharpeningKills), _ => $" +{Percent(value)} ");

    int Counter(string key) => Relic?.GetCounter(key) ?? 0;

    /// <summary>
    /// Several bonuses grow with a count up to a limit. The golden dagger gives 1% per gold up to
    /// the relic's value: at a value of 0.3, 12 gold give 12% and 45 give 30%, while negative gold
    /// counts as 0. Hatred multiplies value by hits and stops at 60%. A type without a case gets an
    /// empty line.
    /// </summary>
    string Describe(float value) => thisBuffType switch
    {
        BuffType.GoldenBullet or BuffType.CowardsBadge or BuffType.ShockWave => Percent(value),
        BuffType.MotherBoard => Percent(value * Weapons.Count),
        BuffType.BossProtocol => Percent(TotalValue),
        BuffType.IronBlock => Percent(Relic?.ClearedWaveDamageBonus ?? 0),
        BuffType.EnergyCondenser => Trans("energyType") + Percent(value),
        BuffType.GoldenDagger => Percent(MathF.Min(value, Math.Max(MoneyManager.instance.goldCount, 0) * DaggerBonusPerGold)),
        BuffType.MachineLearning => MachineLearningText(),
        BuffType.Lubricant => LubricantText(),
        BuffType.Catalyst => Trans("explosiveType") + Percent(value),
        BuffType.SharpeningStone => SharpeningStoneText(value),
        BuffType.Battery => $"{Trans("attackSpeed")} +10% / {Trans("energyType")} +{(value * 100 + 10).ToText()}%",
        BuffType.BackupPower => BackupPowerText(value),
        BuffType.EnergyRing => $"{Trans("explosiveType")}{Percent(value)}{Trans("radius")} -20%",
        BuffType.Refinery => $"{Trans("bioChamicalType")}{Trans("damage")}{Percent(value)}{Trans("lastTime")}-60%",
        BuffType.Preheat => PreheatText(value),
        BuffType.Vengeance => BaseIsDesperate ? Percent(value) : NotActivated,
        BuffType.AlloyPickaxe => MathF.Min(value, Counter("mineBonus")).ToText(),
        BuffType.GoldenSandpaper => $"{(Relic?.RewardGoldDamageBonus ?? 0) * 100:0.##}%",
        BuffType.Dumbbell => Percent(Counter("rerolls") * value),
        BuffType.Hatred => Percent(MathF.Min(Counter("healthHits") * value, HatredCap)),
        BuffType.MineralResidue => Percent(Relic?.MiningDamageBonus ?? 0),
        BuffType.Wrench => Percent(Relic?.UpgradeDamageBonus ?? 0),
        BuffType.RiflingPolish => RiflingPolishText(value),
        BuffType.ScrapeItAll => Percent(MathF.Min(Counter("poorWaves") * value, ConsumeGoldForDamageEffect.HighestBonus)),
        _ => "",
    };

    /// <summary>
    /// Kills are counted per weapon under its id. At 0.01 per kill, 250 kills would be 250% and are
    /// cut to 200%.
    /// </summary>
    string MachineLearningText() =>
        EachOf(BulletWeapons, weapon => Percent(MathF.Min(TotalValue * Counter($"kills:{weapon.Id}"), MachineLearningCap)) + " ");

    /// <summary>
    /// One percentage point per attack, up to the relic's value: at 0.4, 25 attacks show 25% and 60
    /// show 40%. Outside a fight it shows 0. The filter uses the bullet type in the weapon's data,
    /// not its current one.
    /// </summary>
    string LubricantText() => EachOf(
        Weapons.Where(weapon => weapon.weaponDataSO?.thisBulletType == Bullet.BulletType.Bullet),
        weapon => (Fighting ? MathF.Min(TotalValue * 100, Counter($"attacks:{weapon.Id}")) : 0).ToText() + "%");

    /// <summary>
    /// Not capped: a value of 0.05 with 3 upgrades shows +15%. Each weapon ends its own line.
    /// </summary>
    string RiflingPolishText(float value) =>
        Trans("crit") + EachOf(BulletWeapons, weapon => $" +{value * Counter($"upgrades:{weapon.Id}") * 100:0.#}%\n");
}
