/*
 * Announces one planet on a card with its icon, a caption and a confirm button. Build makes a
 * hidden model that UnlockNewStuffPanel clones for each planet, and SetLevelDataSO then fills the
 * clone. A press on the button hands the notice back to the panel, which drops the planet from its
 * list and brings up the next card.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The notice of one newly unlocked planet.</summary>
public sealed class UnlockNewStuffContainer : ContainerBase
{
    public LevelDataSO? levelDataSO;
    public UiImage iconImage = null!;
    public UiText contentText = null!;

    /// <summary>Opaque, because each notice lies on top of those before it.</summary>
    public static UnlockNewStuffContainer Build(SceneObject panel)
    {
        var root = panel.AddChild("unlockNotice").Place(0, 0, 920, 540).Inactive();
        root.AddImage(ReportUITheme.Surface, catchesPointer: true);
        var notice = root.Add<UnlockNewStuffContainer>();

        root.AddChild("titleText").Place(0, 204, 840, 64)
            .AddMenuCaption("unlockPlanetTitle", 44, new(1, 0.84f, 0.4f), bold: true);
        root.AddChild("iconGlow").Place(-250, 20, 380, 380)
            .AddImage(ReportUITheme.Accent.WithAlpha(0.3f), Content.Art("ui/softGlow"));
        notice.iconImage = root.AddChild("icon").Place(-250, 20, 260, 260).AddIcon(null);
        notice.contentText = root.AddChild("contentText").Place(170, 20, 480, 260)
            .AddText("", 32, ReportUITheme.Ink, Anchor.Left).BestFit(18);

        var confirm = root.AddChild("confirmButton").Place(0, -196, 380, 80)
            .AddMainButton("unlockConfirm", notice.ConfirmButtonClick);
        MenuButtonTrim.Attach(confirm, primary: true);
        return notice;
    }

    public void SetLevelDataSO(LevelDataSO? planet)
    {
        // Stored even when null, which leaves the icon and the text as they were. The panel
        // ignores a press on a notice that holds no planet.
        levelDataSO = planet;
        if (planet is null)
            return;

        iconImage.Sprite = planet.levelIcon;
        contentText.Text = LocalizationManager.Instance.Get("unlock") + "：" + planet.GetLevelDesc();
    }

    /// <summary>
    /// Passes the notice itself, because the panel reads levelDataSO from it to know which planet
    /// was confirmed.
    /// </summary>
    public void ConfirmButtonClick() => UnlockNewStuffPanel.instance.ConfirmNewStuffContainer(this);

    protected override void OnFirstFrame() => AudioManager.instance.PlayClip("unlock");
}
