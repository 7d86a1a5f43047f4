/*
 * Drives supply pods from their drop to the moment their content opens, in a game whose time
 * passes as the test steps it. WaveReportFlow takes a callback for the content, the driver runs
 * past the landing, and the test then accepts the card or lets the flow go on by itself. The
 * callback counts in `opened`, so that one number shows an opening that came too early, twice or
 * not at all. The pause is checked beside it, because accepting a pod hands a paused game to
 * whatever its content shows.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Tests.Waves;

public sealed class SupplyDeliveryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero without a reset.
    /// </summary>
    int opened;

    static GameManager Run => GameManager.instance;

    /// <summary>
    /// The flag decides the side: a weapon lands 2.2 units left of the base, a relic 2.2 units
    /// right.
    /// </summary>
    [Theory]
    [InlineData(true, -2.2f)]
    [InlineData(false, 2.2f)]
    public void APodLandsWhileTheGameRunsAndAcceptingItPauses(bool weapon, float besideBase)
    {
        using var game = GameDriver.OnBarePlanet();
        game.Run(1);
        WaveReportFlow.Supply(weapon, Open);
        // A second request while the first pod is under way must add nothing: at the end one
        // opening is counted and no crate is left.
        WaveReportFlow.Supply(weapon, Open);
        var (crate, accept) = (game.Find<SupplyCrateWorld>(), WaveReportFlow.AutoConfirmButton!);
        // Above 1 is beyond the top edge of the view, so the pod starts out of sight.
        Assert.True(Camera.Main.WorldToViewport(crate.Position).Y > 1);

        game.Run(2);
        // Two seconds in, the pod is still falling. Invoke goes round the pointer, so the button
        // itself has to refuse, and the hit test below shows that the pointer does not reach it
        // either.
        accept.Invoke();
        Assert.Null(UiInput.ObjectAt(accept.Owner.ScreenRect.Center));
        Assert.Equal((0, false), (opened, Run.paused));
        Assert.Equal(besideBase, crate.Position.X - TheBase.instance.Position.X, 0.01f);

        game.Run(0.2f);
        // The click opens the content; the Invoke right after it must not open it again.
        game.Click(accept);
        accept.Invoke();
        Assert.Equal((1, true), (opened, Run.paused));
        game.Step();
        Assert.False(WaveReportFlow.ModalOpen || game.Shows<SupplyCrateWorld>());
    }

    [Fact]
    public void QueuedSuppliesArriveOneAfterTheOtherAndEndInAWeaponAndARelic()
    {
        using var game = GameDriver.InRun(2);
        game.TakeSupplies();
        Assert.Single(WeaponManager.instance.weaponsList);
        Assert.NotEmpty(RelicManager.instance.relicWithCountList);
        // The last choice has to give the pause back, or the run would stand still with nothing on
        // screen.
        Assert.False(Run.paused || Run.ProgressWindowOpen);
    }

    [Fact]
    public void APodStaysInViewWhenTheBaseIsNot()
    {
        using var game = GameDriver.OnBarePlanet();
        TheBase.instance.Position = new(-100, 100);
        var pod = new SupplyPod(weapon: true, retrofit: false);
        // Puts the pod at the end of its fall directly, with no game time spent.
        pod.ShowAt(SupplyPod.FallSeconds);

        var inView = Camera.Main.WorldToViewport(game.Find<SupplyCrateWorld>().Position);
        // The base is far outside the view, yet the pod settles at 18% of the width and 55% of the
        // height instead of following it.
        Assert.True(Vector2.Distance(new(0.18f, 0.55f), inView) < 0.001f);
        Assert.Equal(1.09f, pod.Root.Child("Supply pod")!.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AWaitingCardDoesNotOutliveTheRun()
    {
        using var game = GameDriver.InRun();
        game.RunUntil(() => WaveReportFlow.SupplyAwaitingOpen);
        Run.GameOver();
        game.Step(2);
        Assert.False(WaveReportFlow.ModalOpen || game.Shows<SupplyCrateWorld>());
    }

    [Fact]
    public void ARetrofitOpensItsChoiceByItselfWhilePaused()
    {
        using var game = GameDriver.OnBarePlanet();
        WaveReportFlow.RetrofitSupply(Open);
        // No button is pressed here: the callback comes from the landing alone, between 2 and 2.2
        // seconds.
        game.Run(2);
        Assert.Equal(0, opened);
        game.Run(0.2f);
        Assert.Equal((1, true, false), (opened, Run.paused, WaveReportFlow.ModalOpen));
    }

    [Fact]
    public void ARecyclingNoticeLeavesTheGamePausedForWhatFollows()
    {
        using var game = GameDriver.OnBarePlanet();
        WaveReportFlow.RecyclingNotice(weapon: true, Open, "Laser", bonus: 3);
        game.Run(0.4f);
        Assert.True(game.ShowsText("Recycled: Laser\n+100% DAMAGE THIS RUN\nTotal recycling bonus: +300%"));
        game.ClickButton("CONFIRM");
        // Confirming runs the callback but keeps the pause, which then belongs to what the
        // callback opens.
        Assert.Equal((1, true), (opened, Run.paused));
    }

    [Fact]
    public void TheAcceptButtonAnswersThePointerOnlyWhileItIsUsable()
    {
        using var game = GameDriver.OnBarePlanet();
        WaveReportFlow.Supply(weapon: true, Open);
        game.Run(2.2f);
        var accept = WaveReportFlow.AutoConfirmButton!;

        game.Hover(accept);
        // The right button must leave the hover scale of 1.025 alone; the press further down
        // shrinks the button to 0.97.
        game.Press(MouseButton.Right);
        game.Run(0.5f);
        Assert.Equal(1.025f, accept.Owner.LocalScale.X, 0.001f);
        game.Release(MouseButton.Right);
        game.Press();
        Assert.Equal(0.97f, accept.Owner.LocalScale.X);

        // The pointer still hovers and presses, so returning to scale 1 and ending the sweep come
        // from the button's state alone.
        accept.Interactable = false;
        game.Run(0.5f);
        Assert.Equal(1, accept.Owner.LocalScale.X, 0.001f);
        Assert.Equal(SupplyAcceptFrame.NoSweep, accept.Owner.GetBelow<SupplyAcceptFrame>()!.phase);
    }

    [Fact]
    public void ACardRevealedWhileTheShopIsOpenLiesOverItAndTheShopKeepsThePause()
    {
        using var game = GameDriver.Quiet();
        Run.toDoEventList.Add(ToDoEventType.relicChoose);
        Run.CheckEvent();
        game.Run(0.4f);

        // The pointer reaches the battlefield while the pod lands.
        var shop = game.OpenShop();
        // With the 0.4 seconds before the shop opened this passes the landing, so the fall does
        // not wait for the shop to close.
        game.Run(2);
        game.Click(WaveReportFlow.AutoConfirmButton!);
        var choice = game.WaitFor<RelicChoosePanel>();
        Assert.True(shop.IsLive);

        // The shop holds the pause that the choice would end.
        game.Click(choice.contianerList[0]);
        game.Run(0.5f);
        Assert.True(Run.paused);
        shop.CloseButtonClick();
        Assert.False(Run.paused);
    }

    void Open() => opened++;
}
