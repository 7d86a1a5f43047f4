using Keldmark.Desktop;
using Keldmark4.Ads;

namespace Keldmark.Dev;

/// <summary>The ways through an ad offer that tests and the tour share.</summary>
public static class AdSteps
{
    public const string WatchCaption = "观看广告";

    public static LocalAdNetwork Network => (LocalAdNetwork)App.Service<IAdMediationSdk>()!;

    /// <summary>Accepts the open offer, and waits for the test ad to appear.</summary>
    public static void StartAd(this GameDriver game)
    {
        game.RunUntil(() => TakuAdsService.Instance.IsRewardedReady, 2);
        game.ClickButton(WatchCaption);
        game.RunUntil(game.Shows<TestAdCard>, 1);
    }

    public static void CloseAd(this GameDriver game)
    {
        game.ClickButton(TestAdCard.CloseButtonName);
        game.Step();
    }

    /// <summary>Sits out the running test ad and closes it.</summary>
    public static void FinishAd(this GameDriver game)
    {
        game.Step(2, TestAdCard.Seconds);
        game.CloseAd();
    }

    public static void WatchAd(this GameDriver game)
    {
        game.StartAd();
        game.FinishAd();
    }
}
