using Keldmark4.Settings;
using Keldmark4.Title;
using static Keldmark4.Hud.RelicDisplayContainer;

namespace Keldmark4.Hud;

/// <summary>Builds the relic cell of each screen. Models that a screen copies start hidden.</summary>
public static class RelicCellTemplates
{
    public const float LibraryHeight = 400;

    const float CardMargin = 14;

    /// <summary>Deepens the slate just enough for white words, while black values stay readable.</summary>
    static readonly Color TextPlate = new(0.02f, 0.05f, 0.1f, 0.36f);

    public static RelicDisplayContainer Battle(SceneObject parent) => Tile(parent, ContainerType.InBattleRelicDisplayPanel);

    public static RelicDisplayContainer Statistics(SceneObject parent) => Tile(parent, ContainerType.LevelStatisticsPanel);

    public static RelicDisplayContainer CommanderReward(SceneObject parent) =>
        Card(parent, ContainerType.CommanderLevelUpRewardPanel, new(271, 355), iconSize: 96, fontSize: 21);

    public static RelicDisplayContainer Library(SceneObject parent)
    {
        var cell = Card(parent, ContainerType.Library, new(300, LibraryHeight), iconSize: 108, fontSize: 21, footer: 14);
        AddBanControls(cell);
        AddUpgradeButton(cell);
        cell.Owner.Add<RemindContainer>().thisRemindType = RemindContainer.RemindType.RelicContainer;
        return cell;
    }

    /// <summary>One of the two cards of the level screen. It is shown from the start.</summary>
    public static RelicDisplayContainer Level(SceneObject parent, LevelDataType level)
    {
        var cell = Card(parent, ContainerType.UpgradeRelicPanel, new(400, 500), iconSize: 160, fontSize: 27);
        var tint = level == LevelDataType.Next ? new Color(1, 0.83f, 0.32f) : ReportUITheme.Ink;
        cell.currentLevelDataType = level;
        cell.levelText = cell.Owner.AddChild("levelText").Pin(Anchor.Top, Anchor.Bottom).Place(0, 10, 400, 52)
            .AddText("", 38, tint, bold: true);
        cell.Owner.SetActive(true);
        return cell;
    }

    /// <summary>A text on a plate that fills a slate card from <paramref name="top"/> down.</summary>
    public static UiText AddDescription(SceneObject card, float top, int fontSize, float footer = 0)
    {
        var plate = card.AddChild("plate").Stretch(new Edges(CardMargin, CardMargin + footer, CardMargin, top));
        plate.AddImage(TextPlate, Content.Art("ui/roundedBox"));
        return plate.AddChild("contentText").Stretch(new Edges(8, 6, 8, 6)).AddText("", fontSize, Color.White).BestFit(12);
    }

    static RelicDisplayContainer Tile(SceneObject parent, ContainerType type)
    {
        var tile = parent.AddChild("relicCell").Place(0, 0, 64, 64).Inactive();
        var face = tile.AddImage(Color.White, Content.Art("ui/menuPlate"), catchesPointer: true);
        face.BorderScale = 0.5f;
        var icon = tile.AddChild("icon").AddIcon(null);
        var count = tile.AddChild("countText").Pin(Anchor.TopRight).Place(-2, -2, 32, 22)
            .AddText("", 18, Color.White, Anchor.TopRight, bold: true);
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

    /// <summary>A card with its rarity at the top, the icon below that, and the description on a plate that fills the rest.</summary>
    static RelicDisplayContainer Card(
        SceneObject parent, ContainerType type, Vector2 size, float iconSize, int fontSize, float footer = 0)
    {
        const float rarityHeight = 30;
        const float iconTop = CardMargin + rarityHeight - 4;

        var card = parent.AddChild("relicCard").Place(Vector2.Zero, size).Inactive();
        var face = card.AddImage(Color.White, Content.Art("ui/relicFrameNormal"), catchesPointer: true);
        return card.Add(new RelicDisplayContainer
        {
            thisContainerType = type,
            containerImage = face,
            iconSize = iconSize,
            iconImage = card.AddChild("icon").Pin(Anchor.Top, Anchor.Center).Place(0, -iconTop - iconSize / 2, iconSize, iconSize)
                .AddIcon(null),
            rarityText = card.AddChild("rarityText").Pin(Anchor.Top).Place(0, -CardMargin + 2, 170, rarityHeight)
                .AddText("", fontSize + 1, Color.White, bold: true).BestFit(14),
            contentText = AddDescription(card, iconTop + iconSize + 6, fontSize, footer),
        });
    }

    static void AddBanControls(RelicDisplayContainer cell)
    {
        var sign = Content.Art("ui/ban");
        var mark = cell.iconImage.Owner.AddChild("banMark").Place(0, 0, 104, 104).Inactive();
        mark.AddIcon(sign).Color = new(1, 0.27f, 0.22f);
        cell.banRelicMarkEffect = mark;

        var button = cell.Owner.AddChild("banButton").Pin(Anchor.TopLeft, Anchor.Center).Place(40, -40, 44, 44);
        button.AddIcon(sign);
        cell.banRelicButton = button.AddButton(cell.BanRelicButtonClick);
    }

    static void AddUpgradeButton(RelicDisplayContainer cell)
    {
        var button = cell.Owner.AddChild("upgradeButton").Pin(Anchor.Bottom, Anchor.Center).Place(0, -6, 232, 54);
        button.AddImage(ReportUITheme.ButtonFill, Content.Art("ui/roundedBox"));
        button.AddChild("rim").Stretch().AddImage(ReportUITheme.Accent, Content.Art("ui/roundedOutline"));
        cell.upgradeButtonText = button.AddChild("caption").Stretch(8).AddText("", 23, Color.White, bold: true).BestFit(14);
        cell.upgradeButton = button.AddButton(cell.UpgradeButtonClick);
        cell.upgradeButton.Tints = ReportUITheme.ControlColors;
    }
}
