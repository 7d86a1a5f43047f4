using Keldmark4.Core;

namespace Keldmark4.Relics;

// Trading owned relics for random others.
public sealed partial class RelicManager
{
    /// <summary>What an exchange takes and what it gives, one entry per copy.</summary>
    public sealed class ExchangePlan
    {
        public RelicInstance source = null!;
        public RelicDataSO? consumedOwner;
        public List<RelicDataSO> removed = [];
        public List<RelicDataSO> rewards = [];
    }

    public List<RelicDataSO> ExchangeCatalog() => []; // PENDING

    public List<RelicDataSO> ReassemblerChoices(RelicInstance? source) => []; // PENDING

    public ExchangePlan? PlanReassembly(RelicInstance? source, RelicDataSO target, float roll) => null; // PENDING

    public ExchangePlan? PlanPandoraReset(RelicInstance? source) => null; // PENDING

    public bool CommitExchange(ExchangePlan? plan) => false; // PENDING
}
