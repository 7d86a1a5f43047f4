using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

/// <summary>
/// A weapon mounted on the base. This part holds its record, its timers and its tallies; the rules that compute its
/// stats are <see cref="WeaponStatCalculation"/>.
/// Run snapshots save the public fields by name, so passing state stays private.
/// </summary>
public partial class WeaponBase : Component
{
    public WeaponType currentWeaponType = WeaponType.Gun;
    public Bullet.BulletType currentBulletType;

    /// <summary>The weapon may fire once this reaches 1.</summary>
    public float timer;

    /// <summary>Let go once its monster has been taken up again as another.</summary>
    public Monster? targetMonster
    {
        get => heldTarget.Item;
        set => heldTarget = value;
    }

    public float attackSpeed = 0.3f;
    public float attackDamage = 2;
    public float damageBeforeRelicStats;
    public float attackCount = 1;
    public float attackRange = 7;
    public float radius = 1;
    public float bulletLength = 1;
    public float bulletWidth = 1;
    public float critChance;
    public int rebound;
    public int penetrateTime;
    public float lastTime = 5;

    /// <summary>The weapon also fires during the mining phase.</summary>
    public bool alwaysFire;
    public float bulletSize;
    public int targetCount = 1;
    public int magazineSize = 1;
    public float reloadingSpeed = 1;
    public float damageSpeed = 1;
    public int bulletMaxCount;
    public int killMonstersCount;
    public int killMonstersCountAfterMachineLEarningGot;
    public int attackTimeInThisRound;
    public int killMonstersCountThisRound;
    public int attackTimeInThisRoundAfterBulletStorm;
    public int weaponUpgradeTime;
    public int weaponUpgradeTimeAfterRiflingPolish;
    public WeaponDisplayContainer? weaponDisplayContainer;
    public WeaponDataSO weaponDataSO = null!;
    public int appearWaveIndex;
    public double damageThisWave;
    public double damageTotal;
    public BulletSpikes? currentBulletSpikes;
    public List<BulletExplosiveDrone> bulletExplosiveDroneList = [];
    public bool needReloading;
    public float reloadingTimer;
    public int bulletCountInMag;
    public bool reloading;
    public string bulletName = "";
    public WeaponDataContext currentWeaponDataContext;

    [NotCloned] IReadOnlyList<SoundClip> fireClips = [];
    bool appearWaveIsKnown;
    Held<Monster> heldTarget;

    /// <summary>Counts the shots that were not refused.</summary>
    public int AttackSerial { get; set; }

    /// <summary>For a weapon rebuilt from a snapshot, which joined the run before its first frame.</summary>
    public void KeepAppearWave() => appearWaveIsKnown = true;

    public void WaveBegin() => damageThisWave = 0;

    /// <summary>Every weapon reloads at the end of a fight.</summary>
    public void WaveOver() => reloading = true;

    public void DealDamageThisWave(double amount)
    {
        damageThisWave += amount;
        damageTotal += amount;
    }

    public void KillMonsterCountAdd(Vector2 position, float damage)
    {
        killMonstersCount++;
        var context = CaptureContext();
        context.hitPosition = position;
        context.damage = damage;
        GameEvents.Raise(RelicEventType.WeaponKilledMonster, ref context);
        killMonstersCountThisRound++;
        BuffsPanel.instance.CheckBuffs();
    }

    /// <summary>Recomputes the stats. Fields that the weapon's stat rows leave alone carry over.</summary>
    public void LoadData() => WeaponStatCalculation.Recompute(this);

    /// <summary>The attack speed as relics have it at this moment, never below 0.</summary>
    public float EffectiveAttackSpeed()
    {
        var context = CaptureContext();
        context.attackSpeed = attackSpeed;
        GameEvents.Raise(RelicEventType.CalculateAttackSpeed, ref context);
        return context.attackSpeed > 0 ? context.attackSpeed : 0;
    }

    public void WeaponUpgrade()
    {
        weaponUpgradeTime++;
        var context = CaptureContext();
        GameEvents.Raise(RelicEventType.WeaponUpgraded, ref context);
    }

    protected override void OnFirstFrame()
    {
        fireClips = Content.LoadAll<SoundClip>("Audio/weapons/" + currentWeaponType.Key());
        if (!appearWaveIsKnown)
            appearWaveIndex = GameManager.instance.waveIndex;
    }

    protected override void OnDisable() => ClearMissileBarrage();

    protected override void OnPhysicsStep()
    {
        if (Battlefield.IsLost)
        {
            ClearMissileBarrage();
            return;
        }

        StepMissileBarrage();

        // Before the early exits below, or a weapon on shared ammo would carry these into the next wave.
        if (Battlefield.IsMiningPhase)
            ResetWaveCounters();

        if (reloading)
            StepReload();
        else if (!WeaponManager.IsSharedAmmoActive)
            StepAttack();
    }

    void StepReload()
    {
        reloadingTimer += Clock.Delta * reloadingSpeed;
        if (reloadingTimer < 1)
            return;

        reloading = false;
        reloadingTimer = 0;
        bulletCountInMag = magazineSize;
    }

    void StepAttack()
    {
        var speed = EffectiveAttackSpeed();
        if (timer <= 1)
            timer += speed * Clock.Delta;
        if (timer < 1)
            return;

        if (Battlefield.IsFightingPhase)
        {
            if (!targetMonster.Exists())
                GetTargetMonster();
            if (IsTargetInRange)
                Fire();
        }
        else if (Battlefield.IsMiningPhase && alwaysFire)
        {
            Fire();
            ResetWaveCounters();
        }
    }

    void ResetWaveCounters()
    {
        attackTimeInThisRound = 0;
        killMonstersCountThisRound = 0;
    }

    /// <summary>A relic context that names this weapon and its family.</summary>
    RelicContext CaptureContext()
    {
        var context = RelicContext.Capture();
        context.weaponId = Id;
        context.bulletType = currentBulletType;
        return context;
    }
}
