/*
 * Hitted takes each hit through the barrier, then Reduced for armour and relics, then PastShield,
 * and gives what is left to LoseLife. Relics see the hit at several stages through a RelicContext,
 * and what they write into it before the loss decides the damage. LoseLife lowers the life shared
 * with the rest of the class, records the loss and calls Dead at zero. The frame and physics steps
 * look after the white flash and the gold timer.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

// A hit's way through barrier, armour, shield and relics, and the base's end.
public sealed partial class TheBase
{
    const float DiamondKeepDamageFactor = 0.67f;
    const float FlashSeconds = 0.1f;
    const float SecondsPerGoldDrop = 2;

    /// <summary>
    /// Game seconds since the last gold drop, counted up to about 2. It starts at 0, so hits in the
    /// first 2 seconds drop nothing.
    /// </summary>
    float baseHitDropGoldTimer;

    public void Hitted(float damage)
    {
        // A shot still in the air must not turn a run that is already decided.
        if (TrainingRange.IsActive || GameManager.instance.RunDecided)
            return;

        if (DebugManager.instance.baseInvincible)
            damage = 0;
        // Checked second, so with both switches on the hit counts as lifeMax.
        if (DebugManager.instance.baseOneHitDestroy)
            damage = lifeMax;
        // A base without life stops here, so later hits neither ask the barrier nor call Dead
        // again.
        if (lifeCurrent <= 0 || EnergyBarrier.ProtectBase(damage))
            return;

        // Leaving relics aside, a hit of 10 with damageReducePercent 0.2 becomes 8; a shield of 3
        // absorbs 3 of that, and 5 reach the life.
        LoseLife(PastShield(Reduced(damage)));
        TempDataManager.instance.BaseHitted();
        baseSpriteRenderer.Material = MaterialsManager.instance.monsterMatHitWhite;
        CallAfter(FlashSeconds, HittedOver);
        BuffsPanel.instance.OrNull()?.CheckBuffs();
        DropGoldIfDue();
        AudioManager.instance.PlayClips("baseHitted");
        MainCam.instance.CamShake();
        OnLifeValueChange?.Invoke();
    }

    public void Dead()
    {
        GameManager.instance.GameOver();
        Templates.Spawn(BaseExplosionEffect.TemplatePath).LocalPosition = new(0, Battlefield.GroundY);
        baseSpriteRenderer.Color = Color.Grey;
        AudioManager.instance.PlayClip("base destroyed");
    }

    protected override void OnFrame()
    {
        // The flash ends on game time, so a pause would leave the base white for as long as the player shops.
        if (GameManager.instance.paused && baseSpriteRenderer.Material == MaterialsManager.instance.monsterMatHitWhite)
            HittedOver();
    }

    protected override void OnPhysicsStep()
    {
        if (baseHitDropGold > 0 && baseHitDropGoldTimer < SecondsPerGoldDrop)
            baseHitDropGoldTimer += Clock.Delta;
    }

    float Reduced(float damage)
    {
        // damageReducePercent is a fraction. Without the floor at 0, a value above 1 would turn
        // hits into healing.
        var context = CaptureHit(MathF.Max(0, damage * (1 - damageReducePercent)));
        GameEvents.Raise(RelicEventType.BeforeBaseDamage, ref context);
        return ChosenIndex == DiamondKeepIndex ? context.damage * DiamondKeepDamageFactor : context.damage;
    }

    float PastShield(float damage)
    {
        var absorbed = MathF.Min(shieldValue, damage);
        shieldValue -= absorbed;
        return damage - absorbed;
    }

    void LoseLife(float damage)
    {
        var context = CaptureHit(damage);
        GameEvents.Raise(RelicEventType.BeforeBaseHealthDamage, ref context);
        GameEvents.Raise(RelicEventType.BaseLethalDamage, ref context);

        var previous = lifeCurrent;
        lifeCurrent = previous - context.damage;
        if (context.survivedFatalDamage)
            lifeCurrent = MathF.Max(lifeCurrent, 1);

        // Capped at the life that was there: a hit of 9 on a life of 5 counts as 5.
        var lost = MathF.Min(previous, context.damage);
        if (lost > 0)
            RecordLoss(previous, lost);
        if (lifeCurrent <= 0)
        {
            lifeCurrent = 0;
            Dead();
        }

        UpdateLifeSlider();
        // The closing event is for a base that lost life and still stands, so a fully absorbed or
        // fatal hit does not raise it.
        if (lost <= 0 || lifeCurrent <= 0)
            return;

        context = CaptureHit(lost);
        context.previousBaseHealth = previous;
        GameEvents.Raise(RelicEventType.AfterBaseHealthDamage, ref context);
    }

    /// <summary>
    /// LoseLife calls this before it checks for the end, so the fatal blow is in the wave's report
    /// before GameOver runs.
    /// </summary>
    static void RecordLoss(float previous, float lost)
    {
        TempDataManager.instance.baseDamagedThisWave = true;
        WaveReportFlow.BaseDamage(lost);
        var context = RelicContext.Capture();
        context.previousBaseHealth = previous;
        context.damage = lost;
        GameEvents.Raise(RelicEventType.BaseDamageApplied, ref context);
    }

    RelicContext CaptureHit(float damage)
    {
        var context = RelicContext.Capture();
        context.damage = damage;
        context.hitPosition = Position;
        return context;
    }

    void DropGoldIfDue()
    {
        if (baseHitDropGoldTimer < SecondsPerGoldDrop)
            return;

        baseHitDropGoldTimer = 0;
        GetGoldEffect.NewGetGoldEffect(Position, baseHitDropGold).thisOreType = OreDataSO.OreType.Gold;
    }

    void HittedOver() => baseSpriteRenderer.Material = MaterialsManager.instance.monsterMatDef;
}
