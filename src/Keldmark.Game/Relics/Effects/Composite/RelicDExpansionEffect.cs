/*
 * Runs the rule that kind selects, each time a trigger executes the effect. Execute either hands
 * the event to RelicD2630 or RelicD3135, changes the context itself, or calls a helper that
 * branches on the event type. The helpers keep progress between events in the relic's named
 * counters: some events raise or reset a counter, and others read it to scale damage or attack
 * speed. The triggers must therefore deliver the counting and resetting events as well as those
 * that apply the bonus.
 */
using Keldmark4.Combat;
using Keldmark4.Hud;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Relics;

/// <summary>The rule of one of the relics that are written as code; the kind says which.</summary>
public sealed class RelicDExpansionEffect : RelicEffect
{
    /// <summary>
    /// The order matters: Execute sends SplitMuzzle to Lottery to one class and AfterLoss onwards
    /// to another by comparing values. A member moved or inserted across those borders changes its
    /// handler.
    /// </summary>
    public enum Kind
    {
        RedMushroom,
        CloneSheep,
        PiercingBullet,
        DoubleEgg,
        MoonlightBox,
        TimeBomb,
        SharedAmmo,
        GatlingProtocol,
        Shopaholic,
        LeadEgg,
        OverheatedMuzzle,
        RecycleBin,
        RevivalScroll,
        GodTrial,
        Rollers,
        SplitMuzzle,
        StickyBomb,
        GreedyPot,
        LoanShark,
        Lottery,
        AfterLoss,
        Dreamcatcher,
        HouseOfCards,
        IOU,
        ForbiddenIndex,
        InvertedCross,
        NintendoCartridge,
        HatchingEgg,
    }

    const int MostHeatKills = 100;
    const int KillsPerBomb = 15;
    const int MostGatlingLayers = 10;
    const int ShotsPerLeadShot = 7;

    public Kind kind;

    // The kinds that are not listed only mark their relic: the code that implements it looks it up by name.
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        switch (kind)
        {
            // Tested before the SplitMuzzle range, which would also match these kinds.
            case >= Kind.AfterLoss:
                RelicD3135.Apply(ref context, relic);
                break;
            case >= Kind.SplitMuzzle:
                RelicD2630.Apply(ref context, relic);
                break;
            case Kind.RedMushroom when context.eventType == CalculateFinalBaseStats:
                context.baseMaxHealth *= 1 + relic.TotalValue;
                break;
            case Kind.PiercingBullet when IsNewBullet(context):
                context.extraPenetration += Math.Max(0, Calc.RoundToInt(relic.TotalValue));
                break;
            case Kind.TimeBomb when context.eventType == MonsterDied:
                CountBombKill(context, relic);
                break;
            case Kind.GatlingProtocol:
                ApplyGatlingProtocol(ref context, relic);
                break;
            case Kind.Shopaholic:
                ApplyShopaholic(ref context, relic);
                break;
            case Kind.LeadEgg when IsNewBullet(context):
                CountLeadShot(ref context, relic);
                break;
            case Kind.OverheatedMuzzle:
                ApplyOverheatedMuzzle(ref context, relic);
                break;
        }
    }

    static bool IsNewBullet(in RelicContext context) =>
        context.eventType == ProjectileInitialized && context.bulletType == Bullet.BulletType.Bullet;

    /// <summary>
    /// Raises a bonus that all copies share within one event, to at most 100 %, and returns the factor that is still due.
    /// </summary>
    static float TopUp(ref float granted, float bonus)
    {
        // With 0.3 granted and a bonus of 0.2, the factor is 1.5 / 1.3. Multiplied by the 1.3
        // already applied it gives 1.5, so the copies' bonuses add up instead of compounding to
        // 1.56. Once 1 has been granted, the factor is 1.
        var before = Calc.Clamp01(granted);
        granted = Calc.Clamp01(before + bonus);
        return (1 + granted) / (1 + before);
    }

    static void CountBombKill(in RelicContext context, RelicInstance relic)
    {
        var kills = relic.GetCounter("bombKills") + 1;
        // The stored count stays between 0 and 14; the fifteenth kill stores 0 and goes on to
        // spawn the bomb.
        relic.SetCounter("bombKills", kills % KillsPerBomb);
        if (kills < KillsPerBomb)
            return;

        TimeBombRelic.Spawn(context.hitPosition, relic);
        RelicDisplayPanel.NotifyTriggered(relic);
    }

    static void CountLeadShot(ref RelicContext context, RelicInstance relic)
    {
        // Shots one to six store their number and stop here. The seventh stores 0 and gets the
        // extra damage and unlimited penetration.
        var shots = (relic.GetCounter("leadShots") + 1) % ShotsPerLeadShot;
        relic.SetCounter("leadShots", shots);
        if (shots != 0)
            return;

        context.damage *= 1 + relic.TotalValue;
        context.infinitePenetration = true;
    }

    static void ApplyGatlingProtocol(ref RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case AfterUpgradePurchased or WeaponUpgraded or PlayerShopping:
                // Spending drops the layers at once, and the mark keeps the next settlement from
                // adding one.
                relic.SetCounter("gatlingLayers", 0);
                relic.SetCounter("gatlingSpent", 1);
                break;
            case WaveStarted:
                relic.SetCounter("gatlingWave", context.waveIndex);
                break;
            case WaveCombatCompleted when relic.ClaimWave("gatlingSettled", context.waveIndex):
                // A layer is earned only if the relic also saw this wave start and no spending has
                // been marked since the last settlement. The mark is cleared afterwards in either
                // case, so the next wave can earn again.
                if (relic.GetCounter("gatlingWave") == context.waveIndex && relic.GetCounter("gatlingSpent") == 0)
                    relic.SetCounter("gatlingLayers", Math.Min(MostGatlingLayers, relic.GetCounter("gatlingLayers") + 1));
                relic.SetCounter("gatlingSpent", 0);
                break;
            case CalculateAttackSpeed:
                // At a value of 0.05, four layers ask for a bonus of 0.2, which shares its limit
                // with the other copies through the context.
                context.attackSpeed *= TopUp(ref context.gatlingSpeedBonus, relic.TotalValue * relic.GetCounter("gatlingLayers"));
                break;
        }
    }

    static void ApplyShopaholic(ref RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case AfterUpgradePurchased:
                relic.AddCounter("shoppingUpgrades", 1);
                break;
            case WaveCombatCompleted:
                // Cleared when the fight ends, so purchases count only up to the end of the next
                // completed combat.
                relic.SetCounter("shoppingUpgrades", 0);
                break;
            case BeforeWeaponDamage:
                // At a value of 0.1, three purchases multiply the damage by 1.3. There is no
                // shared limit here, so copies compound.
                context.damage *= 1 + relic.TotalValue * relic.GetCounter("shoppingUpgrades");
                break;
        }
    }

    static void ApplyOverheatedMuzzle(ref RelicContext context, RelicInstance relic)
    {
        switch (context.eventType)
        {
            case MonsterDied:
                // Stops at 100 kills, which bounds the bonus asked for below before TopUp applies
                // its own limit.
                relic.SetCounter("heatKills", Math.Min(MostHeatKills, relic.GetCounter("heatKills") + 1));
                break;
            case WaveCombatCompleted:
                relic.SetCounter("heatKills", 0);
                break;
            case BeforeWeaponDamage:
                context.damage *= TopUp(ref context.overheatBonus, relic.TotalValue * relic.GetCounter("heatKills"));
                break;
        }
    }
}
