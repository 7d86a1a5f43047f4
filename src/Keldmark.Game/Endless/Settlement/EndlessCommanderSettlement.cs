using System.Collections;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Lab;

namespace Keldmark4.Endless;

/// <summary>Pays commander experience at the end of an endless run, once, and shows it over the result screen.</summary>
public sealed partial class EndlessCommanderSettlement : Component
{
    // An ordinary run earns one level: each part pays its share for the ordinary amount, and at most twice that.
    const double WaveShare = 0.65;
    const double KillShare = 0.25;
    const double OreShare = 0.1;
    const double OrdinaryWavesCleared = 19;
    const double OrdinaryKills = 1000;
    const double OrdinaryOre = 10000;
    const double MostShares = 2;

    public static EndlessCommanderSettlement? instance;

    /// <summary>A lost run's experience, stored as its base fell, which its result has yet to show.</summary>
    static (string Run, Reward Reward, bool Stored)? storedAtDefeat;

    CommanderLevelPanel progressPanel = null!;
    CommanderLevelPanel previousPanel = null!;
    int startingLevel;
    Reward reward;

    public static bool Eligible => GameManager.OnEndlessPlanet && !TrainingRange.IsActive;

    static CommanderLevelManager Commander => CommanderLevelManager.instance;

    public static Reward Calculate(int levelCost, int reachedWave, int kills, double collectedOre)
    {
        double cost = Math.Max(1, levelCost);
        int Points(double share, double amount, double ordinary) =>
            int.CreateSaturating(Math.Round(cost * share * Math.Min(MostShares, Math.Max(0, amount) / ordinary)));

        return new Reward(
            Points(WaveShare, reachedWave - 1d, OrdinaryWavesCleared),
            Points(KillShare, kills, OrdinaryKills),
            Points(OreShare, collectedOre, OrdinaryOre));
    }

    public static bool AlreadyClaimed(List<string>? claimedRuns, string? runId) =>
        !string.IsNullOrEmpty(runId) && claimedRuns?.Contains(runId) == true;

    public static string L(string zh, string en) => Bilingual.IsChineseOrUnset ? zh : en;

    /// <summary>
    /// Stores the experience of a lost run at once, since its result opens seconds later and a game closed meanwhile
    /// would lose it. The result then shows what was stored and feeds it into the bar.
    /// </summary>
    public static void StoreAtDefeat()
    {
        var (run, files) = (TempDataManager.instance, GameFileManager.instance);
        if (!Eligible || !run.Exists() || !Commander.Exists() || !files.Exists()
            || AlreadyClaimed(files.currentGameFile.endlessCommanderRewardRuns, run.endlessCommanderRunId))
            return;

        var reward = RewardOf(run);
        var stored = TryHandOver(reward);
        storedAtDefeat = (run.endlessCommanderRunId!, reward, stored);
    }

    public static void Open()
    {
        var (run, files, canvas) = (TempDataManager.instance, GameFileManager.instance, EffectCanvas.instance);
        if (instance.Exists() || !Eligible || !run.Exists() || !Commander.Exists() || !files.Exists() || !canvas.Exists())
            return;

        var early = storedAtDefeat?.Run == run.endlessCommanderRunId ? storedAtDefeat : null;
        if (early is null && AlreadyClaimed(files.currentGameFile.endlessCommanderRewardRuns, run.endlessCommanderRunId))
            return;

        storedAtDefeat = null;
        var root = canvas.Owner.Box(
            "Endless commander settlement", default, default, Palette.Endless.EndlessCommanderSettlementBackdrop).Stretch();
        instance = root.Add<EndlessCommanderSettlement>();
        instance.reward = early?.Reward ?? RewardOf(run);
        instance.Build();
        instance.StartRoutine(instance.Award(early?.Stored));
    }

    protected override void OnFrame()
    {
        Fit();
        if (Commander.Exists())
            experienceText.Text = $"{Commander.commanderExperiencePoint} / {Commander.levelUpNeedExperiencePointTotal} XP";
    }

    protected override void OnDestroy()
    {
        if (CommanderLevelPanel.instance == progressPanel)
            CommanderLevelPanel.instance = previousPanel;
        if (instance == this)
            instance = null;
    }

    [BeforeFirstScene]
    static void ResetStatics() => storedAtDefeat = null;

    static Reward RewardOf(TempDataManager run)
    {
        var cost = run.endlessCommanderBaseCost > 0 ? run.endlessCommanderBaseCost : Commander.levelUpNeedExperiencePointTotal;
        return Calculate(cost, GameManager.instance.waveIndex, run.levelKillMonsterCount, run.endlessCommanderOreCollected);
    }

    /// <param name="storedEarlier">Whether the write at the defeat succeeded, or null when nothing was stored yet.</param>
    IEnumerator Award(bool? storedEarlier)
    {
        var stored = storedEarlier ?? TryHandOver(reward);
        Commander.FeedQueuedExperience();
        if (!stored)
        {
            Finish(L("经验未能保存", "EXPERIENCE COULD NOT BE SAVED"));
            yield break;
        }

        do
            yield return null;
        while (Commander.DeliveringExperience || CommanderLevelUpRewardPanel.instance.Exists());

        var levels = Commander.commanderLevel - startingLevel;
        Finish(levels <= 0
            ? L("经验已保存，继续远征即可提升等级", "EXPERIENCE SAVED · KEEP EXPLORING TO LEVEL UP")
            : L($"指挥官提升 {levels} 级 · 升级奖励已结算", $"COMMANDER +{levels} LEVEL · REWARDS PROCESSED"));
    }

    /// <summary>Stores the run's id and its experience in one write. False when that write failed.</summary>
    static bool TryHandOver(Reward reward)
    {
        var run = TempDataManager.instance;
        if (string.IsNullOrEmpty(run.endlessCommanderRunId))
            run.endlessCommanderRunId = RunRecoveryStore.NewId();

        var claimedRuns = GameFileManager.instance.currentGameFile.endlessCommanderRewardRuns ??= [];
        if (AlreadyClaimed(claimedRuns, run.endlessCommanderRunId))
            return true;

        claimedRuns.Add(run.endlessCommanderRunId);
        try
        {
            if (reward.Total > 0)
                Commander.QueueSettlementExperience(reward.Total);
            else
                GameFileManager.instance.SaveGameFile();
            return !GameFileManager.LastWriteFailed;
        }
        catch (Exception fault)
        {
            // The button must still lead back to the results.
            Log.Error("Endless commander experience could not be saved: " + fault);
            return false;
        }
    }

    void Finish(string outcome)
    {
        status.Text = outcome;
        close.Interactable = true;
    }

    /// <summary>The experience points of a run, by what earned them.</summary>
    public readonly record struct Reward(int wave, int kills, int ore)
    {
        public int Total => int.CreateSaturating((long)wave + kills + ore);
    }
}
