using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>
/// The record of one relic event: a snapshot of the run, the raiser's inputs and the relics' results.
/// It lives on the raiser's stack and travels by reference, so an event allocates nothing.
/// <code>
/// var context = RelicContext.Capture();
/// context.damage = damage;
/// GameEvents.Raise(RelicEventType.BeforeWeaponDamage, ref context);
/// damage = context.damage;
/// </code>
/// </summary>
public struct RelicContext
{
    public RelicEventType eventType;

    // Results that ask the hit code to play a mark on the monster.
    public bool doubleStrikeVisual;
    public bool headshotVisual;
    public bool ironNailVisual;

    public bool isFirstTarget;
    public bool victory;
    public bool paidReroll;
    public bool baseDamagedThisWave;

    /// <summary>The extra fraction of ore that the run's settlement pays.</summary>
    public float settlementOreBonus;

    public UpgradeBranchDataSO? upgradedBranch;
    public int ownedRelicTypes;

    // Only in AfterRelicTriggered: what has just activated, and in answer to which event.
    public RelicInstance? sourceRelic;
    public RelicTriggerData? sourceTrigger;
    public RelicEventType sourceEvent;

    public Bullet.BulletType bulletType;
    public float damage;
    public float moveSpeed;

    /// <summary>How far a weapon has come towards its next shot, from 0 to 1.</summary>
    public float cooldownProgress;

    public int weaponCount;
    public float baseHealth;
    public float baseMaxHealth;
    public string? upgradeName;
    public int waveIndex;
    public int waveTotal;
    public int gold;
    public float radius;
    public float critChance;
    public int ricochets;

    /// <summary>Where the event happens: at the projectile, the base, a robot or a kill.</summary>
    public Vector2 hitPosition;

    public float upgradePriceMultiplier;

    /// <summary>The weapon's id, or 0 when no weapon is concerned.</summary>
    public int weaponId;

    public Monster? targetMonster;
    public float targetMaxHealth;

    /// <summary>From the monster to the base.</summary>
    public float targetDistance;

    public float attackSpeed;

    // What these two rules have granted so far in this event, so that a copy tops up to the cap instead of stacking.
    public float gatlingSpeedBonus;
    public float overheatBonus;

    public bool isFighting;
    public bool isPriorityTarget;
    public float hitMultiplier;
    public int weaponWaveKills;
    public int oreAmount;
    public ToDoEventType supplyType;
    public float combatElapsed;
    public float deltaTime;
    public float duration;
    public bool preventFire;
    public bool survivedFatalDamage;

    /// <summary>Set by the first recycling gear that acts, so that the gears count once in an event.</summary>
    public bool recyclingGearApplied;

    public bool robotOutbound;

    /// <summary>The id of the monster or robot concerned.</summary>
    public int targetId;

    public int freeRefreshes;
    public bool initialSupply;
    public int paidRefreshes;
    public int refreshPrice;
    public int extraProjectiles;

    /// <summary>How many of the extra projectiles came from split muzzles, which share one cap.</summary>
    public int splitProjectiles;

    public int extraPenetration;
    public bool infinitePenetration;
    public int targetsHit;

    /// <summary>The whole steps that an accumulating effect reached earlier in the same trigger.</summary>
    public int rewardSteps;

    public Vector2 targetPosition;

    /// <summary>The damage applications of one hit or, at a monster's death, the hits that it took.</summary>
    public int hitCount;

    public int goldSpent;
    public float targetHealth;
    public float critMultiplier;
    public float bulletLength;

    /// <summary>Poison ticks per second.</summary>
    public float poisonSpeed;

    public int robotCount;
    public bool bounceProjectile;
    public bool allowCombatMining;
    public bool upgradeAllWeapons;

    /// <summary>This income must not pay further gold.</summary>
    public bool suppressGoldRewards;

    public WeaponType weaponType;
    public float previousBaseHealth;
    public float repairAmount;
    public int goldAmount;
    public bool fromMining;
    public RelicDataSO? acquiredRelic;

    /// <summary>The last wave of a planet that has one.</summary>
    public readonly bool IsBossWave => waveTotal > 0 && waveIndex == waveTotal;

    /// <summary>The event announces the gain of this very relic, not of some other.</summary>
    public readonly bool IsArrivalOf(RelicInstance relic) =>
        eventType == RelicEventType.RelicAcquired && acquiredRelic == relic.Data;

    /// <summary>A fresh record with the snapshot filled in. Whatever does not exist leaves its fields at zero.</summary>
    public static RelicContext Capture()
    {
        RelicContext context = default;
        if (RelicManager.instance.Exists())
            context.ownedRelicTypes = RelicManager.instance.OwnedRelicTypes;
        if (WeaponManager.instance.Exists())
            context.weaponCount = WeaponManager.instance.WeaponsCount();
        if (TempDataManager.instance.Exists())
            context.baseDamagedThisWave = TempDataManager.instance.baseDamagedThisWave;
        if (MoneyManager.instance.Exists())
            context.gold = MoneyManager.instance.goldCount;

        var home = TheBase.instance;
        if (home.Exists())
        {
            context.baseHealth = home.lifeCurrent;
            context.baseMaxHealth = home.lifeMax;
        }

        var run = GameManager.instance;
        if (run.Exists())
        {
            context.waveIndex = run.waveIndex;
            context.waveTotal = run.waveTotal;
            context.combatElapsed = run.fightningTimer;
            context.isFighting = run.thisGameState == GameManager.GameState.Fighting;
        }

        return context;
    }
}
