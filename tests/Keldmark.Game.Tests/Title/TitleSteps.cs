/*
 * Provides the shared routes through the title for its tests. OpenChart goes through OpenMenu, so
 * both expect a game that stands at the title with its start button on show.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Tests.Title;

/// <summary>The ways through the title that its tests share.</summary>
static class TitleSteps
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the file loaded then.
    /// </summary>
    public static GameFile Save => GameFileManager.instance.currentGameFile;

    /// <summary>
    /// Single throws unless exactly one planet has the index.
    /// </summary>
    public static LevelDataSO Planet(int index) =>
        Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).Single(planet => planet.levelIndex == index);

    public static void OpenMenu(this GameDriver game)
    {
        game.ClickButton(nameof(TitleCanvas.StartButtonClick));
        game.Run(0.4f);
    }

    public static LevelChoosePanel OpenChart(this GameDriver game)
    {
        game.OpenMenu();
        game.ClickButton(nameof(TitleCanvas.LevelButtonClick));
        return game.WaitFor<LevelChoosePanel>();
    }

    public static LevelDataContainer Node(this GameDriver game, int planet) =>
        game.Find<LevelDataContainer>(node => node.levelDataSO!.levelIndex == planet);

    /// <summary>
    /// The element needs a RemindContainer, but one without a mark counts as showing no badge.
    /// </summary>
    public static bool ShowsBadge(this Component element) =>
        element.Owner.Require<RemindContainer>().remindMark.OrNull()?.Owner.ActiveSelf ?? false;
}
