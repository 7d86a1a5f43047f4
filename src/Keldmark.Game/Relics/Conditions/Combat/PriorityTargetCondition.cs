using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Passes for the healthiest monster of an area hit.</summary>
public sealed class PriorityTargetCondition : RelicCondition
{
    /// <summary>The living monster with the most life; the earlier one on a tie.</summary>
    public static Monster? SelectTarget(IReadOnlyList<Monster?>? targets)
    {
        Monster? best = null;
        var mostLife = 0f;
        for (var i = 0; i < targets?.Count; i++)
        {
            var monster = targets[i];
            if (monster.Exists() && !monster.dead && monster.lifeCurrent > mostLife)
                (best, mostLife) = (monster, monster.lifeCurrent);
        }

        return best;
    }

    public override bool Check(in RelicContext context, RelicInstance relic) => context.isPriorityTarget;
}
