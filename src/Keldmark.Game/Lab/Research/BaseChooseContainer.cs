/*
 * Shows one base as a card and passes a tap on it to the lab panel. SetBaseDataSO stores the base,
 * looks it up in the save's unlocked list and draws the card. ShowContainer redraws it and reads
 * the chosen base afresh, but not the unlocked flag, so a base unlocked later needs another
 * SetBaseDataSO.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>The card of one base on the lab's base page.</summary>
public sealed class BaseChooseContainer : ContainerBase
{
    const float IconSize = 250;

    public static readonly Vector2 CardSize = new(284, 460);

    public BaseDataSO? baseDataSO;
    public UiImage iconImage = null!;
    public UiText titleText = null!;
    public UiText descText = null!;
    public bool unlocked;

    public static BaseChooseContainer Build(SceneObject parent)
    {
        var card = parent.AddChild("baseChooseContainer").Place(Vector2.Zero, CardSize).Inactive();
        card.AddImage(Color.White, catchesPointer: true);
        return card.Add(new BaseChooseContainer
        {
            iconImage = card.AddChild("icon").Place(0, 85, IconSize, IconSize).AddIcon(null),
            titleText = card.AddChild("titleText").Place(0, -76, 252, 48).AddText("", 32, ReportUITheme.Ink, bold: true)
                .BestFit(20),
            descText = card.AddChild("descText").Place(0, -160, 252, 108)
                .AddText("", 22, ReportUITheme.Muted, Anchor.Top).BestFit(16),
        });
    }

    public void SetBaseDataSO(BaseDataSO home)
    {
        baseDataSO = home;
        unlocked = GameFileManager.instance.currentGameFile.unlockedBaseList.Contains(home.Name);
        ShowContainer();
    }

    public void ShowContainer()
    {
        // The delayed call from OnFirstFrame can arrive at a card that was never given a base.
        if (baseDataSO is null)
            return;

        iconImage.Sprite = baseDataSO.baseIcon;
        iconImage.Owner.SizeDelta = new(IconSize);
        titleText.Text = unlocked ? baseDataSO.baseNameCH : "未解锁";
        descText.Text = unlocked ? baseDataSO.baseDesc : "???";

        var chosen = baseDataSO.baseIndex == GameFileManager.instance.currentGameFile.currentChooseBaseIndex;
        // Black turns a locked base into a silhouette, white leaves the chosen one in its own
        // colours, and grey dims the others.
        var tint = !unlocked ? Color.Black : chosen ? Color.White : Color.Grey;
        iconImage.Color = tint;
        Owner.Require<UiImage>().Color = tint;
    }

    public override void OnClickDown()
    {
        // Returning before the base call keeps a locked card from reacting to the tap at all.
        if (!unlocked)
            return;

        base.OnClickDown();
        LabPanel.instance.ChooseBaseContainer(this);
    }

    protected override void OnFirstFrame() => CallAfter(0.2f, ShowContainer);
}
