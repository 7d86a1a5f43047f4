/*
 * Handles relics that save the base or are set off by hand, and describes their state for
 * tooltips. Two entry paths exist: Execute reacts to game events, while RollMirror and LaunchNuke
 * are called directly. The nuke joins both, as LaunchNuke writes the cooldown counters and later
 * wave events count them down. The rescue is limited by a mark on the relic and another in
 * TempDataManager. Config finds this effect on a relic and returns null for others, which the
 * static methods use as their type check.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Relics;

/// <summary>The rule of a relic that the player uses by hand or that rescues the base.</summary>
public sealed class RelicSpecialEffect : RelicEffect
{
    public enum Kind
    {
        BlankCartridge,
        Mirror,
        Blueprint,
        PandoraBox,
        NuclearBomb,
    }

    /// <summary>
    /// Size of the blast shown at the base on a rescue; it is passed only to the visual effect.
    /// </summary>
    const float RescueBlastRadius = 3;

    public Kind kind;
    public float probability = 0.2f;
    public float stunSeconds = 3;
    public float radius = 15;
    public float damageMultiplier = 100;
    /// <summary>
    /// Base length of the nuke's cooldown, which RelicWaveCooldown turns into the length actually
    /// set at launch.
    /// </summary>
    public int cooldownWaves = 7;

    public static RelicSpecialEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicSpecialEffect>();

    /// <summary>Whether a shot is fired to the other side as well.</summary>
    public static bool RollMirror(float roll)
    {
        var relics = RelicManager.instance;
        if (!relics.Exists())
            return false;

        // Looks for the player's own mirror first, then for a copied one, then for whatever
        // GetEffectRelic returns. The relic found here is also the one shown as triggered.
        var mirror = relics.GetModularRelic("mirror")
            ?? (relics.CurrentCopiedRelicName == "mirror" ? relics.CopiedRelic : relics.GetEffectRelic("mirror"));
        // The null check covers a missing mirror as well as one without this effect. The chance
        // comes from the manager's value for the name, not from the single relic found.
        if (Config(mirror) is null || roll >= Calc.Clamp01(relics.EffectValue("mirror")))
            return false;

        RelicDisplayPanel.NotifyTriggered(mirror);
        return true;
    }

    /// <summary>Drops the nuclear bomb on the base. The falling bomb deals the damage.</summary>
    public static bool LaunchNuke(RelicInstance relic)
    {
        // All refusals come before the first change, so a false result leaves the relic's counters
        // as they were.
        if (Config(relic) is not { kind: Kind.NuclearBomb } bomb || !RelicTacticalEffect.Combat || !TheBase.instance.Exists())
            return false;
        // The strongest weapon sets the damage, so without a weapon there is no launch. A
        // remaining cooldown blocks it too.
        if (RelicExpansionEffect.StrongestWeapon() is not { } weapon || relic.GetCounter("nukeRemaining") > 0)
            return false;

        var cooldown = RelicWaveCooldown.ForNewActivation(bomb.cooldownWaves);
        // CountDownNuke compares this with the wave of later events to leave the launch wave out
        // of the count.
        relic.SetCounter("nukeFiredWave", GameManager.instance.waveIndex);
        relic.SetCounter("nukeRemaining", cooldown);
        relic.SetCounter("nukeDuration", cooldown);

        // Fixed at launch, so later weapon changes don't alter the falling bomb. A weapon with 50
        // damage, a relic value of 100 and a gear bonus of 0.2 give 50 × 100 × 1.2 = 6000. Without
        // a manager the bonus is 0.
        var damage = weapon.attackDamage * relic.SingleValue * (1 + (RelicManager.instance.OrNull()?.GearDamageBonus() ?? 0));
        ExplosiveWeaponVfx.LaunchRelicNuke(TheBase.instance.Position, bomb.radius, damage);
        RelicDisplayPanel.NotifyTriggered(relic);
        return true;
    }

    /// <summary>The tooltip's block on the relic's state; null for a relic of another class.</summary>
    public static string? CurrentBonus(RelicInstance relic) =>
        Config(relic) is { } effect ? RelicStatusText.Block(effect.Status(relic)) : null;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        switch (kind, context.eventType)
        {
            case (Kind.BlankCartridge, BaseLethalDamage):
                RescueBase(ref context, relic);
                break;
            case (Kind.NuclearBomb, WaveStarted):
                relic.SetCounter("nukeStartedWave", context.waveIndex);
                break;
            case (Kind.NuclearBomb, WaveCombatCompleted):
                CountDownNuke(relic, context.waveIndex);
                break;
        }
    }

    /// <summary>
    /// Either mark is enough. The one in TempDataManager is not tied to a relic, so a second
    /// cartridge can't rescue again while it is set.
    /// </summary>
    static bool IsRescueSpent(RelicInstance relic) =>
        relic.GetCounter("blankUsed") != 0 || TempDataManager.instance.OrNull()?.blankCartridgeUsed == true;

    static void RescueBase(ref RelicContext context, RelicInstance relic)
    {
        // Damage equal to the remaining health already counts as fatal. Smaller hits pass through
        // and leave the cartridge unused.
        if (context.baseHealth <= 0 || context.damage < context.baseHealth || IsRescueSpent(relic))
            return;

        // Both marks are set before the effects run, so the rescue is already spent if one of them
        // leads to another fatal hit.
        TempDataManager.instance.OrNull()?.blankCartridgeUsed = true;
        relic.SetCounter("blankUsed", 1);
        context.survivedFatalDamage = true;
        // Lowers the hit so that 1 health remains: at 40 health a hit of 100 becomes 39. At 1
        // health or less the hit becomes 0 and health stays as it is.
        context.damage = MathF.Max(0, context.baseHealth - 1);

        RemoveEnemyShots();
        StunMonsters(relic.SingleValue);
        if (TheBase.instance.Exists())
            MissileVfx.Impact(TheBase.instance.Position, RescueBlastRadius);
        RelicDisplayPanel.NotifyTriggered(relic);
    }

    static void RemoveEnemyShots()
    {
        foreach (var shot in World.FindAll<BulletFromMonster>())
        {
            // Destruction waits for the end of the step, in which the shot could still hit.
            shot.Owner.SetActive(false);
            shot.Owner.Destroy();
        }
    }

    static void StunMonsters(float seconds)
    {
        // The loop runs over a copy, so a change to the monster list during a stun can't break it.
        // Without a manager it has nothing to visit.
        foreach (var monster in MonsterManager.instance.OrNull()?.monsterList.ToArray() ?? [])
        {
            if (RelicWorld.IsAlive(monster))
                monster.monsterStateLogic.OrNull()?.Stuned(seconds);
        }
    }

    /// <summary>Only whole waves after the one of the launch count.</summary>
    static void CountDownNuke(RelicInstance relic, int wave)
    {
        // A wave counts only if it is later than the launch and the relic saw it start. After a
        // launch in wave 5, completing wave 5 changes nothing, and wave 6 is the first that can
        // count.
        if (relic.GetCounter("nukeFiredWave") >= wave || relic.GetCounter("nukeStartedWave") != wave)
            return;

        // The claim guards the countdown against being applied again for the same wave, and the
        // floor keeps the counter at 0 once ready.
        if (relic.ClaimWave("nukeCompletedWave", wave))
            relic.SetCounter("nukeRemaining", Math.Max(0, relic.GetCounter("nukeRemaining") - 1));
    }

    static string MirrorStatus(RelicInstance relic)
    {
        // Shows the same clamped value that RollMirror tests against; the relic's own value serves
        // only when there is no manager.
        var chance = Calc.Clamp01(RelicManager.instance.OrNull()?.EffectValue("mirror") ?? relic.SingleValue);
        return Bilingual.Pick("每次开火触发概率：", "Chance per attack: ") + GameEngine.floatToPercentString(chance);
    }

    static string BlueprintStatus()
    {
        // Without a manager the text asks for a choice and shows 0 choices left.
        var relics = RelicManager.instance.OrNull();
        var target = relics?.BlueprintRelic is { } copy
            ? Bilingual.Pick("已复制：", "Copied: ") + LocalizationManager.Instance.Get(copy.Data.relicName)
            : Bilingual.Pick("点击右侧蓝图按钮选择遗物", "Use the Blueprint button to choose a relic");
        return target + Bilingual.Pick("；剩余选择次数：", "; choices left: ") + (relics?.BlueprintSelectionsRemaining ?? 0);
    }

    static string NukeStatus(int wavesLeft) => wavesLeft > 0
        ? LocalizationManager.Instance.Get("nukeCooldown", wavesLeft)
        : Bilingual.Pick("核弹就绪", "Nuclear bomb ready");

    /// <summary>
    /// The spent cartridge must stand before the plain one, since the first matching arm wins. The
    /// nuclear bomb is the kind that reaches the last arm.
    /// </summary>
    string Status(RelicInstance relic) => kind switch
    {
        Kind.BlankCartridge when IsRescueSpent(relic) => Bilingual.Pick("本局已触发", "Used this run"),
        Kind.BlankCartridge => Bilingual.Pick("致命保护可用", "Fatal protection ready"),
        Kind.Mirror => MirrorStatus(relic),
        Kind.Blueprint => BlueprintStatus(),
        Kind.PandoraBox => Bilingual.Pick("随机奖励：", "Random rewards: ") + Calc.RoundToInt(relic.SingleValue),
        _ => NukeStatus(relic.GetCounter("nukeRemaining")),
    };
}
