/*
 * Lays out relic cells in two basic shapes: Tile, a small icon with a count, and Card, which adds
 * the rarity, the name and the description. Each public method picks a shape and its sizes for one
 * screen, and Library and Level then add their own controls. The container type given here is
 * stored in the cell, whose own code uses it to tell the screens apart. Parts that a shape lacks
 * are left unset in its RelicDisplayContainer.
 */
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;
using static Keldmark4.Hud.RelicDisplayContainer;

namespace Keldmark4.Hud;

/// <summary>Builds the relic cell of each screen. Models that a screen copies start hidden.</summary>
public static class RelicCellTemplates
{
    public const float LibraryHeight = 400;

    const float BottomMargin = 16;

    public static RelicDisplayContainer Battle(SceneObject parent) => Tile(parent, ContainerType.InBattleRelicDisplayPanel);

    public static RelicDisplayContainer Statistics(SceneObject parent) => Tile(parent, ContainerType.LevelStatisticsPanel);

    public static RelicDisplayContainer CommanderReward(SceneObject parent) =>
        Card(parent, ContainerType.CommanderLevelUpRewardPanel, new(271, 355), iconSize: 116, fontSize: 20);

    public static RelicDisplayContainer Library(SceneObject parent)
    {
        // The footer raises the end of the description to 16 + 8 = 24 units above the card's lower
        // edge, which leaves room for the upgrade button.
        var cell = Card(parent, ContainerType.Library, new(300, LibraryHeight), iconSize: 136, fontSize: 21, footer: 8);
        AddBanControls(cell);
        AddUpgradeButton(cell);
        cell.Owner.Add<RemindContainer>().thisRemindType = RemindContainer.RemindType.RelicContainer;
        return cell;
    }

    /// <summary>One of the two cards of the level screen. It is shown from the start.</summary>
    public static RelicDisplayContainer Level(SceneObject parent, LevelDataType level)
    {
        var cell = Card(parent, ContainerType.UpgradeRelicPanel, new(400, 500), iconSize: 190, fontSize: 26);
        // Gold marks the card of the next level; the other card gets the ordinary ink colour.
        var tint = level == LevelDataType.Next ? new Color(1, 0.83f, 0.32f) : ReportUITheme.Ink;
        cell.currentLevelDataType = level;
        // Pinned by its own lower edge to the top of the card, so the caption stands 10 units
        // above the card and takes no room from its contents.
        cell.levelText = cell.Owner.AddChild("levelText").Pin(Anchor.Top, Anchor.Bottom).Place(0, 10, 400, 52)
            .AddText("", 38, tint, bold: true);
        // Card returns a hidden object. This one is used directly and not as a model, so it has to
        // be switched on here.
        cell.Owner.SetActive(true);
        return cell;
    }

    static RelicDisplayContainer Tile(SceneObject parent, ContainerType type)
    {
        var tile = parent.AddChild("relicCell").Place(0, 0, 64, 64).Inactive();
        var face = tile.AddImage(Color.White, Content.Art("ui/menuPlate"), catchesPointer: true);
        face.BorderScale = 0.5f;
        var icon = tile.AddChild("icon").AddIcon(null);
        var count = tile.AddChild("countText").Pin(Anchor.TopRight).Place(-2, -2, 32, 22)
            .AddText("", 18, Color.White, Anchor.TopRight, bold: true);
        // A long count runs on in one line and does not break inside the 32 unit box.
        count.Wrap = false;
        count.Owner.Add(new UiShadow { Color = Color.Black, Offset = new(1.5f), IsOutline = true });
        return tile.Add(new RelicDisplayContainer
        {
            thisContainerType = type,
            containerImage = face,
            iconImage = icon,
            iconSize = 52,
            countText = count,
        });
    }

    /// <summary>A card with the rarity and the icon on a lit stage, and the name and the description below it.</summary>
    static RelicDisplayContainer Card(
        SceneObject parent, ContainerType type, Vector2 size, float iconSize, int fontSize, float footer = 0)
    {
        var rarityHeight = fontSize + 4;
        // A fifteenth of the width on each side: 20 units for a card 300 wide, 27 for one 400
        // wide.
        var side = MathF.Round(size.X / 15);
        var nameHeight = fontSize * 2;
        // The heights add up from the top edge. For the library card (icon 136, font 21) the
        // rarity line is 25 high, the icon starts at 12 + 25 = 37, the stage ends at 37 + 136 + 6
        // = 179, and the description starts at 179 + 42 + 2 = 223.
        var iconTop = 12 + rarityHeight;
        var stageHeight = iconTop + iconSize + 6;
        var textTop = stageHeight + nameHeight + 2;
        // Turns the distance from the top edge into an offset from the card's centre. For the
        // library card this is (400 - 136) / 2 - 37 = 95 units above the centre.
        var iconY = (size.Y - iconSize) / 2 - iconTop;

        var card = parent.AddChild("relicCard").Place(Vector2.Zero, size).Inactive();
        // The stage and the icon are placed from the centre, but the texts hang from the card's
        // edges. The name fills the band that ends at textTop, from 181 to 223 units below the top
        // of a library card, so a change to one height moves everything beneath it.
        return card.Add(new RelicDisplayContainer
        {
            thisContainerType = type,
            containerImage = card.AddImage(Color.White, Content.Art("ui/relicFrameNormal"), catchesPointer: true),
            face = OfferCardFace.AddTo(card, iconY, size.Y / 2 - stageHeight),
            iconSize = iconSize,
            iconImage = OfferCardFace.AddIcon(card, iconY, iconSize),
            rarityText = card.AddChild("rarityText").Pin(Anchor.Top).Place(0, -12, 170, rarityHeight)
                .AddText("", fontSize - 2, Color.White, bold: true).BestFit(14),
            nameText = card.AddChild("nameText")
                .Stretch(Anchor.TopLeft, Anchor.TopRight, new(side, -textTop), new(-side, nameHeight - textTop))
                .AddText("", fontSize + 4, Color.White, bold: true).BestFit(14),
            contentText = card.AddChild("contentText")
                .Stretch(new Edges(side, BottomMargin + footer, side, textTop))
                .AddText("", fontSize, ReportUITheme.Ink, Anchor.Top).BestFit(12),
        });
    }

    static void AddBanControls(RelicDisplayContainer cell)
    {
        var sign = Content.Art("ui/ban");
        // A child of the icon, so the mark stays centred on it wherever the card places the icon.
        // It starts hidden.
        var mark = cell.iconImage.Owner.AddChild("banMark").Place(0, 0, 104, 104).Inactive();
        mark.AddIcon(sign).Color = new(1, 0.27f, 0.22f);
        cell.banRelicMarkEffect = mark;

        var button = cell.Owner.AddChild("banButton").Pin(Anchor.TopLeft, Anchor.Center).Place(40, -40, 44, 44);
        button.AddImage(Color.White, Content.Art("ui/menuPlate")).BorderScale = 0.5f;
        button.AddChild("sign").Stretch(8).AddIcon(sign).Color = new(1, 0.5f, 0.42f);
        cell.banRelicButton = button.AddButton(cell.BanRelicButtonClick);
    }

    static void AddUpgradeButton(RelicDisplayContainer cell)
    {
        // Centred 6 units below the card's lower edge and 54 high, so it reaches 21 units into the
        // card and stays just under the description, which ends at 24.
        var button = cell.Owner.AddChild("upgradeButton").Pin(Anchor.Bottom, Anchor.Center).Place(0, -6, 232, 54);
        button.AddImage(ReportUITheme.ButtonFill, Content.Art("ui/roundedBox"));
        button.AddChild("rim").Stretch().AddImage(ReportUITheme.Accent, Content.Art("ui/roundedOutline"));
        cell.upgradeButtonText = button.AddChild("caption").Stretch(8).AddText("", 23, Color.White, bold: true).BestFit(14);
        cell.upgradeButton = button.AddButton(cell.UpgradeButtonClick);
        cell.upgradeButton.Tints = ReportUITheme.ControlColors;
    }
}
