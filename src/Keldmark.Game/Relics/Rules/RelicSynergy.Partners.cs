/*
 * Decides which relics a partner relic can work with and lists them for its tooltip.
 * PartnerDescription filters all relics through IsPartner, which asks Suits about each effect
 * together with the event of its trigger. The answer rests on the relics' data alone; ownership
 * affects only the order and the marking.
 */
using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using ExpansionKind = Keldmark4.Relics.RelicExpansionEffect.Kind;

namespace Keldmark4.Relics;

// The three relics that work through other relics, and which relics those are.
public static partial class RelicSynergy
{
    public static bool HasRelicPartners([NotNullWhen(true)] RelicDataSO? data) =>
        data?.relicName is "resonanceCore" or "echoCasket" or "antiquityAmplifier";

    public static bool IsPartner(RelicDataSO? owner, RelicDataSO? candidate)
    {
        if (!HasRelicPartners(owner) || candidate == owner || candidate?.triggers is not { } triggers)
            return false;

        // One suitable effect in any trigger is enough. The event matters too, since CanActivate
        // turns down calculation events whatever the effect is.
        return triggers.Any(trigger => trigger?.effects?.Any(effect => Suits(owner, effect, trigger.eventType)) == true);
    }

    /// <summary>The block of a tooltip that lists a relic's partners, owned ones
    /// first. Empty for a relic that has none.</summary>
    public static string PartnerDescription(RelicDataSO? data)
    {
        if (!HasRelicPartners(data))
            return "";

        var heading = Bilingual.Pick("<b>可配合的遗物</b>\n", "<b>COMPATIBLE RELICS</b>\n");
        var note = Bilingual.Pick(
            "绿色 ✓ 为当前持有；需满足各自触发条件。\n\n",
            "Green ✓ = owned. Each relic's trigger conditions still apply.\n\n");
        // Descending order puts true before false, hence owned relics first.
        var partners = RelicManager.AllRelics.Where(relic => IsPartner(data, relic))
            .OrderByDescending(IsOwned)
            .ThenBy(relic => relic.Name, StringComparer.Ordinal)
            .Select(PartnerLabel)
            .ToList();
        var list = partners.Count == 0
            ? Bilingual.Pick("暂无可配合遗物", "No compatible relics")
            : string.Join(Bilingual.Pick("、", ", "), partners);
        return heading + note + list;
    }

    /// <summary>
    /// The five effects listed for echoCasket are those that CanEcho can accept, so the two lists
    /// must change together. The last arm serves antiquityAmplifier, the only other name that
    /// IsPartner lets through; a name added to HasRelicPartners without an arm here would get the
    /// same damage rule.
    /// </summary>
    static bool Suits(RelicDataSO owner, RelicEffect? effect, RelicEventType type) => owner.relicName switch
    {
        "resonanceCore" => CanActivate(effect, type),
        "echoCasket" => CanActivate(effect, type)
            && effect is DamageTargetEffect or AreaDamageEffect or RepairBaseEffect or StunTargetEffect or ReadyAllWeaponsEffect,
        _ => ModifiesWeaponDamage(effect) && !NeverRaisesDamage(effect),
    };

    /// <summary>
    /// ModifiesWeaponDamage accepts RelicExpansionEffect whatever its kind, so the kinds that do
    /// not qualify are taken out here.
    /// </summary>
    static bool NeverRaisesDamage(RelicEffect? effect) => effect is RelicExpansionEffect
    {
        kind: ExpansionKind.MiningMule or ExpansionKind.SRounds or ExpansionKind.QuilletCrate
            or ExpansionKind.GreedySerpentRing or ExpansionKind.NutWall,
    };

    /// <summary>
    /// Without a manager the count is null, and null &gt; 0 is false, so nothing shows as owned.
    /// </summary>
    static bool IsOwned(RelicDataSO relic) => RelicManager.instance.OrNull()?.GetRelicCount(relic.relicName) > 0;

    static string PartnerLabel(RelicDataSO relic)
    {
        var name = LocalizationManager.Instance.Get(relic.relicName);
        return IsOwned(relic) ? $"<color=#8FE3AB>✓ {name}</color>" : name;
    }
}
