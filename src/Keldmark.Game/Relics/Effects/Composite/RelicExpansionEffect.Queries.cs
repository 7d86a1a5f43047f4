/*
 * Answers questions about the expansion relics without advancing their rules: the strongest
 * weapon, supply rolls, ore amounts and tooltip text. The weapon queries here also feed the damage
 * rules in the other half of the class, so a tooltip and a hit agree on which weapon is strongest.
 * The tooltip path runs from CurrentBonus to BonusText, which reads the counters and timers that
 * the event handlers wrote. The queries look managers up at call time, and most of them fall back
 * to a neutral answer when the manager is absent.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

// What supplies, ore drops, buttons and tooltips ask about these relics.
public sealed partial class RelicExpansionEffect
{
    /// <summary>
    /// Limits the exponent in EnemyDropCount: copies of one ring entry past the thirtieth add
    /// nothing to the ore.
    /// </summary>
    const int MostSerpentRings = 30;

    /// <summary>The mounted weapon with the highest damage; of equals, the earlier one.</summary>
    public static WeaponBase? StrongestWeapon()
    {
        if (!WeaponManager.instance.Exists())
            return null;

        WeaponBase? strongest = null;
        foreach (var weapon in WeaponManager.instance.weaponsList)
        {
            // The strict comparison keeps the earlier of two equal weapons. Entries that no longer
            // exist are skipped, so the result can be null even with a list that isn't empty.
            if (weapon.Exists() && (strongest is null || weapon.attackDamage > strongest.attackDamage))
                strongest = weapon;
        }

        return strongest;
    }

    /// <summary>
    /// The cast to int? makes Max return null for an empty collection instead of throwing, and the
    /// null then becomes 0.
    /// </summary>
    public static int HighestStack() =>
        RelicManager.instance.OrNull()?.OwnedEntries.Max(entry => (int?)entry.relicDataSOCount) ?? 0;

    public static int EnergyWeaponCount() => WeaponManager.instance.OrNull()?.weaponsList
        .Count(weapon => weapon.Exists() && weapon.currentBulletType == Bullet.BulletType.Energy) ?? 0;

    /// <summary>Whether the crate allows a second pick from a supply.</summary>
    public static bool RollExtraSupplyChoice()
    {
        var crate = RelicManager.instance.OrNull()?.GetEffectRelic("quilletCrate");
        // The chance is clamped to 0 to 1, and a roll equal to it fails: at 0.25, a roll of 0.25
        // gives no second pick.
        if (crate is null || Rng.Value >= Calc.Clamp01(RelicManager.instance.EffectValue("quilletCrate")))
            return false;

        RelicDisplayPanel.NotifyTriggered(crate);
        return true;
    }

    public static void ShowExtraChoice()
    {
        if (RelicManager.instance.OrNull()?.GetEffectRelic("quilletCrate") is not { } crate)
            return;

        RelicDisplayPanel.NotifyTriggered(crate);
        RelicSelectionFeedback.PlayExtraSupply(crate.Data);
    }

    /// <summary>A killed monster's ore, multiplied by every serpent ring.</summary>
    public static int EnemyDropCount(int count)
    {
        const string Ring = "greedySerpentRing";
        var relics = RelicManager.instance;
        // Without a ring the count still passes through the clamp, so callers get a limited amount
        // on both paths.
        if (!relics.Exists() || relics.EffectCopies(Ring) <= 0)
            return MoneyManager.ClampResourceAmount(count);

        // The panel is told only when there is ore to multiply; a count of 0 goes on silently.
        if (count > 0 && relics.GetModularRelic(Ring) is { } owned)
            RelicDisplayPanel.NotifyTriggered(owned);

        // Each ring entry contributes its value to the power of its stack, and entries multiply
        // together. A value of 2 with a stack of 3 gives 8, so 5 ore become 40. The product stays
        // a double until the clamp, which keeps fractions and avoids int overflow on the way.
        var factor = 1.0;
        foreach (var ring in relics.EffectRelics(Ring))
            factor *= Math.Pow(ring.SingleValue, Math.Min(ring.Stack, MostSerpentRings));
        return MoneyManager.ClampResourceAmount(factor * count);
    }

    /// <summary>The tooltip's block on what the relic gives just now; null for a relic that has none.</summary>
    public static string? CurrentBonus(RelicInstance relic) => BonusText(relic) is { } text
        ? $"\n\n<b>{Text("relicTooltipCurrentBonuses")}</b>\n{RelicStatusText.Highlighted(text)}"
        : null;

    /// <summary>
    /// Chosen by relic name, not by kind, so a new relic needs its own arm here. Without one the
    /// result is null and CurrentBonus adds no block to the tooltip.
    /// </summary>
    static string? BonusText(RelicInstance relic) => relic.Data.relicName switch
    {
        "glassCard" => $"{StrongestWeaponName()} · {MoreDamage(relic.SingleValue)}",
        "redJoker" => $"{StrongestWeaponName()} · {MoreDamage(relic.TotalValue)}",
        "crowbar" => Text("crowbarDesc", GameEngine.floatToPercentString(relic.TotalValue)),
        "goldenChip" => $"{MoreDamage(relic.GetTimer("chipDamage"))} / 100%",
        "sRounds" => Text("sRoundsDesc", Calc.RoundToInt(relic.TotalValue))
            + $"\n{Text("damage")} ×{SpreadDamageFactor(relic).ToString("0.###", CultureInfo.InvariantCulture)}",
        "quilletCrate" => Text("quilletCrateDesc", GameEngine.floatToPercentString(Calc.Clamp01(relic.TotalValue))),
        "purpleTome" => $"{relic.GetCounter("tomeLayers")}/{MostTomeLayers} · {MoreDamage(TomeBonus(relic))}",
        "miningMule" => MuleStatus(relic),
        "infinityGauntlet" => GauntletStatus(relic),
        "copyJoker" => Text(RelicManager.instance.OrNull()?.CurrentCopiedRelicName ?? "tacticalReady"),
        "crystalResonance" => MoreDamage(ResonanceBonus(relic)),
        _ => null,
    };

    static string MuleStatus(RelicInstance relic)
    {
        // The serials include mules whose life has run out, hence the filter. DefaultIfEmpty
        // supplies a 0 when none is left, since Max would throw on an empty list of ints.
        var lives = MuleSerials(relic).Select(serial => relic.GetCounter(MuleLifeKey(serial))).Where(life => life > 0).ToList();
        return Text("miningMuleStatus", lives.Count, lives.DefaultIfEmpty().Max());
    }

    static string GauntletStatus(RelicInstance relic)
    {
        // The spent state comes first, as it replaces the charge count and the ready line.
        if (InfinityGauntletRules.Spent(relic))
            return Text("infinitySnapUsed");

        var status = $"{InfinityGauntletRules.Charges(relic)}/{InfinityGauntletRules.RequiredRelics} · "
            + MoreDamage(InfinityGauntletRules.DamageBonus(relic));
        return InfinityGauntletRules.Ready(relic) ? $"{status}\n{Text("infinitySnapReady")}" : status;
    }

    static string MoreDamage(float bonus) => $"{Text("damage")} +{GameEngine.floatToPercentString(bonus)}";

    static string StrongestWeaponName() => StrongestWeapon()?.currentWeaponType.DisplayName() ?? Text("relicTooltipNoWeapon");

    static string Text(string key) => LocalizationManager.Instance.Get(key);

    static string Text(string key, params object?[] values) => LocalizationManager.Instance.Get(key, values);
}
