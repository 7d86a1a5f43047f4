using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Endless;

// The stored records: a snapshot and its parts. Their member names and order are the file format.
public static partial class EndlessCheckpoint
{
    internal const int SchemaVersion = 1;

    /// <summary>Everything that puts a run back at the start of a wave.</summary>
    public sealed class Snapshot
    {
        public int schemaVersion = SchemaVersion;

        /// <summary>The wave about to be fought, counted from 1.</summary>
        public int wave = DefaultWave;
        public int planet;
        public int difficulty;
        public int weaponGotCount;

        /// <summary>Echo timers hold the seconds still to wait, not a point in game time.</summary>
        public bool relicTimersRelative;
        public string? savedUtc;
        public string? baseAsset;
        public string? planetAsset;
        public float healthDifficulty;
        public float countDifficulty;
        public float speedDifficulty;
        public float miningInterval;
        public float miningSpeed;
        public List<Value>? data;
        public List<Value>? temp;
        public List<Value>? baseState;
        public List<Value>? lab;
        public List<Value>? relicValues;
        public List<Value>? discounts;
        public List<RelicLevelData>? relicLevels;
        public List<Branch> branches = [];
        public List<WeaponState> weapons = [];
        public List<WeaponManager.DestroyedWeaponState> destroyedWeapons = [];
        public List<RelicState> relics = [];
        public List<OreState> ores = [];
        public RandomState? random;
        public WaveReportStats.SavedState? report;
        public List<NutWall.SavedWall>? nutWalls;
    }

    /// <summary>One saved field or one table entry, in text form.</summary>
    public sealed class Value
    {
        public string name = "";
        public string value = "";
    }

    /// <summary>An owned upgrade branch, with the values that a restore writes back onto its shared asset.</summary>
    public sealed class Branch
    {
        public string asset = "";
        public string? weapon;
        public int rarity;
        public float damage;
        public float price;
    }

    /// <summary>A mounted weapon. Its id is the one that relic counters and timers knew it by.</summary>
    public sealed class WeaponState
    {
        public string asset = "";
        public int id;
        public List<Value>? values;
    }

    /// <summary>An owned relic and its two tables.</summary>
    public sealed class RelicState
    {
        public string asset = "";
        public int count;
        public List<Value>? counters;
        public List<Value>? timers;
    }

    /// <summary>One entry of the run's wallet.</summary>
    public sealed class OreState
    {
        public int type;
        public int count;
    }

    /// <summary>The whole state of the random generator.</summary>
    public sealed class RandomState
    {
        public int s0;
        public int s1;
        public int s2;
        public int s3;

        public static RandomState Of(RngState state) => new() { s0 = state.S0, s1 = state.S1, s2 = state.S2, s3 = state.S3 };

        public RngState ToState() => new(s0, s1, s2, s3);
    }

    /// <summary>Gives a list a JSON text of its own.</summary>
    public sealed class Box<T> where T : new()
    {
        public T value = new();
    }
}
