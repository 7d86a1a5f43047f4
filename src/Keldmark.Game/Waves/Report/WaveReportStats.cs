namespace Keldmark4.Waves;

/// <summary>One run's statistics, wave by wave.</summary>
public sealed class WaveReportStats
{
    // PENDING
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
