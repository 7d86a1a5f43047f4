/*
 * Builds the menu page under the title canvas, inactive, and returns its FunctionsPanel. The four
 * collections and the lab go through AddFunction, which loads a function asset and makes a plate
 * with button, icon, caption and, if asked, a reminder badge. The callers then size and place the
 * parts for their own layout. Clicks go straight to methods of the TitleCanvas.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using static Keldmark4.Title.RemindContainer;

namespace Keldmark4.Title;

/// <summary>Builds the menu between runs: the collections in a row, with the lab and the star chart below them.</summary>
static class FunctionsMenu
{
    public static FunctionsPanel Build(TitleCanvas title)
    {
        var page = title.Owner.AddChild("functionsPanel").Stretch().Inactive();
        AddHeading(page);
        AddCollections(page, title);
        AddLab(page, title);

        var level = page.AddChild("levelButton").AddMainButton("menuStarChart", title.LevelButtonClick);
        // Needs no function container, because the LevelRoot rule looks only at the save and the
        // lab recommendation.
        level.Owner.Add<RemindContainer>().thisRemindType = RemindType.LevelRoot;

        // With its neighbour this spans -488 to 488 with a gap of 56 in the middle, the same 976
        // width as the heading and the collection row.
        page.AddChild("backButton").Place(-258, -344, 460, 72)
            .AddIconButton("ui/back", ReportUITheme.Accent, "menuBackToTitle", title.BackToTitleButtonClick);
        page.AddChild("gameRoundButton").Place(258, -344, 460, 72)
            .AddIconButton("functions/roundRewards", Color.White, "menuRoundRewards", title.GameRoundButtonClick);
        return page.Add<FunctionsPanel>();
    }

    static void AddHeading(SceneObject page)
    {
        var heading = page.AddChild("Report theme heading").Place(0, 310, 976, 80);
        heading.AddChild("words").Place(0, 0, 500, 80).AddMenuCaption("menuCommandDeck", 50, new(0.7f, 0.94f, 1), bold: true);
        // Mirrors the ornament: each rule covers 278 to 488 on its side and so ends at the
        // heading's edge, with the stud between it and the words.
        foreach (var side in (int[])[-1, 1])
        {
            heading.AddChild("rule").Place(side * 383, 0, 210, 2).AddImage(ReportUITheme.Accent.WithAlpha(0.5f));
            var stud = heading.AddChild("stud").Place(side * 270, 0, 10, 10);
            // Turns the small square into a diamond.
            stud.LocalAngle = 45;
            stud.AddImage(ReportUITheme.Accent);
        }
    }

    static void AddCollections(SceneObject page, TitleCanvas title)
    {
        var row = page.AddChild("topFunctionButtons").Place(0, 115, 976, 230);
        row.Add<RowLayout>().Alignment = Anchor.Center;
        AddCollection(row, "01 weapon display", title.WeaponButtonClick, RemindType.WeaponRoot);
        AddCollection(row, "02 relic library", title.LibraryButtonClick, RemindType.RelicRoot);
        // The asset name is repeated as a constant in RemindContainer, which looks it up in the
        // save; rename both together.
        AddCollection(row, "03 round log", title.RoundLogButtonClick, RemindType.RoundLog);
        // Null means that no badge is attached at all.
        AddCollection(row, "04 black market", title.BlackMarketButtonClick, reminder: null);
    }

    static void AddCollection(SceneObject row, string function, Action handler, RemindType? reminder)
    {
        var cell = AddFunction(row, function, handler, reminder);
        cell.Owner.SizeDelta = new(217, 230);
        cell.iconImage.Owner.Place(0, 26, 128, 128);
        cell.contentText.Owner.Place(0, -74, 193, 50);
    }

    /// <summary>
    /// Uses the same cell as the collections, but with the icon to the left of a larger caption
    /// instead of above it.
    /// </summary>
    static void AddLab(SceneObject page, TitleCanvas title)
    {
        var cell = AddFunction(page, "00 upgrade lab", title.LabButtonClick, RemindType.UpgradeRoot);
        cell.iconImage.Owner.Place(-136, 0, 128, 128);
        cell.contentText.Owner.Place(66, 0, 270, 110);
        cell.contentText.FontSize = 36;
    }

    static FunctionContainer AddFunction(SceneObject parent, string assetName, Action handler, RemindType? reminder)
    {
        var function = Content.Require<FunctionDataSO>($"{FunctionDataSO.Folder}/{assetName}");
        var owner = parent.AddChild($"{function.thisFunctionType}Button");
        // The initializer fills the fields and adds the image and button to the owner before the
        // container itself is added, because its OnEnable requires both and reads the function
        // asset.
        var cell = owner.Add(new FunctionContainer
        {
            functionDataSO = function,
            containerImage = owner.AddImage(Color.White, Content.Art("ui/menuPlate")),
            button = owner.AddButton(handler),
            iconImage = owner.AddChild("icon").AddIcon(function.functionIcon),
            contentText = owner.AddChild("caption").AddMenuCaption(function.functionKey, 24, Color.White, bold: true),
        });
        if (reminder is { } type)
            owner.Add(new RemindContainer { thisRemindType = type, functionContainer = cell });
        return cell;
    }
}
