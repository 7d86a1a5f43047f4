using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Waves;

/// <summary>
/// The between-wave service. Its static side keeps the run's statistics and outlives the scene; an instance is either
/// the "wave cleared" banner or the one open overlay: a supply card, a recycling notice or the wave report.
/// </summary>
public sealed partial class WaveReportFlow : Component
{
    static WaveReportFlow? active;
    static WaveReportFlow? banner;
    static Action? latestReport;
    static WaveReportStats stats = new();

    Sequence? motion;

    /// <summary>The card or banner that holds the labels and buttons.</summary>
    SceneObject surface = null!;

    public static int LastCompletedWave => Math.Max(stats.LastWave, 0);

    public static bool ModalOpen => active.Exists();

    public static bool SupplyAwaitingOpen => active.Exists() && active.supplyAction;

    public static UiButton? AutoConfirmButton => active.OrNull()?.autoConfirmButton;

    public static bool HasLatestReport => latestReport is not null;

    public static void Gold(int amount) => stats.AddGold(amount);

    public static void Damage(float amount) => stats.AddDamage(amount);

    public static void Kill() => stats.AddKill();

    public static void BaseDamage(float amount)
    {
        if (GameManager.instance.OrNull() is { fightning: true })
            stats.AddBaseDamage(amount);
    }

    public static WaveReportStats.SavedState CaptureStatistics() => stats.CaptureState();

    public static void RestoreStatistics(WaveReportStats.SavedState? saved) => stats.RestoreState(saved);

    public static void ResetRun()
    {
        RemoveBanner();
        latestReport = null;
        stats.Reset();
        EndlessRunExport.ResetRun();
        RelicWaveTelemetry.ResetRun();
    }

    /// <summary>Closes a cleared wave and lets the run go on at once. Its report waits behind the details button.</summary>
    public static void Report(int wave, Action resume)
    {
        if (ModalOpen || stats.Finish(wave) is not { } values)
            return;

        EndlessRunExport.FinishWave(wave, values, stats.NoDamageStreak, EndlessRunExport.Cleared);
        RunAutoPlay.recentDamageFraction = ShareOfBaseLife(values[WaveStatsRow.BaseDamage]);
        RelicWaveTelemetry.EndWave();

        var snapshot = new WaveReportStats();
        snapshot.RestoreState(stats.CaptureState());
        var relics = RelicReportDetails.Capture();
        latestReport = () => ShowReport(wave, values, snapshot, relics);

        stats.Continue();
        RelicWaveTelemetry.BeginWave();
        ShowClearBanner(wave);
        resume();
    }

    public static void OpenLatestReport()
    {
        if (!ModalOpen && GameManager.OnPlanet && !GameManager.instance.paused)
            latestReport?.Invoke();
    }

    /// <summary>Ends the export of an endless run. A wave that was still being fought goes in as far as it got.</summary>
    public static void RecordRunEnd(string outcome)
    {
        if (!EndlessRunExport.IsEndless)
            return;

        var game = GameManager.instance;
        if (game.fightning && game.waveIndex > stats.LastWave)
            EndlessRunExport.FinishWave(game.waveIndex, stats.CurrentRow(), streak: 0, outcome);

        EndlessRunExport.EndRun(outcome);
    }

    protected override void OnFrame()
    {
        if (banner == this)
            UpdateBanner();
    }

    protected override void OnLateFrame()
    {
        // Accepting pauses the game, which would hold up the result screen.
        if (supplyAction && GameManager.instance.RunDecided)
            Dismiss();
    }

    protected override void OnDestroy()
    {
        motion?.Kill();
        deliveryRoot.OrNull()?.Destroy();
        Forget();
    }

    static string L(string zh, string en) => Bilingual.Pick(zh, en);

    static float ShareOfBaseLife(double damage) =>
        TheBase.instance.Exists() ? (float)(damage / Math.Max(TheBase.instance.lifeMax, 1)) : 0;

    void Dismiss()
    {
        Forget();
        Owner.SetActive(false);
        Owner.Destroy();
    }

    void Forget()
    {
        if (active == this)
            active = null;
        if (banner == this)
            banner = null;
    }

    [BeforeFirstScene]
    static void ResetStatics() => (active, banner, latestReport, stats) = (null, null, null, new());
}
