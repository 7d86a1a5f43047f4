using Keldmark.Desktop;
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Title;

namespace Keldmark.Dev;

/// <summary>Driving the online services through their local stand-in.</summary>
public static class OnlineSteps
{
    const float RoundTripSeconds = 0.5f;

    public static LocalOnlineService Service => (LocalOnlineService)App.Service<IOnlineService>()!;

    /// <summary>The launch with the privacy consent given and, optionally, an account
    /// signed in and a shared service folder.</summary>
    public static Launch WithConsent(this Launch launch, string? account = null, string? sharedFolder = null) => launch with
    {
        Host = launch.Host with
        {
            Arguments = [KeldmarkAnalytics.ConsentArgument, LocalOnlineService.FolderArgument + sharedFolder]
        },
        Preferences = new(launch.Preferences) { [LocalOnlineService.AccountKey] = account ?? "" },
    };

    /// <summary>Clicks buttons in turn, giving the service time to answer after each.</summary>
    public static void ClickThrough(this GameDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.ClickButton(button);
            game.Run(RoundTripSeconds);
        }
    }

    public static TapCloudSaveUI OpenCloudDialog(this GameDriver game)
    {
        var dialog = game.Find<TapCloudSaveUI>();
        game.Click(dialog.entry);
        game.Step();
        return dialog;
    }

    /// <summary>From the start page to the star chart, with the endless planet unlocked and chosen.</summary>
    public static void ChooseEndlessPlanet(this GameDriver game)
    {
        GameFileManager.instance.currentGameFile.unlockedLevelList.Add("endless level 01");
        game.ClickThrough(nameof(TitleCanvas.StartButtonClick), nameof(TitleCanvas.LevelButtonClick));
        LevelChoosePanel.instance.ChooseLevelDataContainer(game.Find<LevelDataContainer>(node => node.levelDataSO!.endlessLevel));
        game.Step(2);
    }
}
