/*
 * Defines the plain mutable classes that make up a run's record and, through RunFileWriter, its
 * JSON. Fields are serialized directly, so renaming or moving one changes the file. A Run holds
 * waves, decisions and samples, which the capture methods create and the export fills in as play
 * goes on. Before each save the writer may turn leading entries into text and remove them from the
 * run's lists, so these lists need not hold the whole run.
 */
using Keldmark4.Endless;

namespace Keldmark4.Waves;

// The file's format: these fields, by these names and in this order.
public static partial class EndlessRunExport
{
    public sealed class Run
    {
        public int schemaVersion = 4;
        /// <summary>
        /// Entries already frozen are gone from here, so numbering adds the writer's frozen count
        /// to this list's.
        /// </summary>
        public List<Decision> decisions = [];
        public List<Sample> samples = [];
        public bool resumedFromCheckpoint;
        public int checkpointWave;
        /// <summary>
        /// Looked up in the checkpoints on each save; null while none is for wave 20.
        /// </summary>
        public EndlessCheckpoint.Snapshot? wave20Checkpoint;
        public List<EndlessCheckpoint.Snapshot> checkpoints = [];
        public string balanceVersion = "endless-pressure-mixed-v18-late-balanced";
        /// <summary>
        /// Also part of the file name, so each save of a run replaces the same file.
        /// </summary>
        public string runId = "";
        public string startedUtc = "";
        public string exportedUtc = "";
        /// <summary>
        /// Stays like this until EndRun sets the final outcome, so periodic saves carry it too.
        /// </summary>
        public string outcome = "in_progress";
        public string applicationVersion = "";
        public int difficultyIndex;
        public int planetIndex;
        /// <summary>
        /// 0 means that no wave has been noted yet; the first one noted stays.
        /// </summary>
        public int firstCapturedWave;
        /// <summary>
        /// The debug switches are read once, when the record begins, so later toggling does not
        /// show.
        /// </summary>
        public bool baseInvincible;
        public bool monsterOneHitDead;
        /// <summary>
        /// Filled from the switch named tenTimesMonster.
        /// </summary>
        public bool hundredTimesMonsters;
        public string damageDefinition =
            "Actual base HP lost after shields/mitigation; healing does not subtract losses. Failed waves are partial, not cleared.";
        /// <summary>
        /// Holds finished waves only; the one being fought is added by FinishWave.
        /// </summary>
        public List<Wave> waves = [];
    }

    public sealed class Wave
    {
        public int wave;
        /// <summary>
        /// The streak passed in for a cleared wave, 0 for any other outcome.
        /// </summary>
        public int consecutiveClearedWavesWithoutDamage;
        public string outcome = "";

        /// <summary>False when the record was made only at the wave's end, so that its start values mean nothing.</summary>
        public bool startCaptured;

        public float combatSeconds;
        public float baseHealthStart;
        public float baseHealthEnd;
        /// <summary>
        /// Taken at the start and overwritten at the end if the base exists then.
        /// </summary>
        public float baseMaxHealth;
        public float shieldStart;
        public float shieldEnd;
        /// <summary>
        /// Kept apart from the difficulty's factor; a spawn's health uses both, so 100 life at 1.5
        /// and 2 gives 300.
        /// </summary>
        public float healthMultiplier;
        public float difficultyHealthMultiplier;
        public float difficultyCountMultiplier;
        public float speedMultiplier;
        public double goldCollected;
        public double damageDealt;
        public double kills;
        public double baseDamageTaken;
        /// <summary>
        /// Sums over the spawns as configured, not a count of what appeared or died.
        /// </summary>
        public double configuredTotalHealth;
        public int configuredMonsterCount;
        /// <summary>
        /// Null when the wave's start was missed.
        /// </summary>
        public DecisionState? stateAtStart;
        public DecisionState? stateAtEnd;

        /// <summary>Those taken in the wave and in the mining phase after it. They also stand in the run's list.</summary>
        public List<Decision> decisions = [];

        public List<Spawn> spawns = [];
        public List<Weapon> weaponsAtStart = [];
        public List<Weapon> weaponsAtEnd = [];
        public List<Relic> relicsAtStart = [];
        public List<Relic> relicsAtEnd = [];
    }

    public sealed class Spawn
    {
        public string prefab = "";
        public int level;
        public int batches;
        /// <summary>
        /// Includes the copies from splitting: the batch size times splitCount + 1.
        /// </summary>
        public int copiesPerBatch;
        public float delaySeconds;
        public float intervalSeconds;
        public double individualHealth;
    }

    /// <summary>
    /// BeginDecision puts the same object into the run's list and, if found, its wave's, so
    /// completing it updates both. The writer formats it anew until it is completed and then reuses
    /// the text, so later changes would not reach the file.
    /// </summary>
    public sealed class Decision
    {
        /// <summary>
        /// Counts from 1 across frozen entries: with 12 frozen and 3 listed, the next is 16.
        /// </summary>
        public int sequence;
        public int wave;

        /// <summary>The wave that the decision prepares.</summary>
        public int nextWave;

        public int cost;
        /// <summary>
        /// BeginDecision does not set the two levels; they stay 0 unless its caller does.
        /// </summary>
        public int upgradeLevelBefore;
        public int upgradeLevelAfter;
        public string utc = "";
        public string phase = "";
        public string kind = "";
        public string selected = "";
        /// <summary>
        /// Reads "manual" when the autoplay gives no reason.
        /// </summary>
        public string reason = "";
        public bool automatic;
        public bool completed;
        public float elapsedRealSeconds;
        public List<string> candidates = [];

        /// <summary>For a reroll, what was on offer afterwards.</summary>
        public List<string>? candidatesAfter;

        public DecisionState? before;
        public DecisionState? after;
    }

    public sealed class DecisionState
    {
        public float health;
        public float maxHealth;
        public float shield;
        public float recentDamageFraction;
        public int gold;
        public int recycleDamageBonus;
        public int recycleOreBonus;
        public int enemies;
        public bool highThreat;
        public List<Weapon> weapons = [];
        public List<Relic> relics = [];
        public List<EndlessCheckpoint.OreState> ores = [];
    }

    /// <summary>
    /// The writer formats a sample once and keeps that text, so it must be complete when added.
    /// </summary>
    public sealed class Sample
    {
        public int wave;
        public int gold;
        public int enemies;
        public string phase = "";
        public float realTime;
        public float combatTime;
        public float health;
        public float maxHealth;
        public float shield;
        public bool autoPlay;
        public bool highThreat;
    }

    public sealed class Weapon
    {
        public string type = "";
        public string asset = "";
        /// <summary>
        /// -1 when the weapon has no data asset.
        /// </summary>
        public int rarity;
        public int upgrades;
        public float attackDamage;
        public float attackSpeed;
        public float attackRange;
        public float attackCount;
        public double damageThisWave;
    }

    public sealed class Relic
    {
        public string asset = "";
        public int count;
    }
}
