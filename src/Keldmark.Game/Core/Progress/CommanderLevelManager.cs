using System.Collections;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark4.Core;

/// <summary>
/// The player's account level. Experience is queued and saved at once, then fed into the commander bar one level at a time.
/// </summary>
public sealed class CommanderLevelManager : Component
{
    const int RelicsPerLevel = 4;
    const float NeedGrowthPerLevel = 1.1f;
    const float FirstNeed = 5;

    public static CommanderLevelManager instance = null!;

    public int commanderLevel;
    public int commanderExperiencePoint;
    public int levelUpNeedExperiencePointTotal;

    /// <summary>The relics unlocked by the latest level-up.</summary>
    public List<RelicDataSO> unlockRelicDataSOList = [];

    readonly Queue<Delivery> deliveries = new();
    int pendingExperience;
    Routine? feed;

    public bool DeliveringExperience => feed is not null || deliveries.Count > 0;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => LoadData();

    public void LoadData()
    {
        var file = GameFileManager.instance.currentGameFile;
        commanderLevel = file.commanderLevel;

        // The saved figure includes what is still queued.
        commanderExperiencePoint = Math.Max(0, file.commanderExperiencePoint - pendingExperience);
        GetLevelUpNeedPoint();

        if (commanderExperiencePoint >= levelUpNeedExperiencePointTotal && feed is null)
        {
            // Levels owed from an interrupted game are granted with their animations.
            Enqueue(new Delivery { points = commanderExperiencePoint, arrived = true });
            commanderExperiencePoint = 0;
            StartFeed();
        }

        RefreshBar();
    }

    public void GetLevelUpNeedPoint()
    {
        // Single precision matters: level 1 gives exactly 6.5, which rounds down.
        var need = MathF.Pow(NeedGrowthPerLevel, commanderLevel) * FirstNeed + commanderLevel;
        levelUpNeedExperiencePointTotal = MoneyManager.ClampResourceAmount(Math.Round((double)need) + 1);
    }

    /// <summary>One point, which counts once its spark has flown from a UI object to the bar.</summary>
    public void AddExperiencePointFrom(SceneObject source)
    {
        var delivery = new Delivery();
        Enqueue(delivery);
        SaveExperience();
        StartRoutine(FlyIE(delivery, source.Position));
        StartFeed();
    }

    public void AddSettlementExperience(int points)
    {
        if (points <= 0)
            return;

        QueueSettlementExperience(points);
        StartFeed();
    }

    /// <summary>Saves experience at once that is fed into the bar only at <see cref="FeedQueuedExperience"/>.</summary>
    public void QueueSettlementExperience(int points)
    {
        if (points <= 0)
            return;

        Enqueue(new Delivery { points = points, arrived = true });
        SaveExperience();
    }

    public void FeedQueuedExperience()
    {
        if (deliveries.Count > 0)
            StartFeed();
    }

    /// <summary>Adds experience at once, with at most one level-up.</summary>
    public void AddExperiencePoint(int amount)
    {
        commanderExperiencePoint = SaturatingSum(commanderExperiencePoint, amount);
        if (commanderExperiencePoint >= levelUpNeedExperiencePointTotal)
        {
            commanderExperiencePoint -= levelUpNeedExperiencePointTotal;
            LevelUp();
            GetLevelUpNeedPoint();
        }

        SaveExperience();
        RefreshBar();
    }

    public void LevelUp()
    {
        commanderLevel++;
        var count = DebugManager.instance.upgradeTenTimesUnlockRelicCount ? 10 * RelicsPerLevel : RelicsPerLevel;
        unlockRelicDataSOList = [.. RelicManager.instance.GetRelicDataSOs().Skip(count * commanderLevel).Take(count)];
        foreach (var relic in unlockRelicDataSOList)
            GameFileManager.instance.UnlockedRelic(relic);

        RelicManager.instance.ReloadData();
        CommanderLevelUpRewardPanel.NewCommanderLevelUpRewardPanel();
        AudioManager.instance.PlayClip("unlock");
    }

    /// <summary>Saves the queued points too, so that quitting during the feed loses nothing.</summary>
    public void SaveExperience()
    {
        var file = GameFileManager.instance.currentGameFile;
        file.commanderLevel = commanderLevel;
        file.commanderExperiencePoint = SaturatingSum(commanderExperiencePoint, pendingExperience);
        GameFileManager.instance.SaveGameFile();
    }

    void Enqueue(Delivery delivery)
    {
        delivery.points = Math.Min(delivery.points, int.MaxValue - pendingExperience);
        pendingExperience += delivery.points;
        deliveries.Enqueue(delivery);
    }

    void StartFeed() => feed ??= StartRoutine(FeedIE());

    static IEnumerator FlyIE(Delivery delivery, Vector2 screenPoint)
    {
        try
        {
            yield return LabExperienceFlight.Fly(screenPoint);
        }
        finally
        {
            delivery.arrived = true;
        }
    }

    IEnumerator FeedIE()
    {
        try
        {
            yield return null;
            while (deliveries.TryPeek(out var delivery))
            {
                if (delivery.points > 0)
                    yield return FeedPortionIE(delivery);
                else
                    deliveries.Dequeue();
            }
        }
        finally
        {
            feed = null;
        }
    }

    /// <summary>Feeds as much of a delivery as fits below the next level.</summary>
    IEnumerator FeedPortionIE(Delivery delivery)
    {
        while (!delivery.arrived || CommanderLevelUpRewardPanel.instance.Exists())
            yield return null;

        var amount = Math.Min(delivery.points, Math.Max(1, levelUpNeedExperiencePointTotal - commanderExperiencePoint));
        var reached = SaturatingSum(commanderExperiencePoint, amount);
        if (CommanderLevelPanel.instance.OrNull() is { IsLive: true } bar)
            yield return bar.AbsorbExperience(reached, levelUpNeedExperiencePointTotal);
        if (reached >= levelUpNeedExperiencePointTotal)
            yield return LabExperienceFlight.LevelUpNotice(commanderLevel + 1);

        pendingExperience -= amount;
        delivery.points -= amount;
        AddExperiencePoint(amount);
    }

    static void RefreshBar() => CommanderLevelPanel.instance.OrNull()?.ShowPanel();

    static int SaturatingSum(int a, int b) => MoneyManager.ClampResourceAmount((double)a + b);

    sealed class Delivery
    {
        public int points = 1;

        /// <summary>Its flight has ended, so it may be fed.</summary>
        public bool arrived;
    }
}
