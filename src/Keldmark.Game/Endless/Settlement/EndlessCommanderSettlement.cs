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

    public static void Open()
    {
        var (run, files, canvas) = (TempDataManager.instance, GameFileManager.instance, EffectCanvas.instance);
        if (instance.Exists() || !Eligible || !run.Exists() || !Commander.Exists() || !files.Exists() || !canvas.Exists())
            return;
        if (AlreadyClaimed(files.currentGameFile.endlessCommanderRewardRuns, run.endlessCommanderRunId))
            return;

        var root = canvas.Owner.Box(
            "Endless commander settlement", default, default, Palette.Endless.EndlessCommanderSettlementBackdrop).Stretch();
        var cost = run.endlessCommanderBaseCost > 0 ? run.endlessCommanderBaseCost : Commander.levelUpNeedExperiencePointTotal;
        instance = root.Add<EndlessCommanderSettlement>();
        instance.reward =
            Calculate(cost, GameManager.instance.waveIndex, run.levelKillMonsterCount, run.endlessCommanderOreCollected);
        instance.Build();
        instance.StartRoutine(instance.Award());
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

    IEnumerator Award()
    {
        if (!TryHandOver())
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
    bool TryHandOver()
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
                Commander.AddSettlementExperience(reward.Total);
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
