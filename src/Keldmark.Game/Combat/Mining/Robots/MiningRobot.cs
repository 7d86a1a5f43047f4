/*
 * Moves a robot round its trip in the physics step: rest, walk to the mine, dig, walk home,
 * deliver. Each state has its own method, timer measures rest or digging, and gotMine records
 * whether there is a load to pay. Before the state runs, relics decide whether mining during a
 * fight is allowed; if not, robots in the base stay there and those walking out turn back, and if
 * so, they flee only from monsters close by. LoadData sets speeds and yield, and relic events can
 * alter walking and loads further on the way.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>Walks from the base to the gold mine, digs, and brings the gold home. Relics see every stage of the trip.</summary>
public sealed class MiningRobot : Component
{
    public const float RestSeconds = 0.5f;

    const float MineReach = 0.3f;
    const float BaseReach = 0.2f;
    const float ThreatRadius = 1;
    const int LargeDelivery = 10;

    public RobotState thisRobotState;

    /// <summary>Seconds waited in the base or, at the mine, the progress from 0 to 1.</summary>
    public float timer;

    public float movingSpeed;
    public float miningSpeed;
    public float miningValue;
    public SceneObject robotRoot = null!;
    public bool gotMine;
    public SceneObject pedalBotEffect = null!;
    public bool fastBackToBaseWhenFightning;
    public float collectOtherOreChance = 0.2f;
    public float collectOtherOrePercent = 0.2f;
    public MiningRobotProgressSlider? currentMiningRobotProgressSlider;

    public enum RobotState
    {
        stayInBase,
        walkingToMine,
        mining,
        walkingBackToBase,
    }

    /// <summary>
    /// Doubles walking and digging on endless levels; the rest in the base is not shortened.
    /// </summary>
    static float PlanetPace => Battlefield.Planet.endlessLevel ? 2 : 1;

    bool MustShelter => fastBackToBaseWhenFightning && Battlefield.IsFightingPhase;

    /// <summary>
    /// Starts from the table values again, so a repeated call does not stack bonuses. Factors
    /// multiply: a speed of 1 with 0.2 from research, 0.5 for the first wave and a game multiplier
    /// of 2 becomes 1.2 * 1.5 * 2 = 3.6.
    /// </summary>
    public void LoadData()
    {
        var table = DataManager.instance;
        miningSpeed = table.miningMiningSpeedValue;
        miningValue = table.miningMiningValueValue;

        var context = RelicContext.Capture();
        context.moveSpeed = table.miningWalkingSpeedValue;
        GameEvents.Raise(RelicEventType.CalculateRobotStats, ref context);
        movingSpeed = context.moveSpeed;

        ApplyResearch(GameFileManager.instance);
        SpeedUp(GameManager.instance.miningSpeedMultiplier);
        ApplyPlanet(Battlefield.Planet);
        if (Owner.Get<MiningMuleAgent>() is { } mule)
            miningValue *= mule.YieldMultiplier;
    }

    public void TurnToBase() => Enter(RobotState.walkingBackToBase);

    public void WalkingToPos(Vector2 target)
    {
        var context = RelicContext.Capture();
        context.moveSpeed = movingSpeed;
        context.robotOutbound = thisRobotState == RobotState.walkingToMine;
        GameEvents.Raise(RelicEventType.CalculateRobotMoveSpeed, ref context);

        // The speed changed by relics serves this step only and is not written to movingSpeed, so
        // it cannot build up. A negative one counts as 0 and stops the robot instead of driving it
        // backwards.
        var step = MathF.Max(0, Clock.Delta * context.moveSpeed * PlanetPace);
        robotRoot.Yaw = target.X > Position.X ? 0 : 180;
        Position = Position.WithX(Calc.MoveTowards(Position.X, target.X, step));
        pedalBotEffect.SetActive(RelicManager.instance.pedalBot > 0);
    }

    public void MiningBegin()
    {
        currentMiningRobotProgressSlider = MiningRobotProgressSlider.NewMiningRobotProgressSlider();
        if (currentMiningRobotProgressSlider.Exists())
            currentMiningRobotProgressSlider.currentMiningRobot = this;
    }

    public void MiningOver()
    {
        var context = RelicContext.Capture();
        context.targetId = Id;
        context.hitPosition = Position;
        GameEvents.Raise(RelicEventType.RobotMiningCompleted, ref context);
        GameManager.instance.CheckEvent();
        RemoveProgressBar();
    }

    /// <summary>
    /// May be called without a bar, as when a robot flees before it has begun to dig.
    /// </summary>
    public void RemoveProgressBar()
    {
        currentMiningRobotProgressSlider.OrNull()?.RemoveSlider();
        currentMiningRobotProgressSlider = null;
    }

    public void BackToBase()
    {
        if (!gotMine)
            return;

        // Cleared first, so that one load is paid once.
        gotMine = false;
        var gold = WeighLoad();
        GetGoldEffect.NewGetGoldEffect(Position, gold).fromMining = true;
        // Other ore comes on top of the gold and rounds up: 12 gold at 0.2 is 2.4, so 3 are
        // delivered.
        if (Rng.Value < collectOtherOreChance)
            DeliverOtherOre(Calc.CeilToInt(collectOtherOrePercent * gold));

        var context = RelicContext.Capture();
        context.oreAmount = gold;
        GameEvents.Raise(RelicEventType.RobotOreDelivered, ref context);
        TempDataManager.instance.RobotMine();
        if (gold >= LargeDelivery)
            BuffsPanel.instance.OrNull()?.CheckBuffs();
    }

    protected override void OnFirstFrame() => LoadData();

    protected override void OnPhysicsStep()
    {
        if (!Battlefield.IsPlaying)
            return;

        // Permissions are asked first because IsThreatened and MustShelter both read the field set
        // from them.
        var context = RelicContext.Capture();
        GameEvents.Raise(RelicEventType.CalculateRobotPermissions, ref context);
        fastBackToBaseWhenFightning = !context.allowCombatMining;
        if (IsThreatened())
        {
            Flee();
            return;
        }

        switch (thisRobotState)
        {
            case RobotState.stayInBase:
                Rest();
                break;
            case RobotState.walkingToMine:
                WalkOut();
                break;
            case RobotState.mining:
                Dig();
                break;
            case RobotState.walkingBackToBase:
                WalkHome();
                break;
        }
    }

    void ApplyResearch(GameFileManager research)
    {
        movingSpeed *= 1 + research.miningRobotAdditionalMoveSpeed;
        miningSpeed *= 1 + research.miningRobotAdditionalMiningSpeed;
        if (GameManager.instance.waveIndex == 0)
            SpeedUp(1 + research.miningRobotSpeedUpInFirstWave);
        collectOtherOreChance = research.miningRobotCollectOtherOreChance;
        collectOtherOrePercent = research.miningRobotCollectOtherOrePercent;
    }

    void ApplyPlanet(LevelDataSO planet)
    {
        // A planet can only raise these values: a multiplier of 0.5 counts as 1, while 1.5 applies
        // as it stands.
        movingSpeed *= MathF.Max(1, planet.miningRobotMoveSpeedMultiplier);
        miningSpeed *= MathF.Max(1, planet.miningRobotMiningSpeedMultiplier);
        miningValue *= MathF.Max(1, planet.goldOreCountMultiplier);
    }

    void SpeedUp(float factor)
    {
        movingSpeed *= factor;
        miningSpeed *= factor;
    }

    void Enter(RobotState state)
    {
        thisRobotState = state;
        timer = 0;
    }

    /// <summary>
    /// Concerns only robots allowed to work in a fight, and only on the way out or digging; one
    /// already heading home keeps walking.
    /// </summary>
    bool IsThreatened() =>
        !fastBackToBaseWhenFightning
        && Battlefield.IsFightingPhase
        && thisRobotState is RobotState.walkingToMine or RobotState.mining
        && MonsterManager.instance.GetMonstersInCircle(Position, ThreatRadius).Count > 0;

    /// <summary>
    /// TurnToBase clears the timer, so dig progress is lost, and since gotMine is still false the
    /// robot comes home without pay.
    /// </summary>
    void Flee()
    {
        var context = RelicContext.Capture();
        context.hitPosition = Position;
        GameEvents.Raise(RelicEventType.RobotThreatEncountered, ref context);
        RemoveProgressBar();
        TurnToBase();
    }

    void Rest()
    {
        pedalBotEffect.SetActive(false);
        // The timer stands still while sheltering, so what is left of the rest is served after the
        // fight.
        if (MustShelter)
            return;

        timer += Clock.Delta;
        if (timer > RestSeconds)
            Enter(RobotState.walkingToMine);
    }

    void WalkOut()
    {
        if (MustShelter)
            TurnToBase();
        if (!WalkUntilWithin(Mine.goldMine.Position, MineReach))
            return;

        Enter(RobotState.mining);
        MiningBegin();
    }

    void Dig()
    {
        // With a miningSpeed of 0.25, a relic factor of 1 and the endless pace of 2, progress
        // grows by 0.5 a second and a dig takes 2 seconds. A fight that forbids mining does not
        // interrupt it.
        timer += Clock.Delta * miningSpeed * RelicD3135.MiningMultiplier() * PlanetPace;
        if (timer > 1)
        {
            // Set directly rather than through Enter, so the timer stays above 1 until arrival at
            // the base clears it. State and load are in place before MiningOver raises its event,
            // so listeners find a loaded robot.
            thisRobotState = RobotState.walkingBackToBase;
            gotMine = true;
            MiningOver();
        }

        pedalBotEffect.SetActive(false);
    }

    void WalkHome()
    {
        if (!WalkUntilWithin(TheBase.instance.Position, BaseReach))
            return;

        Enter(RobotState.stayInBase);
        BackToBase();
    }

    bool WalkUntilWithin(Vector2 target, float reach)
    {
        WalkingToPos(target);
        // Only X counts, since walking does not change the height.
        return MathF.Abs(Position.X - target.X) < reach;
    }

    int WeighLoad()
    {
        var mined = RelicContext.Capture();
        // The fraction is dropped before relics see the load: 7.9 becomes 7. CalculateRobotOre may
        // then change it, and RobotReturned receives that result and has the last word.
        mined.oreAmount = (int)miningValue;
        GameEvents.Raise(RelicEventType.CalculateRobotOre, ref mined);

        var returned = RelicContext.Capture();
        returned.oreAmount = mined.oreAmount;
        returned.hitPosition = Position;
        GameEvents.Raise(RelicEventType.RobotReturned, ref returned);
        return returned.oreAmount;
    }

    void DeliverOtherOre(int count)
    {
        var pickup = GetGoldEffect.NewGetGoldEffect(Position + new Vector2(0, 0.2f), count);
        pickup.fromMining = true;
        pickup.thisOreType = Battlefield.Planet.GetRandomDropOreType();
    }
}
