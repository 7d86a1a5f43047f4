namespace Keldmark4.Relics;

// What the recycling gear and the cooldown cartridge need to know about the other relics.
public sealed partial class RelicManager
{
    /// <summary>The recycling gears in effect: the owned one, the blueprint's copy and the copy joker's.</summary>
    public List<RelicInstance> CaptureRecyclingGears()
    {
        var (owned, blueprints, jokers) = RecyclingGears();
        return [.. new[] { owned, blueprints, jokers }.OfType<RelicInstance>()];
    }

    /// <summary>The bonus of all gears together, which share one limit of recycled relics.</summary>
    public float GearDamageBonus()
    {
        // Asked on every hit, so no list is made.
        var (owned, blueprints, jokers) = RecyclingGears();
        var recycled = 0;
        var bonus = 0f;
        foreach (var gear in (ReadOnlySpan<RelicInstance?>)[owned, blueprints, jokers])
        {
            if (gear is null)
                continue;

            var counted = RelicUtilityEffect.RecycledRelics(gear);
            recycled += counted;
            bonus += gear.SingleValue * counted;
        }

        return recycled <= RelicUtilityEffect.MostRecycledRelics
            ? bonus
            : bonus * RelicUtilityEffect.MostRecycledRelics / recycled;
    }

    /// <summary>The instances, copies included, that are cooling down.</summary>
    public List<RelicInstance> CooldownRelics(int wave) => OwnedAssets.Select(GetModularRelic)
        .Append(BlueprintRelic)
        .Append(CopiedRelic)
        .OfType<RelicInstance>()
        .Distinct()
        .Where(relic => RelicD3135.CoolingDown(relic, wave))
        .ToList();

    // The owned counts decide, as between two removals the engine still holds the instances of lost relics.
    (RelicInstance? Owned, RelicInstance? Blueprints, RelicInstance? Jokers) RecyclingGears() => (
        GetRelicCount("recyclingGear") > 0 ? GetModularRelic("recyclingGear") : null,
        GetRelicCount("blueprint") > 0 ? Named(BlueprintRelic, "recyclingGear") : null,
        GetRelicCount("copyJoker") > 0 ? Named(CopiedRelic, "recyclingGear") : null);
}
