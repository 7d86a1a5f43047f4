/*
 * Polls the run's recycling counters and shows them in a box on the battle canvas. No other code
 * has to notify it: a changed counter appears at the next refresh, within about 0.2 seconds. The
 * box is built when first needed, then only hidden, shown and relabelled.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Endless;

/// <summary>Shows the run's recycling bonuses on the battle canvas.</summary>
public sealed class RecyclingBonusHUD : Component
{
    const float RefreshSeconds = 0.2f;

    SceneObject? box;
    UiText label = null!;
    float nextRefresh;

    /// <summary>
    /// Both patterns test the same manager, so either bonus is enough, and a missing manager
    /// matches neither and hides the box.
    /// </summary>
    static bool IsShown =>
        GameManager.OnEndlessPlanet
        && GameManager.Visible(GameManager.instance.gameCanvas)
        && GameManager.instance.thisGamePlayingState != GameManager.GamePlayingState.GameOver
        && TempDataManager.instance.OrNull() is { recycleDamageBonus: > 0 } or { recycleOreBonus: > 0 };

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime < nextRefresh)
            return;

        nextRefresh = Clock.UnscaledTime + RefreshSeconds;
        if (!IsShown)
        {
            box.OrNull()?.SetActive(false);
            return;
        }

        // Builds again if the earlier box has been destroyed, for example along with its canvas.
        // Build also assigns label, so it must come before the text is set.
        box = box.OrNull() ?? Build(GameManager.instance.gameCanvas.Owner);
        box.SetActive(true);

        var run = TempDataManager.instance;
        label.Text = Bilingual.Pick("回收加成 · 本局持续", "RECYCLING · THIS RUN")
            + Line(Bilingual.Pick("伤害  +", "Damage  +"), run.recycleDamageBonus)
            + Line(Bilingual.Pick("矿石获取  +", "Ore collection  +"), run.recycleOreBonus);
    }

    /// <summary>
    /// The box is a child of the battle canvas, so it is removed explicitly and does not depend on
    /// this component's own object.
    /// </summary>
    protected override void OnDestroy() => box.OrNull()?.Destroy();

    /// <summary>
    /// Each line brings its own line break, so a bonus of zero leaves no gap. A damage count of 2
    /// adds "Damage  +200%" on a new line.
    /// </summary>
    static string Line(string caption, int count) =>
        count > 0 ? $"\n{caption}{count * EndlessRecycleUI.PercentPerRecycling}%" : "";

    SceneObject Build(SceneObject canvas)
    {
        var built = canvas.AddChild("Run recycling bonuses").Pin(Anchor.Left).Place(24, 0, 300, 138);
        built.AddImage(Palette.Endless.RecyclingBonusHUDBox);
        label = built.AddChild("Bonuses").Stretch(new Edges(16, 10, 12, 10)).AddText("", 23, Palette.IceBlue, Anchor.Left)
            .BestFit(16);

        // The notice that announces the first bonus is open by now, and belongs on top.
        if (canvas.GetBelow<WaveReportFlow>() is { } notice)
            built.SiblingIndex = notice.Owner.SiblingIndex;
        return built;
    }
}
