using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>A monster's hit flash, stun, slow, poison and cold. It takes physics steps only while a timer runs.</summary>
public sealed class MonsterStateLogic : Component
{
    const float FlashSeconds = 0.05f;
    const float FlinchSeconds = 0.15f;
    const float StunSeconds = 2;
    const float ShortestStun = 0.01f;
    const float SlowSeconds = 2;
    const float PoisonSeconds = 3;
    const float PoisonTicksPerSecond = 2;
    const float LifeSharePerPoisonTick = 0.002f;
    const float ColdPerHit = 0.1f;

    public SpriteVisual monsterSpriteRenderer = null!;

    // The flags behind the pace are set only through the methods below, each of which hands the new pace to the monster.
    public bool hitted;
    public bool stuned;
    public bool slowed;
    public bool poisoned;
    public bool freezed;
    public float stunUntil;
    public float slowedTimer;
    public float poisonedTimer;
    public float poisonedWorkTimer;
    public float poisonedCount;
    public float retrofitPoisonBonus;
    public Monster monster = null!;
    public float freezePercent;

    // Kept, also from one life to the next, so that a hit allocates nothing.
    Action? matBack, hittedOver;

    public bool IsParalysed => freezed || stuned;

    /// <summary>The factor on movement and animation. A flinch outranks a slow, although it is the faster of the two.</summary>
    public float SpeedFactor => IsParalysed ? 0.1f : hitted ? 0.45f : slowed ? 0.33f : 1;

    public void Hitted()
    {
        monsterSpriteRenderer.Material = MaterialsManager.instance.monsterMatHitWhite;
        CallAfter(FlashSeconds, matBack ??= MatBack);
        hitted = true;
        PaceChanged();
        CallAfter(FlinchSeconds, hittedOver ??= HittedOver);
    }

    public void MatBack() => monsterSpriteRenderer.Material = MaterialsManager.instance.monsterMatDef;

    public void HittedOver()
    {
        hitted = false;
        PaceChanged();
    }

    public void Stuned() => Stuned(StunSeconds);

    public void Stuned(float seconds)
    {
        var end = Clock.Time + MathF.Max(seconds, ShortestStun);
        if (stuned)
        {
            end = MathF.Max(end, stunUntil);
            CancelCalls(nameof(StunedOver));
        }

        stunUntil = end;
        stuned = true;
        PaceChanged();
        CallAfter(MathF.Max(stunUntil - Clock.Time, ShortestStun), StunedOver);
    }

    public void StunedOver()
    {
        stuned = false;
        PaceChanged();
    }

    public void Slowed()
    {
        slowed = true;
        PaceChanged();
        slowedTimer = SlowSeconds;
        Enabled = true;
    }

    public void SlowedOver()
    {
        slowed = false;
        PaceChanged();
    }

    public void Poisoned(WeaponBase? source)
    {
        poisoned = true;
        poisonedCount++;
        retrofitPoisonBonus += BaseRetrofit.PoisonPower(source) - 1;
        poisonedTimer = BaseRetrofit.DotDuration(PoisonSeconds, source);
        Enabled = true;
    }

    public void PoisonDealDamaga()
    {
        var damage = monster.lifeMax * LifeSharePerPoisonTick * (poisonedCount + retrofitPoisonBonus);
        if (GameEvents.IsHeard(RelicEventType.CalculatePoisonDamage))
        {
            var context = RelicContext.Capture();
            context.damage = damage;
            GameEvents.Raise(RelicEventType.CalculatePoisonDamage, ref context);
            damage = context.damage;
        }

        monster.Hitted(damage);
    }

    public void Cold()
    {
        if (freezed)
            return;

        freezePercent += ColdPerHit;
        if (freezePercent >= 1)
            Freezed();
    }

    public void Freezed()
    {
        freezed = true;
        PaceChanged();
    }

    // Its monster keeps it from one life to the next, and it starts each as a new one would.
    protected override void OnReuse()
    {
        (monsterSpriteRenderer, monster) = (null!, null!);
        (hitted, stuned, slowed, poisoned, freezed) = (false, false, false, false, false);
        (stunUntil, slowedTimer, poisonedTimer, poisonedWorkTimer) = (0, 0, 0, 0);
        (poisonedCount, retrofitPoisonBonus, freezePercent) = (0, 0, 0);
    }

    // Its monster takes the pace at every step near the base, and the pace changes only here: it is handed over at each
    // change, so that the step need not come to this component, which lies apart from the monster, to find it again. A
    // component that its monster no longer names, as between the monster's take-up and its first frame, hands nothing.
    // Whether it holds the monster still goes with the pace, for the body's pose, which asks at every frame.
    void PaceChanged()
    {
        if (monster is { } own && ReferenceEquals(own.monsterStateLogic, this))
            (own.statusPace, own.statusParalysed) = (SpeedFactor, IsParalysed);
    }

    protected override void OnPhysicsStep()
    {
        if (poisoned)
            StepPoison();
        if (slowed)
            StepSlow();
        if (!poisoned && !slowed)
            Enabled = false;
    }

    void StepPoison()
    {
        poisonedTimer -= Clock.Delta;
        if (poisonedTimer <= 0)
            (poisoned, poisonedCount, retrofitPoisonBonus) = (false, 0, 0);

        poisonedWorkTimer += PoisonSpeed() * Clock.Delta;
        if (poisonedWorkTimer < 1)
            return;

        poisonedWorkTimer = 0;
        PoisonDealDamaga();
    }

    static float PoisonSpeed()
    {
        if (!GameEvents.IsHeard(RelicEventType.CalculatePoisonSpeed))
            return PoisonTicksPerSecond;

        var context = RelicContext.Capture();
        context.poisonSpeed = PoisonTicksPerSecond;
        GameEvents.Raise(RelicEventType.CalculatePoisonSpeed, ref context);
        return context.poisonSpeed;
    }

    void StepSlow()
    {
        slowedTimer -= Clock.Delta;
        if (slowedTimer <= 0)
            SlowedOver();
    }
}
