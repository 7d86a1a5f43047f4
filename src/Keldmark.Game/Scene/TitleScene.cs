using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark4.Scene;

/// <summary>The title canvas and its pages. Only the start page begins active.</summary>
static class TitleScene
{
    // Above the battle canvas, below the effect canvas and its messages.
    const int SortOrder = 20;

    public static TitleCanvas Build()
    {
        var canvas = new SceneObject("titleCanvas");
        canvas.Add<UiCanvas>().SortOrder = SortOrder;
        var title = canvas.Add<TitleCanvas>();

        StartPage.Build(title);
        title.functionsPanel = FunctionsMenu.Build(title);
        title.levelChoosePanel = StarChartPage.Build(title);
        title.langButtonsPanel = LangButtonsTemplate.BuildPage(canvas, title.BackButtonClick);
        title.gameRoundPanel = GameRoundPage.Build(title);
        title.labPanel = LabPage.Build(title);
        title.weaponPanel = CollectionPages.BuildCatalog(title);

        title.libraryPanel = CollectionPages.BuildLibrary(title);

        title.roundLogsPanel = RoundLogsPanel.Build(title);
        title.labPanel.diamondPanel = StoredOreCorner.Build(title);
        return title;
    }
}
