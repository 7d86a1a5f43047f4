namespace Keldmark4.Waves;

/// <summary>The between-wave service: statistics, the cleared banner and the wave event overlays.</summary>
public sealed class WaveReportFlow : Component
{
    public static int LastCompletedWave => 0; // PENDING

    public static bool ModalOpen => false; // PENDING

    public static bool SupplyAwaitingOpen => false; // PENDING

    public static UiButton? AutoConfirmButton => null; // PENDING

    public static bool HasLatestReport => false; // PENDING

    public static void Gold(int amount) { } // PENDING

    public static void Damage(float amount) { } // PENDING

    public static void Kill() { } // PENDING

    public static void BaseDamage(float amount) { } // PENDING

    public static WaveReportStats.SavedState CaptureStatistics() => new(); // PENDING

    public static void RestoreStatistics(WaveReportStats.SavedState? saved) { } // PENDING

    public static void ResetRun() { } // PENDING

    public static void RecordRunEnd(string outcome) { } // PENDING

    public static void Report(int wave, Action resume) => resume(); // PENDING

    public static void OpenLatestReport() { } // PENDING

    public static void RecyclingNotice(bool weapon, Action next, string? recycledItem = null, int bonus = 0) => next(); // PENDING

    public static void Supply(bool weapon, Action openSelection) => openSelection(); // PENDING

    public static void RetrofitSupply(Action openSelection) => openSelection(); // PENDING
}
