using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Hud;

/// <summary>A pooled icon of gathered gold or ore. It curves into the money panel and credits the wallet once.</summary>
public sealed class CoinFlyEffect : Component
{
    const float FlightSpeed = 1200;
    const float Steering = 0.075f;
    const float ArrivalDistanceSquared = 150;
    const float BackwardsPerIndex = 0.25f;

    // Added to every step, so that coins creep on and arrive while game time stands still.
    const float CreepSeconds = 0.002f;

    const float RemindScale = 3;
    const float RemindWaitSeconds = 1;

    // Long enough for a reminder's wait and its flight.
    const float PoolLifetime = 3;

    public OreDataSO? thisOreDataSO;
    public int count = 1;
    public bool fromMining;
    public bool suppressGoldRewards;

    /// <summary>The coin's place in its burst, from 0 to 9.</summary>
    public int index;

    public Vector2 moveDir;
    public float moveSpeed;
    public Vector2 targetPos;
    public Vector2 targetDir;
    public UiImage moneyImage = null!;
    public PoolObject? poolObject;
    public bool remind;
    public bool stay;
    public bool collected;

    public bool HasPendingReward => !collected && thisOreDataSO is not null && count > 0;

    public static CoinFlyEffect? NewCoinFlyEffect()
    {
        var pools = GameObjectPoolManager.instance;
        return pools.GetFromPool(pools.coinFlyEffectPool)?.Get<CoinFlyEffect>();
    }

    public void SetOreDataSO(OreDataSO? oreDataSO)
    {
        thisOreDataSO = oreDataSO;
        ShowEffect();
    }

    public void ShowEffect()
    {
        moneyImage.Sprite = thisOreDataSO?.oreIcon;
        GameEngine.FixImageWithSize(moneyImage, count switch { 100 => 80, 10 => 60, _ => 40 });
    }

    /// <summary>Makes the coin swell and wait a moment before it flies, so that a rare find is noticed.</summary>
    public void SetRemind()
    {
        remind = stay = true;
        Owner.TweenScale(RemindScale, 0.15f).Unscaled();
        CallAfter(RemindWaitSeconds, StayOver);
    }

    public void Collect()
    {
        if (!HasPendingReward)
            return;

        collected = true;
        MoneyManager.instance.AddOreTemp(
            thisOreDataSO!.thisOreType, count, fromMining, suppressGoldRewards, applyCollectionBonuses: true, repayLoan: true);
    }

    protected override void OnEnable()
    {
        collected = fromMining = suppressGoldRewards = false;
        AimAtMoneyPanel();
    }

    protected override void OnDisable()
    {
        // A reminder that was cut short must not pass its wait or its size on to the coin's next flight.
        if (remind)
        {
            Owner.KillTweens();
            CancelCalls();
        }

        remind = stay = false;
        Owner.SetScale(1);
    }

    protected override void OnFirstFrame()
    {
        AimAtMoneyPanel();
        var ahead = (targetPos - Position).Normalized();
        moveDir = (ahead.Perpendicular() - BackwardsPerIndex * index * ahead).Normalized();
        moveSpeed = FlightSpeed;
    }

    protected override void OnPhysicsStep() => UpdatePos();

    protected override void OnFrame()
    {
        if (GameManager.instance.paused)
            UpdatePos();
    }

    [Template("Prefab/ui/stuff/coinFlyEffect")]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("coinFlyEffect").Place(0, 0, 40, 40);
        root.Add(new CoinFlyEffect
        {
            moneyImage = root.AddIcon(Content.Art("ores/gold")),
            poolObject = root.Add(new PoolObject { lastTime = PoolLifetime }),
        });
        return root;
    }

    void StayOver() => stay = false;

    void AimAtMoneyPanel()
    {
        if (MoneyPanel.instance.Exists())
            targetPos = MoneyPanel.instance.Position;
    }

    void UpdatePos()
    {
        if (VisualPreferences.HideOre && HasPendingReward)
        {
            Arrive();
            return;
        }

        if (stay)
            return;

        Position += moveSpeed * moveDir * (Clock.Delta + CreepSeconds);
        var way = targetPos - Position;
        targetDir = way.Normalized();
        moveDir += (targetDir - moveDir) * Steering;
        if (way.LengthSquared() < ArrivalDistanceSquared)
            Arrive();
    }

    void Arrive()
    {
        Collect();
        if (poolObject.Exists())
            poolObject.BackToPool();
        else
            Owner.Destroy();
    }
}
