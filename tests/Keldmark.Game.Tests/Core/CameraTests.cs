/*
 * Tests the camera and the planet backdrop in a booted game, with the rest of the run switched
 * off. InPlanetView boots to the title, puts the managers into a mining run and hands the game
 * over; the caller disposes it. The tests then drive the wheel, the scripted views or the window
 * size and read the camera through Cam, which is looked up anew at each use.
 */
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class CameraTests
{
    static MainCam Cam => MainCam.instance;

    // Only the run's view, without its choices and monsters.
    static GameDriver InPlanetView(LevelDataSO planet, int index = 1)
    {
        var game = GameDriver.AtTitle();
        foreach (var canvas in UiCanvas.All)
            canvas.Enabled = false;
        // With the manager disabled, the state and planet set below stay as the test leaves them.
        // Both are set before the backdrop loads and the camera turns to the mining view.
        GameManager.instance.Enabled = false;
        GameManager.instance.thisGameState = GameManager.GameState.Mining;
        GameManager.instance.currentPlanetDataSO = planet;
        BgManager.instance.LoadPlanet(index);
        Cam.TurnToMiningView();
        return game;
    }

    [Fact]
    public void TheWheelZoomsWithinLimitsButNotOverCellsOrWhilePaused()
    {
        using var game = InPlanetView(new());
        // Made after InPlanetView, which disables the canvases that exist by then, so this one
        // stays enabled and its cell can catch the pointer.
        var canvas = new SceneObject("canvas");
        canvas.Add<UiCanvas>();
        var cell = canvas.AddChild("cell").Add<ContainerBase>();
        cell.Owner.AddImage(Color.White, catchesPointer: true);

        game.MoveMouse(new(10, 10));
        Assert.Equal(6.9, SizeAfter(notches: 1), 2);
        game.Hover(cell);
        Assert.Equal(6.9, SizeAfter(notches: 1), 2);
        game.MoveMouse(new(10, 10));
        // One notch took the size from 7.5 to 6.9, so ten more would reach 0.9; the lower limit
        // holds it at 4.
        Assert.Equal(4, SizeAfter(notches: 10), 2);
        GameManager.instance.paused = true;
        Assert.Equal(4, SizeAfter(notches: -3), 2);

        double SizeAfter(float notches)
        {
            // The zoom is given 0.7 seconds to settle before the size is read.
            game.Scroll(notches);
            game.Run(0.7f);
            return Cam.thisCamera.Size;
        }
    }

    [Fact]
    public void ScriptedViewsAndShakesGiveTheViewBack()
    {
        using var game = InPlanetView(new());
        Cam.BeginLandingView();
        Cam.SetLandingViewProgress(0.5f);
        game.Step(5);
        Assert.Equal(9.5f, Cam.thisCamera.Size);
        Cam.FinishLandingView(restore: true);

        Cam.BeginRetrofitView(new(1, -3), height: 1);
        Cam.SetRetrofitViewProgress(2);
        Assert.Equal(2.1, Cam.thisCamera.Size, 4);
        Cam.EndRetrofitView();

        // The second shake starts while the first still has the camera turned. Afterwards
        // position, size and angle must all be back at rest, so neither shake may take a shaken
        // pose for the resting one.
        Cam.RelicSelectionShake();
        game.Step(4);
        Assert.NotEqual(0, Cam.Owner.LocalAngle);
        Cam.CamShake();
        game.Run(0.3f);
        Assert.Equal((new Vector2(0, -1.25f), 7.5f, 0f), (Cam.Position, Cam.thisCamera.Size, Cam.Owner.LocalAngle));
    }

    [Theory]
    [InlineData(3440, 1000)]
    [InlineData(900, 1600)]
    public void TheBackdropCoversTheWidestViewAndKeepsItsGroundLine(int width, int height)
    {
        using var game = InPlanetView(new(), index: 14);
        game.ResizeWindow(width, height);
        Cam.BeginLandingView();
        game.Step(2);

        // The view and the bounds are both upright rectangles, so two opposite corners inside mean
        // that the whole view is covered.
        var backdrop = BgManager.instance.planetABg.Require<SpriteVisual>();
        Assert.True(backdrop.IsLive);
        Assert.True(backdrop.Bounds.Contains(Cam.thisCamera.ViewportToWorld(Vector2.Zero)));
        Assert.True(backdrop.Bounds.Contains(Cam.thisCamera.ViewportToWorld(Vector2.One)));
        Assert.Equal(-3.5f, backdrop.Position.Y);
    }

    [Fact]
    public void AnEndlessPlanetsAirMovesUntilTheTitleReturns()
    {
        using var game =
            InPlanetView(new() { endlessLevel = true, useCustomPlanetBGSprite = true, customPlanetBGSpriteIndex = 2 }, index: 14);
        var backdrop = BgManager.instance.planetBBg.Require<SpriteVisual>();

        // Half a second passes, but _LivingTime reaches only 0.2: the air runs slower than the
        // clock.
        game.Step(frames: 2, frameSeconds: 0.25f);
        Assert.Equal(0.2, backdrop.Material!.GetFloat("_LivingTime"), 3);

        GameManager.instance.thisGameState = GameManager.GameState.Title;
        game.Step();
        Assert.Null(backdrop.Material);
    }
}
