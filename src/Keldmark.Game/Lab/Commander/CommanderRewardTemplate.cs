/*
 * Builds the object tree that is spawned as the level-up reward panel: shade, surface, emblem,
 * texts, card model and confirm button. The texts, cards and button get no position here, since
 * the panel places them when it is shown. The panel takes the title's parent as its surface and
 * the card model's parent as the cards' root, so moving either piece to another parent changes the
 * layout.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

/// <summary>The pieces of the level-up reward panel, which lays them out itself.</summary>
static class CommanderRewardTemplate
{
    public const string Path = "Prefab/ui/commanderLevelUpRewardPanel";

    const float EmblemY = 385;

    [Template(Path)]
    static SceneObject Build()
    {
        var root = new SceneObject("commanderLevelUpRewardPanel").Stretch();
        var panel = root.Add<CommanderLevelUpRewardPanel>();
        root.AddChild("Report theme shade").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.88f), catchesPointer: true);

        var card = root.AddChild("rewardSurface").Place(0, 0, 1308, 914);
        card.AddImage(ReportUITheme.Surface, catchesPointer: true);
        card.AddChild("glow").Place(0, 20, 1240, 800).AddImage(ReportUITheme.Accent.WithAlpha(0.12f), Content.Art("ui/softGlow"));
        AddEmblem(card);

        panel.titleText = card.AddChild("titleText").AddText("", 52, ReportUITheme.Heading, bold: true);
        panel.upgradeDataText = card.AddChild("upgradeDataText").Inactive().AddText("", 40, ReportUITheme.Ink);
        // The panel looks this text up by its object name, so the name must stay the same in both
        // places.
        card.AddChild("unlockRelic").AddMenuCaption("unlockRelic", 48, Palette.Gold, bold: true);
        panel.unlockRelicContainerPrefab = RelicCellTemplates.CommanderReward(card.AddChild("cards"));

        var confirm = card.AddChild("confirmButton");
        confirm.AddImage(ReportUITheme.ButtonFill);
        // The click always reaches the panel, which ignores it until its sequence is ready.
        confirm.AddButton(panel.ConfirmButtonClick);
        return root;
    }

    /// <summary>Three stars of rank between two rules.</summary>
    static void AddEmblem(SceneObject card)
    {
        card.AddChild("glow").Place(0, EmblemY, 260, 140).AddImage(Palette.Gold.WithAlpha(0.25f), Content.Art("ui/softGlow"));
        AddStar(card, 0, 76);
        // Mirrors the pieces around the middle star. That star ends at 38, the small ones span 50
        // to 94, and the lines run from 120 to 480.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            AddStar(card, 72 * side, 44);
            card.AddChild("line").Place(300 * side, EmblemY, 360, 2).AddImage(Palette.Gold.WithAlpha(0.5f));
        }
    }

    static void AddStar(SceneObject card, float x, float size) =>
        card.AddChild("starIcon").Place(x, EmblemY, size, size).AddIcon(Content.Art("ui/star")).Color = Palette.Gold;
}
