/*
 * Walks the upgrade lines of the weapon whose property was just bought and raises each other
 * eligible line by one level in the shared data table. Only when at least one level has risen are
 * the weapons and the upgrade panel brought up to date, once for the whole batch, and the relic
 * announced.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>When one property of a weapon is bought, raises the weapon's other properties by a level.</summary>
public sealed class UpgradeOtherPropertiesEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // A missing branch fails this pattern as well, so an event without one ends here.
        if (context.upgradedBranch is not { thisWeaponType: not (WeaponType.Base or WeaponType.Mining) } branch)
            return;
        if (!DataManager.instance.Exists())
            return;

        var changed = false;
        foreach (var line in branch.upgradeBranches)
        {
            // The key comparison leaves out the property that was paid for. The |= operator does
            // not short-circuit, so later lines are still tried after one has risen.
            if (line is { valueList: not null, unlimited: false, hide: false } && branch.UpgradeKey(line) != context.upgradeName)
                changed |= TryRaise(branch.UpgradeKey(line), line);
        }

        if (!changed)
            return;

        RelicDisplayPanel.NotifyTriggered(relic);
        DataManager.instance.SetData();
        WeaponManager.instance.CheckWeapons();
        UpgradePanel.instance.OrNull()?.RefreshContainers();
        Announce(relic);
    }

    static bool TryRaise(string key, UpgradeBranch line)
    {
        var table = DataManager.instance;
        var level = table.GetLevel(key);
        // With five values and two additional levels the cap is 7: level 6 still rises, level 7
        // does not. A key that the table lacks is never created here.
        if (level >= line.valueList.Count + (int)GameFileManager.instance.additionalMaxLevel || !table.HasLevel(key))
            return false;

        // Not LevelUp, which would add the research bonus for a first purchase.
        table.SetValue(key, level + 1);
        return true;
    }

    static void Announce(RelicInstance relic)
    {
        if (TheBase.instance.Exists())
            TextEffect.SpawnText(RelicNotices.Title(relic) + " +1", TheBase.instance.Position);
        if (!relic.Is("convergentPaths"))
            return;

        var message = Bilingual.Pick("该武器其他可升级属性免费 +1", "OTHER ELIGIBLE WEAPON PROPERTIES +1");
        RelicSelectionFeedback.PlayTriggered(relic, message, Palette.Relics.UpgradeOtherPropertiesEffectAccent, "+1");
    }
}
