using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>The base of every enemy. This part holds its data and its set-up; the others its life and its movement.</summary>
public partial class Monster : Component
{
    /// <summary>The collider radius of a monster of normal size.</summary>
    public const float NormalRadius = 0.3f;

    const int RowsPerTier = 3;
    const float LifePerTier = 1000;
    public const float EndlessSpeedFactor = 1.25f;
    const float NormalSpritePixels = 200;
    const float GrowthPerLevel = 0.15f;
    const float SpawnDistance = 10;
    const int SpawnQueueLength = 20;

    static int monstersMade;

    public MonsterState thisMonsterState;
    public float walkingSpeed = 1;
    public SceneObject monsterRoot = null!;
    public MonsterType thisMonsterType;
    public float attackSpeed = 0.5f;
    public float attackDamage = 1;
    public float attackRange = 0.75f;
    /// <summary>Each change is followed by <see cref="LifeChanged"/>, so that a life bar that sleeps takes it up.</summary>
    public float lifeCurrent;
    public float lifeMax;
    public int level;
    public List<MonsterLevelData> levelDatas = [];
    public SpriteVisual monsterSprite = null!;
    public bool spriteLookRight;
    public Vector2 centerPosOffset;

    /// <summary>Absent until the monster's first frame.</summary>
    public MonsterStateLogic? monsterStateLogic;

    public float monsterLogicSpeed = 1;
    public Animator animator = null!;
    public bool dead;
    public NutWall? nutTarget;
    public bool attackingNut;
    public ScarecrowDecoy? scarecrowTarget;
    public bool attackingScarecrow;
    public bool relicLevitating;
    public bool attackingEnergyBarrier;
    public EnergyBarrier? energyBarrierTarget;
    public bool onGround;
    public Monster? monsterPrefab;
    public int splitCount;
    public SortType thisSortType;
    public int hittedTime;
    public MonsterLifeSlider? thisMonsterLifeSlider;

    [NotCloned] FlyingFlockMotion flyingMotion;
    [NotCloned] GroundWalkMotion groundMotion = new();
    [NotCloned] FlyingVisualMotion flightVisual = new();
    [NotCloned] AttackMotion attackMotion;

    // The status component of its life before, which a take-up drops as added in the fight, to be added again in
    // place of a new one.
    [NotCloned] MonsterStateLogic? lastStateLogic;

    // The last key of a relic's state composed for this monster, checked against its identity, which a take-up renews.
    [NotCloned] internal RelicKeys.Kept relicKey;

    public enum MonsterType
    {
        Walker,
        Flying,
    }

    public enum MonsterState
    {
        Walking,
        Attacking,
    }

    /// <summary>The formation in which a monster's copies arrive.</summary>
    public enum SortType
    {
        Line,
        Circle,
        Group,
    }

    /// <summary>What individual behaviour is derived from. Unlike the identity, it does
    /// not shift with every effect and sound.</summary>
    [field: NotCloned]
    public int Serial { get; private set; } = ++monstersMade;

    public bool IsFlyer => thisMonsterType == MonsterType.Flying;
    public Vector2 FlightHeading => flyingMotion.Heading;

    /// <summary>The name of the monster's template, by which its poses are chosen.</summary>
    internal string KindName => (monsterPrefab ?? this).Owner.Name.ToLowerInvariant();

    public static float OpeningWaveFactor(int wave, float first, float fifth) =>
        wave is >= 1 and <= 5 ? first + (fifth - first) * (wave - 1) / 4 : 1;

    public Vector2 MonsterCenterPos() => Position + centerPosOffset;

    public float LifePercent() => lifeCurrent / lifeMax;

    /// <summary>This kind's life at a level, before any multiplier of the planet, the wave or the difficulty.</summary>
    public float LifeAtLevel(int atLevel) =>
        levelDatas[atLevel % RowsPerTier].life * MathF.Pow(LifePerTier, atLevel / RowsPerTier);

    public void SetMonsterLevel(int level) => this.level = level;

    public void LoadMonsterData()
    {
        var row = levelDatas[level % RowsPerTier];
        lifeMax = LifeAtLevel(level);
        walkingSpeed = row.moveSpeed;
        monsterSprite.Sprite = row.sprite;
        attackDamage = row.attackDamage;
        spriteLookRight = row.spriteLookRight;

        var run = GameManager.instance;
        var planet = run.currentPlanetDataSO;
        if (planet.endlessLevel)
        {
            lifeMax = LevelDataSO.LateBaseHealth(lifeMax, levelDatas[0].life, level, run.waveIndex);
            walkingSpeed = LevelDataSO.LateBaseSpeed(walkingSpeed, run.waveIndex);
        }

        lifeMax *= run.monsterHealthMultiplier;
        walkingSpeed *= run.monsterSpeedMultiplier;
        lifeMax *= planet.monsterLifeMultiplier;
        if (planet.endlessLevel)
            ScaleForEndlessWave(planet, run.waveIndex);
    }

    /// <summary>Creates this monster's copies and lines them all up behind it.</summary>
    public void Split()
    {
        if (splitCount <= 0 || monsterPrefab is null)
            return;

        List<Monster> formation = [this];
        for (var i = 0; i < splitCount; i++)
        {
            var copy = monsterPrefab.CloneOrReuse(MonsterManager.instance.Owner);
            copy.monsterPrefab = monsterPrefab;
            copy.splitCount = 0;
            copy.level = level;
            MonsterManager.instance.MonsterSpawn(copy);
            formation.Add(copy);
        }

        var origin = Position;
        var away = (origin - TheBase.instance.Position).Normalized();
        for (var i = 0; i < formation.Count; i++)
        {
            formation[i].Position = origin + Formation.Offset(thisSortType, i, formation.Count, away);
            formation[i].Owner.SkipInterpolation();
        }
    }

    /// <summary>Places a fresh monster left or right of the base, the farther out the more are already there.</summary>
    public void GetBeginPos()
    {
        var placeInQueue = MonsterManager.instance.monsterList.Count % SpawnQueueLength;
        var distance = SpawnDistance + (IsFlyer ? 0.1f : 0.25f) * placeInQueue;
        var fromLeft = Rng.Value < 0.5f;
        var direction = IsFlyer
            ? Calc.DirectionRadians(((fromLeft ? 0.75f : 0.25f) + Rng.Range(-0.1f, 0.1f)) * MathF.PI)
            : new Vector2(fromLeft ? -1 : 1, 0);
        Position = direction * distance + new Vector2(0, Battlefield.GroundY);
    }

    protected override void OnFirstFrame()
    {
        attackSpeed = 0.4f;
        LoadMonsterData();
        lifeCurrent = lifeMax;
        LifeChanged();
        var status = lastStateLogic is { } kept ? Owner.AddAgain(kept) : Owner.Add(new MonsterStateLogic());
        (status.monsterSpriteRenderer, status.monster) = (monsterSprite, this);
        monsterStateLogic = lastStateLogic = status;
        (statusPace, statusParalysed) = (status.SpeedFactor, status.IsParalysed);
        animator = Owner.Require<Animator>();
        monsterRoot.SetScale(BodyScale());
        Split();
        if (TrainingRange.IsActive)
            TrainingRange.ConfigureTarget(this);

        groundMotion.Initialize(this);
        flightVisual.Initialize(this);
        attackMotion.Initialize(this);
    }

    // A monster that died is taken up again as a new one: what a new one's constructor gives it, it gets afresh. Its
    // motions start afresh where they are, beside the rest of the monster in memory, which its steps read with them, and
    // so does its status component at its first frame.
    protected override void OnReuse()
    {
        Serial = ++monstersMade;
        flyingMotion.Reset();
        groundMotion.Reset();
        flightVisual.Reset();
        attackMotion = default;
    }

    // Its life bar lingers after it with the life that it ended with, also once this monster has been taken up again.
    protected override void OnDestroy() => thisMonsterLifeSlider.OrNull()?.MonsterEnded(this);

    protected override void OnLateFrame()
    {
        var dt = Clock.Delta;
        if (dt > 0)
            attackMotion.Tick(this);

        // Only the pose of the monster's own kind was set up; the other would find no body to move.
        if (IsFlyer)
            flightVisual.Tick(this, dt);
        else
            groundMotion.Tick(this, dt);
    }

    [BeforeFirstScene]
    static void ResetStatics() => monstersMade = 0;

    void ScaleForEndlessWave(LevelDataSO planet, int wave)
    {
        lifeMax *= planet.GetLifeMultiplierWithWaveIndex(wave);
        walkingSpeed *= LevelDataSO.GetEndlessLateSpeedFactor(wave) * EndlessSpeedFactor;

        lifeMax *= OpeningWaveFactor(wave, 0.5f, 0.8f);
        attackDamage *= OpeningWaveFactor(wave, 0.45f, 0.8f);
        walkingSpeed *= OpeningWaveFactor(wave, 0.8f, 0.95f);
    }

    float BodyScale() =>
        NormalSpritePixels / monsterSprite.Sprite!.PixelSize.Y
        * (1 + GrowthPerLevel * level)
        * (Owner.Require<CircleCollider>().Radius / NormalRadius);
}
