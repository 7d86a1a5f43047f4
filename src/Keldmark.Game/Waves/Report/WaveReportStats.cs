namespace Keldmark4.Waves;

/// <summary>One run's statistics, wave by wave. It counts nothing until it has been reset once.</summary>
public sealed class WaveReportStats
{
    /// <summary>From this many damage-free waves in a row, the report points the streak out.</summary>
    public const int LongStreak = 5;

    bool recording;

    /// <summary>The row that is finished but has not yet become <see cref="Previous"/>.</summary>
    double[]? pending;

    public double Gold { get; private set; }
    public double Damage { get; private set; }
    public double Kills { get; private set; }
    public double BaseDamage { get; private set; }
    public int NoDamageStreak { get; private set; }

    /// <summary>The row of the wave before the one that the counters describe.</summary>
    public double[]? Previous { get; private set; }

    public int LastWave { get; private set; } = -1;

    /// <summary>One row (see <see cref="WaveStatsRow"/>) for each finished wave.</summary>
    public List<double[]> History { get; } = [];

    /// <summary>The wave number of each row of <see cref="History"/>.</summary>
    public List<int> Waves { get; } = [];

    /// <summary>The damage-free streak after one more wave. A gap in the wave numbers breaks it, as damage does.</summary>
    public static int StreakAfter(int streak, int lastWave, int wave, double baseDamage)
    {
        if (baseDamage > 0)
            return 0;

        return lastWave >= 0 && wave != lastWave + 1 ? 1 : streak + 1;
    }

    public void AddGold(int amount)
    {
        if (Counts(amount))
            Gold += amount;
    }

    public void AddDamage(double amount)
    {
        if (Counts(amount))
            Damage += amount;
    }

    public void AddBaseDamage(double amount)
    {
        if (Counts(amount))
            BaseDamage += amount;
    }

    public void AddKill()
    {
        if (recording)
            Kills++;
    }

    public double[] CurrentRow() => [Gold, Damage, Kills, BaseDamage];

    /// <summary>Closes the wave's row and stops counting. Null when that wave, or a later one, is closed already.</summary>
    public double[]? Finish(int wave)
    {
        if (!recording || wave <= LastWave)
            return null;

        NoDamageStreak = StreakAfter(NoDamageStreak, LastWave, wave, BaseDamage);
        LastWave = wave;
        recording = false;
        pending = CurrentRow();
        History.Add(CurrentRow());
        Waves.Add(wave);
        return CurrentRow();
    }

    /// <summary>After <see cref="Finish"/>, starts counting the next wave.</summary>
    public void Continue()
    {
        if (pending is null)
            return;

        Previous = pending;
        StartCounting();
    }

    public void Reset()
    {
        Previous = null;
        LastWave = -1;
        NoDamageStreak = 0;
        History.Clear();
        Waves.Clear();
        StartCounting();
    }

    public SavedState CaptureState() => new()
    {
        gold = Gold,
        damage = Damage,
        kills = Kills,
        baseDamage = BaseDamage,
        streak = NoDamageStreak,
        lastWave = LastWave,
        recording = recording,
        previous = Previous?.ToArray(),
        pending = pending?.ToArray(),
        history = [.. Waves.Zip(History, (wave, row) => new SavedRow { wave = wave, values = [.. row] })],
    };

    public void RestoreState(SavedState? state)
    {
        if (state is null)
            return;

        (Gold, Damage, Kills, BaseDamage) = (state.gold, state.damage, state.kills, state.baseDamage);
        (NoDamageStreak, LastWave, recording) = (state.streak, state.lastWave, state.recording);
        (Previous, pending) = (RowOrNull(state.previous), RowOrNull(state.pending));
        History.Clear();
        Waves.Clear();
        foreach (var row in state.history ?? [])
        {
            History.Add(row.values);
            Waves.Add(row.wave);
        }
    }

    // An absent row comes back from JSON as an empty one.
    static double[]? RowOrNull(double[]? row) => row?.Length >= WaveStatsRow.Length ? row : null;

    bool Counts(double amount) => recording && amount > 0 && double.IsFinite(amount);

    void StartCounting()
    {
        pending = null;
        Gold = Damage = Kills = BaseDamage = 0;
        recording = true;
    }

    /// <summary>The statistics as they travel in a run snapshot.</summary>
    public sealed class SavedState
    {
        public double gold;
        public double damage;
        public double kills;
        public double baseDamage;
        public int streak;
        public int lastWave;
        public bool recording;
        public double[]? previous;
        public double[]? pending;
        public List<SavedRow> history = [];
    }

    public sealed class SavedRow
    {
        public int wave;
        public double[] values = [];
    }
}
