/*
 * Takes a monster from its first hit to its death. Hitted lowers lifeCurrent, lets relics rewrite
 * it, and calls Dead once nothing is left; EliminateByInfinitySnap reaches Dead without the hit.
 * Dead runs once, guarded by the dead flag, and passes the death on to the wave report, the
 * manager, the relics, the corpse and the drops. Status effects are only handed to the status
 * component.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

// Damage, status effects, death and what a monster leaves behind.
public partial class Monster
{
    const float HeadshotHeight = 0.55f;
    const float OreDropChance = 0.33f;
    const float DiamondChance = 0.02f;

    public void Hitted(float damage) => Hitted(damage, critical: false);

    public void Hitted(float damage, bool critical)
    {
        var switches = DebugManager.instance;
        if (Battlefield.IsLost || switches.monsterCantHurt || lifeCurrent <= 0)
            return;

        if (switches.monsterOneHitDead)
            damage = lifeMax;
        // Applied after the one-hit switch, so that damage is scaled as well.
        if (TempDataManager.instance.Exists())
            damage *= 1 + TempDataManager.instance.recycleDamageBonus;

        var lifeBefore = lifeCurrent;
        lifeCurrent = MathF.Max(0, lifeBefore - damage);
        ShowLifeBar();
        hittedTime++;
        // Relics may raise or lower the life here, so the bar, the report and the death check must
        // come after it.
        LetRelicsAdjustLife();
        LifeChanged();
        // Reports the life really lost: a hit of 50 on 30 life counts 30, and a relic that heals
        // beyond the hit makes it 0, not negative.
        WaveReportFlow.Damage(MathF.Max(0, lifeBefore - MathF.Max(0, lifeCurrent)));
        if (lifeCurrent <= 0)
            Dead();

        // Shows the full damage, 50 in that case, not the life lost.
        DamageNumber.Show(damage, critical, MonsterCenterPos());
        monsterStateLogic?.Hitted();
        GameObjectPoolManager.instance.GetFromPool(GameObjectPoolManager.instance.hitMonsterAudioPool);
    }

    public void HittedByWeapon(WeaponBase? weapon)
    {
        // A target without life left raises no event, and the context is captured only when a
        // relic listens.
        if (!weapon.Exists() || dead || lifeCurrent <= 0 || !GameEvents.IsHeard(RelicEventType.AfterTargetWeaponHit))
            return;

        var context = RelicContext.Capture();
        context.weaponId = weapon.Id;
        context.bulletType = weapon.currentBulletType;
        context.targetId = Id;
        context.targetMonster = this;
        context.targetMaxHealth = lifeMax;
        GameEvents.Raise(RelicEventType.AfterTargetWeaponHit, ref context);
    }

    public void Dead()
    {
        if (dead)
            return;

        // On the training range a target is only marked dead and handed over: no destruction, kill
        // report, corpse or drops happen here.
        if (TrainingRange.IsActive)
        {
            dead = true;
            TrainingRange.TargetDefeated(this);
            return;
        }

        WaveReportFlow.Kill();
        // Set before the manager and the relics are told, so that a call of Dead from within them
        // returns at once.
        dead = true;
        MonsterManager.instance.MonsterDead(this);
        // The steps below still read the monster's position, sprite and life after this call.
        Owner.Destroy();
        TellRelicsOfDeath();
        MonsterCorpse.Leave(this);
        AudioManager.instance.PlayClips("MonsterDead");
        MaybeSendDiamond();
        TempDataManager.instance.MonsterDead();
        MaybeDropOre();
    }

    /// <summary>Kills at once, without any damage event.</summary>
    public void EliminateByInfinitySnap()
    {
        if (dead)
            return;

        lifeCurrent = 0;
        LifeChanged();
        Dead();
    }

    public void Poisoned(WeaponBase? source) => monsterStateLogic?.Poisoned(source);

    /// <summary>
    /// The text appears even before the first frame, when there is no status component to stun.
    /// </summary>
    public void Stuned()
    {
        monsterStateLogic?.Stuned();
        TextEffect.SpawnText(LocalizationManager.Instance.Get("stun"), MonsterCenterPos());
    }

    public void Slowed() => monsterStateLogic?.Slowed();

    public void Cold() => monsterStateLogic?.Cold();

    static void MaybeSendDiamond()
    {
        // The random number is drawn only when the diamond keep is the chosen base.
        if (TheBase.ChosenIndex != TheBase.DiamondKeepIndex || Rng.Value >= DiamondChance)
            return;

        var reward = GetGoldEffect.NewGetGoldEffect(TheBase.instance.Position, RelicExpansionEffect.EnemyDropCount(1));
        reward.thisOreType = OreDataSO.OreType.Diamond;
    }

    /// <summary>Wakes the life bar, which sleeps while its trail has caught up: called at every change of the life.</summary>
    internal void LifeChanged() => thisMonsterLifeSlider.OrNull()?.LifeChanged();

    /// <summary>
    /// The bar is made at the first hit, so an unhurt monster has none; if none could be made, the
    /// next hit tries again.
    /// </summary>
    void ShowLifeBar()
    {
        if (thisMonsterLifeSlider.Exists())
            return;

        thisMonsterLifeSlider = MonsterLifeSlider.NewMonsterLifeSlider();
        thisMonsterLifeSlider?.SetMonster(this);
    }

    void LetRelicsAdjustLife()
    {
        if (!GameEvents.IsHeard(RelicEventType.AfterMonsterHealthDamage))
            return;

        var context = RelicContext.Capture();
        context.targetHealth = lifeCurrent;
        context.targetMaxHealth = lifeMax;
        GameEvents.Raise(RelicEventType.AfterMonsterHealthDamage, ref context);
        // Taken over unclamped: Hitted treats zero and below as death.
        lifeCurrent = context.targetHealth;
        if (context.headshotVisual)
            CombatRelicVisual.Play(Position + new Vector2(0, HeadshotHeight), CombatRelicVisual.Style.Headshot);
    }

    void TellRelicsOfDeath()
    {
        if (!GameEvents.IsHeard(RelicEventType.MonsterDied))
            return;

        var context = RelicContext.Capture();
        context.targetMonster = this;
        context.targetId = Id;
        context.hitCount = hittedTime;
        context.targetMaxHealth = lifeMax;
        context.hitPosition = MonsterCenterPos();
        GameEvents.Raise(RelicEventType.MonsterDied, ref context);
    }

    void MaybeDropOre()
    {
        var planet = Battlefield.Planet;
        var research = GameFileManager.instance;
        // A multiplier of 0.5 gives 0.33 * 1.5 = 0.495.
        var chance = planet.monsterDontDropOre ? 0 : OreDropChance * (1 + research.monsterDropOreChanceAdditionalMultiplier);
        if (Rng.Value >= chance)
            return;

        // Rounded up, so a multiplier of 0.2 already gives 2 pieces.
        var count = Calc.CeilToInt(1 + research.monsterDropAdditionalOreCountMultiplier);
        MonsterDropOre.NewMonsterDropOre().SetData(Position, count, planet.GetRandomDropOreType());
    }
}
