using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// The one road by which a weapon's hit becomes damage on a monster.
// A big wave brings thousands of hits a second, so a relic event that nobody hears is not even built.
public partial class Bullet
{
    const float CriticalMultiplier = 2;

    /// <summary>An area hit. The sturdiest monster of the list counts as the priority target.</summary>
    public virtual void DealDamageToMonsters(List<Monster> monsters)
    {
        firstTargetConsumed = false;
        var priority = PriorityTargetCondition.SelectTarget(monsters);
        if (!priority.Exists())
            return;

        hittedMonsters.EnsureCapacity(monsters.Count);
        touched += Touch(monsters, 0);
        var index = 0;
        foreach (var monster in monsters)
        {
            if (index++ % LookAhead == 0)
                touched += Touch(monsters, index - 1 + LookAhead);
            DealDamageToMonsterEvent(monster, 1, monster == priority);
        }
    }

    // Besides the monster, its hit reads its status component and body sprite, its life bar, the key of its relic
    // counters and its object, each lying elsewhere in memory and first read one after another. An area's hits read
    // them a chunk ahead, so that the loads of a chunk overlap; the order of the hits is the list's. What is read is
    // counted into a field, so that the compiler keeps the reads; the count means nothing.
    const int LookAhead = 16;
    static int touched;

    static int Touch(List<Monster> monsters, int start)
    {
        var found = 0;
        var end = Math.Min(monsters.Count, start + LookAhead);
        for (var i = start; i < end; i++)
        {
            if (monsters[i] is not { } monster)
                continue;
            if (monster.monsterStateLogic is { hitted: true, monsterSpriteRenderer.Material: not null })
                found++;
            if (monster.thisMonsterLifeSlider is { destroying: true })
                found++;
            if (monster.relicKey.Composed is { Length: > 0 } && monster.Owner.IsActive)
                found++;
        }

        return found;
    }

    /// <summary>A direct hit, which always counts as one on the priority target.</summary>
    public virtual void DealDamageToMonster(Monster? monster) => DealDamageToMonsterEvent(monster, 1, true);

    /// <summary>Asks the relics how hard and how often the monster is hit, then hits it.</summary>
    public void DealDamageToMonsterEvent(Monster? monster, float multiplier, bool isPriorityTarget)
    {
        if (!IsAlive(monster))
            return;

        multiplier = HitMultiplier(multiplier, isPriorityTarget);
        for (var hits = HitCount(monster); hits > 0; hits--)
            DealDamageToMonster(monster, multiplier);
    }

    /// <summary>One hit.</summary>
    public virtual void DealDamageToMonster(Monster? monster, float multiplier)
    {
        if (!IsAlive(monster))
            return;

        var damage = PreparedDamage(monster);
        var critical = Rng.Value < critChance;
        if (critical)
            damage *= CritMultiplier();
        damage = FinalDamage(monster, damage) * multiplier;

        // Overkill is not counted.
        fromWeapon.OrNull()?.DealDamageThisWave(MathF.Max(0, MathF.Min(damage, monster.lifeCurrent)));

        var center = monster.MonsterCenterPos();

        // Where the monster is drawn matters only to a hit that is shown, and in a big wave most are not: their family
        // has no look of its own and every pooled flash is in use. The others find it before the hit, as always.
        Vector2? visualPoint = WillShowHit() ? VisualPoint(monster, center) : null;
        monster.Hitted(damage, critical);
        monster.HittedByWeapon(fromWeapon);
        var hitEffect = ShowHit(monster, visualPoint, center);

        if (monster.dead)
            CountKill(center);
        ReportHit(damage, center);
        if (thisBulletType == BulletType.Bullet)
            hitEffect?.Position = Position;
        hittedMonsters.Add(monster);
    }

    protected static bool IsAlive([NotNullWhen(true)] Monster? monster) =>
        monster.Exists() && !monster.dead && monster.lifeCurrent > 0;

    RelicContext CaptureContext()
    {
        var context = RelicContext.Capture();
        context.bulletType = thisBulletType;
        return context;
    }

    float HitMultiplier(float multiplier, bool isPriorityTarget)
    {
        var isFirstTarget = !firstTargetConsumed;
        firstTargetConsumed = true;
        if (!GameEvents.IsHeard(RelicEventType.CalculateHitMultiplier))
            return multiplier;

        var context = CaptureContext();
        context.isPriorityTarget = isPriorityTarget;
        context.isFirstTarget = isFirstTarget;
        context.hitMultiplier = multiplier;
        GameEvents.Raise(RelicEventType.CalculateHitMultiplier, ref context);
        return context.hitMultiplier;
    }

    int HitCount(Monster monster)
    {
        if (!GameEvents.IsHeard(RelicEventType.CalculateHitCount))
            return 1;

        var context = CaptureContext();
        context.hitCount = 1;
        GameEvents.Raise(RelicEventType.CalculateHitCount, ref context);
        if (context.doubleStrikeVisual)
            CombatRelicVisual.Play(monster.Position, CombatRelicVisual.Style.DoubleStrike);
        return context.hitCount;
    }

    float PreparedDamage(Monster monster)
    {
        if (!GameEvents.IsHeard(RelicEventType.PrepareWeaponDamage))
            return attackDamage;

        var context = CaptureContext();
        context.targetMonster = monster;
        context.targetMaxHealth = monster.lifeMax;
        context.damage = attackDamage;
        GameEvents.Raise(RelicEventType.PrepareWeaponDamage, ref context);
        return context.damage;
    }

    float CritMultiplier()
    {
        if (!GameEvents.IsHeard(RelicEventType.CalculateCriticalDamage))
            return CriticalMultiplier;

        var context = CaptureContext();
        context.critMultiplier = CriticalMultiplier;
        GameEvents.Raise(RelicEventType.CalculateCriticalDamage, ref context);
        return context.critMultiplier;
    }

    float FinalDamage(Monster monster, float damage)
    {
        if (!GameEvents.IsHeard(RelicEventType.BeforeWeaponDamage))
            return damage;

        var context = CaptureContext();
        context.damage = damage;
        context.targetMonster = monster;
        context.targetDistance = Vector2.Distance(monster.Position, TheBase.instance.Position);
        if (fromWeapon.Exists())
        {
            context.weaponId = fromWeapon.Id;
            context.weaponWaveKills = fromWeapon.killMonstersCountThisRound;
        }

        GameEvents.Raise(RelicEventType.BeforeWeaponDamage, ref context);
        if (context.ironNailVisual)
            CombatRelicVisual.Play(monster.Position, CombatRelicVisual.Style.IronNail);
        return context.damage;
    }

    static Vector2 VisualPoint(Monster monster, Vector2 center) =>
        monster.monsterSprite.Exists() ? monster.monsterSprite.Bounds.Center : center;

    bool WillShowHit() => (fromWeapon.Exists() && HasFamilyHit(fromWeapon.currentWeaponType)) || HitEffect.CanShow();

    /// <summary>
    /// Shows the hit in the look of the weapon's family, or else with a pooled effect, which is returned. The point is
    /// where the monster was drawn before the hit; found now only if nothing was expected to show the hit.
    /// </summary>
    HitEffect? ShowHit(Monster monster, Vector2? point, Vector2 center)
    {
        if (fromWeapon.Exists() && HasFamilyHit(fromWeapon.currentWeaponType))
        {
            ShowFamilyHit(fromWeapon.currentWeaponType, point ?? VisualPoint(monster, center));
            return null;
        }

        var effect = HitEffect.NewHitEffect();
        if (effect is null)
            return null;

        effect.FollowImpact(monster, point ?? VisualPoint(monster, center));
        effect.SetBulletType(thisBulletType);
        return effect;
    }

    static bool HasFamilyHit(WeaponType type) =>
        WeaponTemplates.EffectsOf(type) is WeaponEffectFamily.Ballistic or WeaponEffectFamily.Mechanical
            or WeaponEffectFamily.Biochemical;

    void ShowFamilyHit(WeaponType type, Vector2 point)
    {
        switch (WeaponTemplates.EffectsOf(type))
        {
            case WeaponEffectFamily.Ballistic:
                BallisticVfx.Hit(type, point, moveDir);
                break;
            case WeaponEffectFamily.Mechanical:
                MechanicalVfx.Hit(type, point, moveDir);
                break;
            case WeaponEffectFamily.Biochemical:
                BioWeaponVfx.Hit(type, point);
                break;
        }
    }

    void CountKill(Vector2 position)
    {
        fromWeapon.OrNull()?.KillMonsterCountAdd(position, attackDamage);
        TempDataManager.instance.KillMonster();
    }

    void ReportHit(float damage, Vector2 targetPosition)
    {
        if (!GameEvents.IsHeard(RelicEventType.AfterWeaponHit))
            return;

        var context = CaptureContext();
        context.damage = damage;
        context.targetPosition = targetPosition;
        context.hitPosition = Position;
        GameEvents.Raise(RelicEventType.AfterWeaponHit, ref context);
    }
}
