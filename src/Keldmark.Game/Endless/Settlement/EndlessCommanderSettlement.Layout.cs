/*
 * Lays out the result card from top to bottom and keeps it fitted to its owner. Build runs once,
 * from Open, after the reward is set and before the Award routine starts, since the rows and the
 * total are written from that reward and are not refreshed. It leaves behind the parts that change
 * later: the experience text, rewritten each frame, and the status line and close button, which
 * Finish updates once the award has ended.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Lab;

namespace Keldmark4.Endless;

// The card: a commander bar of its own, the three rows of the award, and the way back.
public sealed partial class EndlessCommanderSettlement
{
    /// <summary>
    /// The card of 800 by 650 plus 20 units on each side, so that shrinking it to fit still leaves
    /// a border.
    /// </summary>
    static readonly Vector2 CardWithMargin = new(840, 690);

    SceneObject surface = null!;
    UiText experienceText = null!;
    UiText status = null!;
    UiButton close = null!;

    void Build()
    {
        // Read before Award feeds any experience, because Award later subtracts it from the
        // current level to tell how many levels were gained.
        startingLevel = Commander.commanderLevel;
        surface = Owner.Box("Commander results", Vector2.Zero, new(800, 650), new(0.025f, 0.045f, 0.075f));
        surface.Box("Accent", new(0, 323), new(800, 3), Palette.Endless.EndlessCommanderSettlementAccent);
        surface.Label("Label", L("无尽远征 · 指挥官成长", "ENDLESS EXPEDITION · COMMANDER"), new(0, 270), new(740, 60), 32, Color.White,
            ScreenKit.SmallestLabelSize);

        BuildProgress();
        // Left empty here: OnFrame writes the current points and the level's cost into it while
        // the commander exists.
        experienceText = surface.Label(
            "Label", "", new(0, 113), new(684, 30), 19, new(0.65f, 0.75f, 0.85f), ScreenKit.SmallestLabelSize);
        BuildRows();
        surface.Label("Label", $"{L("本局经验", "EXPERIENCE EARNED")}  +{reward.Total}", new(0, -140), new(700, 50), 29,
            Palette.Endless.EndlessCommanderSettlementAccent, ScreenKit.SmallestLabelSize);
        status = surface.Label("Label", L("经验结算中…", "AWARDING EXPERIENCE…"), new(0, -197), new(710, 48), 19,
            new(0.72f, 0.8f, 0.9f), ScreenKit.SmallestLabelSize);

        close = surface.Box("Return to results", new(0, -271), new(340, 60), new(0.08f, 0.43f, 0.5f)).AddButton();
        // Locked until Finish runs, which happens on success and on a failed save alike, so the
        // card can't be left while the experience is still being paid out.
        close.Interactable = false;
        close.Clicked += Owner.Destroy;
        close.Owner.Label(
            "Label", L("返回结算", "BACK TO RESULTS"), Vector2.Zero, new(320, 52), 24, Color.White, ScreenKit.SmallestLabelSize);
        Fit();
    }

    /// <summary>The new bar becomes the current one, so the experience and any level-up play out on this card.</summary>
    void BuildProgress()
    {
        // Must be read before the new panel is added below, or the card would remember its own
        // panel. OnDestroy puts this one back.
        previousPanel = CommanderLevelPanel.instance;
        var progress = surface.AddChild("Commander progress");
        var levelText = progress.Label("Label", $"LV {startingLevel}", new(0, 195), new(720, 50), 32,
            Palette.Endless.EndlessCommanderSettlementAccent, ScreenKit.SmallestLabelSize);
        var track = progress.Box("Experience", new(0, 150), new(684, 18), new(0.09f, 0.14f, 0.2f));
        var slider = track.Add(new UiSlider
        {
            Fill = track.Box("Fill", default, default, Palette.Endless.EndlessCommanderSettlementAccent).Stretch(),
            Interactable = false,
            Tints = ControlTints.None,
        });
        // The bar counts in raw experience points, not in a share from 0 to 1.
        slider.Maximum = Commander.levelUpNeedExperiencePointTotal;
        slider.Value = Commander.commanderExperiencePoint;

        progressPanel = progress.Add(new CommanderLevelPanel { levelText = levelText, experienceSlider = slider });
        progressPanel.ShowPanel();
    }

    void BuildRows()
    {
        var run = TempDataManager.instance;
        // The invariant culture groups digits the same way on any system: 12500 becomes "12,500".
        var ore = run.endlessCommanderOreCollected.ToString("N0", CultureInfo.InvariantCulture);
        Row($"{L("抵达波次", "WAVE REACHED")}  {GameManager.instance.waveIndex}", reward.wave, 45);
        Row($"{L("击杀怪物", "ENEMIES DEFEATED")}  {run.levelKillMonsterCount}", reward.kills, -13);
        Row($"{L("获得矿石", "RESOURCES COLLECTED")}  {ore}", reward.ore, -71);
    }

    /// <summary>
    /// Label and points share one row, the label aligned left and the points right, so that the
    /// figures line up down the card. Callers step y by 58, which leaves 10 units between rows 48
    /// high.
    /// </summary>
    void Row(string label, int points, float y)
    {
        var row = surface.Box("Experience breakdown", new(0, y), new(704, 48), new(0.045f, 0.075f, 0.11f));
        row.Label(
            "Label", label, new(-65, 0), new(540, 40), 21, Color.White, ScreenKit.SmallestLabelSize).Alignment = Anchor.Left;
        row.Label("Label", $"+{points} XP", new(272, 0), new(138, 40), 21, new(0.4f, 0.95f, 0.8f), ScreenKit.SmallestLabelSize)
            .Alignment = Anchor.Right;
    }

    /// <summary>
    /// Called at the end of Build and again each frame, so the card follows a change in the owner's
    /// size.
    /// </summary>
    void Fit() => surface.ShrinkToFit(CardWithMargin, Owner.Size);
}
