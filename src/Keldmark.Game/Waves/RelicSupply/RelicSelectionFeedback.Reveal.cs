/*
 * Dims the screen, pops the gained relics up one after another, then fades and destroys
 * everything. PlayRandomRelicRewards builds the objects and one timeline, to which RevealInTurn
 * adds each reward's fade, growth, impact and click at that reward's start time. The last start
 * time comes back from it and sets when the closing fade begins.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

// The full-screen reveal of several relics gained at once.
public sealed partial class RelicSelectionFeedback
{
    const float FirstRevealAt = 0.18f;
    const float RevealClickInterval = 0.1f;
    const float RevealHoldSeconds = 1.35f;
    /// <summary>
    /// Limits the objects made at once: 12 rewards throw 12 sparks each, 144 in all, while 13 throw
    /// 4 each, 52 in all.
    /// </summary>
    const int MostRewardsWithFullSparks = 12;

    static readonly Vector2 RevealStageSize = new(850, 460);

    /// <summary>
    /// The latest reveal. It is not cleared at the end, as RevealShown tests whether the object
    /// still exists.
    /// </summary>
    static SceneObject? shownReveal;

    /// <summary>A reveal covers the middle of the screen, so the bubbles that point into the field step aside.</summary>
    public static bool RevealShown => shownReveal.Exists();

    public static void PlayPandoraRewards(RelicDataSO? box, IReadOnlyList<RelicDataSO>? rewards) =>
        PlayRandomRelicRewards(box, rewards);

    public static void PlayRandomRelicRewards(RelicDataSO? source, IReadOnlyList<RelicDataSO>? rewards)
    {
        // An empty list must stop here, because RewardGrid.For throws when it has no grid to
        // choose from.
        if (source is null || rewards is not { Count: > 0 } || NoticeLayer() is not { } layer)
            return;

        var reveal = shownReveal = layer.AddChild("Random relic reward reveal").Stretch();
        var group = AddPassiveGroup(reveal, alpha: 1);
        var backdrop = reveal.AddChild("Reward backdrop").Stretch().AddImage(new(0.025f, 0.015f, 0.07f, 0));
        var timeline = new Sequence().Unscaled().BoundTo(reveal).Insert(0, backdrop.TweenAlpha(0.65f, 0.15f));

        var stage = reveal.AddChild("Reward stage").Place(Vector2.Zero, RevealStageSize);
        stage.SetScale(FitScale(layer, RevealStageSize));
        var heading = LocalizationManager.Instance.Get("randomRelicRewards", rewards.Count);
        BlessingLabel(stage, "Box heading", NameOf(source), 38, new(0.87f, 0.65f, 1), new(0, 190), new(800, 60));
        BlessingLabel(stage, "Reward heading", heading, 25, Color.White, new(0, 143), new(800, 44));

        var lastStart = RevealInTurn(stage, rewards, timeline);
        // The last start is at most 0.18 + 0.84 = 1.02, so the fade begins by 2.37 seconds and the
        // reveal is gone by 2.67, however many rewards there are.
        timeline.Insert(lastStart + RevealHoldSeconds, group.TweenAlpha(0, 0.3f)).OnComplete(reveal.Destroy);
    }

    /// <summary>Returns the time at which the last reward appears.</summary>
    static float RevealInTurn(SceneObject stage, IReadOnlyList<RelicDataSO> rewards, Sequence timeline)
    {
        // Four rewards, for example, get one row at scale 0.75, since two rows would shrink them
        // to 0.5.
        var grid = RewardGrid.For(rewards.Count);
        // Up to three rewards follow each other by 0.42 seconds; more of them share 0.84 seconds,
        // so eight come 0.12 apart.
        var stagger = rewards.Count < 2 ? 0 : MathF.Min(0.84f / (rewards.Count - 1), 0.42f);
        var sparkCount = rewards.Count > MostRewardsWithFullSparks ? 4 : 12;
        var lastClick = -1;
        foreach (var (i, reward) in rewards.Index())
        {
            var start = FirstRevealAt + stagger * i;
            var tint = RelicRarityOutline.ForRarity(reward.thisStuffRarity);
            var cell = stage.AddChild($"Random relic reward {i + 1}").Place(grid.PositionOf(i), new(242, 280));
            // The cell waits unseen at 40% of its final size, because its group below has alpha 0
            // until its start time.
            cell.SetScale(0.4f * grid.Scale);
            ShowReward(cell, reward, tint);
            timeline.Insert(start, AddPassiveGroup(cell, alpha: 0).TweenAlpha(1, 0.06f))
                .Insert(start, cell.TweenScale(grid.Scale, 0.3f).Eased(Ease.OutBack))
                .InsertCallback(start, () => PlayImpact(cell, tint, sparkCount));

            // Allows one click per slot of 0.1 seconds. With 22 rewards the stagger is 0.04, so
            // the first three fall in slot 0 and click once, and the fourth, at 0.12, clicks
            // again. Starting from -1 lets the first reward click.
            var click = Calc.FloorToInt(stagger * i / RevealClickInterval);
            if (click != lastClick)
                timeline.InsertCallback(start, () => AudioManager.instance.PlayClip("click3"));
            lastClick = click;
        }

        return FirstRevealAt + stagger * (rewards.Count - 1);
    }

    /// <summary>
    /// Each list entry has its own cell, so a relic that is listed twice appears twice, each time
    /// with "+1".
    /// </summary>
    static void ShowReward(SceneObject cell, RelicDataSO reward, Color tint)
    {
        cell.AddImage(new(0.055f, 0.035f, 0.11f, 0.98f));
        RelicRarityOutline.Create(cell, tint);
        cell.AddChild("Awarded relic icon").Place(0, 27, 132, 132).AddIcon(reward.relicIcon);
        BlessingLabel(cell, "Reward name", NameOf(reward), 27, Color.White, new(0, -72), new(220, 64));
        BlessingLabel(cell, "Reward count", "+1", 28, tint, new(0, -119), new(180, 34));
    }

    static void PlayImpact(SceneObject cell, Color tint, int sparkCount)
    {
        cell.AddChild("Reveal impact flash").Stretch().AddImage(tint.WithAlpha(0.8f)).TweenAlpha(0, 0.22f).Unscaled();
        for (var i = 0; i < sparkCount; i++)
        {
            var degrees = i * 360f / sparkCount;
            var outward = Calc.Direction(degrees);
            // Half a cell is 121 by 140, so this ellipse passes just outside the middle of each
            // edge.
            var start = outward * new Vector2(125, 145);
            var spark = cell.AddChild("Reveal spark").Place(start, new(18, 5));
            spark.LocalAngle = degrees;
            Scatter(spark.AddImage(tint), start + outward * 65, moveSeconds: 0.32f, fadeSeconds: 0.32f);
        }
    }
}
