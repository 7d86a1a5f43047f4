using Keldmark4.Endless;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>What the defeat and victory screens share: a heading, the run's statistics and the button that leaves.</summary>
public abstract class ResultScreen : Component
{
    /// <summary>Whether a text is named as a screen's heading is.</summary>
    public static bool IsNamedAsHeading(UiText text) => text.Owner.Name is "titleText" or "title";

    /// <summary>Fills a template. <see cref="SettlementLayout"/> decides where its parts end up.</summary>
    protected SceneObject BuildScreen(string backdropName, string headingKey, Color headingColor, Action leave)
    {
        Owner.Stretch();
        Owner.AddChild(backdropName).Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.83f), catchesPointer: true);
        Owner.AddChild("titleText").Place(0, 490, 1000, 64).AddMenuCaption(headingKey, 48, headingColor, bold: true);
        Owner.AddChild("confirmButton").Place(0, -480, 440, 72).AddMainButton("resultLeave", leave);
        return Owner;
    }

    protected override void OnFirstFrame()
    {
        // The shop is closed for good, and its button would show through just behind this screen's own.
        GameCanvas.instance.OrNull()?.upgradeButtonPanel.SetActive(false);

        // A relic's detail stays open until its cell goes, and the battle's relic bar stays beneath this screen.
        EffectCanvas.instance.OrNull()?.HideDetail();

        var statistics = Templates.Spawn<LevelStatisticsPanel>(LevelStatisticsTemplate.Path, Owner);
        statistics.Owner.LocalPosition = Vector2.Zero;
        SettlementLayout.Attach(this, statistics);
        EndlessCommanderSettlement.Open();
    }
}
