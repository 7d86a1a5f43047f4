using Keldmark4.Core;

namespace Keldmark4.Relics;

// Trading owned relics for random others, and the relics that pay out by themselves: the work is done by
// RelicExchanges, on this manager's owned relics.
public sealed partial class RelicManager
{
    /// <summary>What an exchange takes and what it gives, one entry per copy.</summary>
    public sealed class ExchangePlan
    {
        public RelicInstance source = null!;
        public RelicDataSO? consumedOwner;
        public List<RelicDataSO> removed = [];
        public List<RelicDataSO> rewards = [];

        /// <summary>How many copies of a relic the plan takes away.</summary>
        public int Need(RelicDataSO relic) => removed.Count(taken => taken == relic) + (relic == consumedOwner ? 1 : 0);
    }

    internal RelicExchanges Exchanges => new(this);

    public static StuffRarity ReassembledRarity(StuffRarity old, float roll, float chance) =>
        RelicExchanges.ReassembledRarity(old, roll, chance);

    /// <inheritdoc cref="RelicExchanges.ExchangeCatalog"/>
    public List<RelicDataSO> ExchangeCatalog() => Exchanges.ExchangeCatalog();

    /// <inheritdoc cref="RelicExchanges.AssignRandomRewards"/>
    public bool AssignRandomRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, int count) =>
        Exchanges.AssignRandomRewards(plan, catalog, count);

    /// <inheritdoc cref="RelicExchanges.AssignRewards"/>
    public bool AssignRewards(ExchangePlan plan, IEnumerable<RelicDataSO> catalog, IReadOnlyList<StuffRarity> tiers) =>
        Exchanges.AssignRewards(plan, catalog, tiers);

    public List<RelicDataSO> ReassemblerChoices(RelicInstance? source) => Exchanges.ReassemblerChoices(source);

    public ExchangePlan? PlanReassembly(RelicInstance? source, RelicDataSO target, float roll) =>
        Exchanges.PlanReassembly(source, target, roll);

    public ExchangePlan? PlanPandoraReset(RelicInstance? source) => Exchanges.PlanPandoraReset(source);

    /// <inheritdoc cref="RelicExchanges.CommitExchange"/>
    public bool CommitExchange(ExchangePlan? plan) => Exchanges.CommitExchange(plan);

    /// <inheritdoc cref="RelicExchanges.FlushDreamRewards"/>
    public void FlushDreamRewards() => Exchanges.FlushDreamRewards();

    public void FlushHatchingEggs() => Exchanges.FlushHatchingEggs();
}
