/*
 * Tests what is drawn on the base: relic armour, flashes from blocks and a lost shield, and the
 * dark colour of the iron curtain. The armour and the flashes share one mesh, so the tests judge
 * them by its vertex count. Flashes and fades are run for set times on the game clock, partly
 * across a pause.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Tests.Relics.ShippedRelics;

namespace Keldmark4.Tests.Hud;

public sealed class BaseVisualTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each gets its own
    /// game, which Dispose closes.
    /// </summary>
    readonly GameDriver game = GameDriver.OnBarePlanet();

    /// <summary>
    /// Looked up afresh on each use, and it fails until the visual has been created, so a test must
    /// first cause something to be drawn.
    /// </summary>
    static MeshVisual Surface => World.FindRoot("Base relic armor, net and shield")!.Require<MeshVisual>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryDefensiveRelicAddsAPieceThatStaysAboveTheGround()
    {
        BaseRelicVisual.Refresh(true);
        // The steel plate is listed twice because a second copy has to add a piece of its own.
        string[] relics =
        [
            "shockwave", "steelPlate", "steelPlate", "shellSpikes", "antiAirNet",
            "barbedWire", "unyielding", "sandbags", "titaniumAlloy", "solarPanel",
        ];
        foreach (var name in relics)
        {
            var before = Surface.Mesh.VertexCount;
            Own(name);
            TheBase.instance.lifeCurrent = 1;
            game.Step();
            Assert.True(Surface.Mesh.VertexCount > before, name);
        }

        // The lowest point of the finished mesh lies on the ground line, so no piece reaches below
        // it.
        Assert.Equal(Battlefield.GroundY, Surface.Bounds.Bottom, 3);
        TheBase.instance.lifeCurrent = 0;
        game.Step();
        Assert.False(Surface.IsLive);
    }

    [Fact]
    public void AFlashIsDrawnUntilItHasFadedAndFreezesInAPause()
    {
        BaseRelicVisual.Block();
        GameManager.instance.GamePause();
        game.Run(1);
        Assert.NotEqual(0, Surface.Mesh.VertexCount);
        // Restarts the clock directly, without ending the pause. The flash survived a whole paused
        // second and then fades within 0.7 s of running time.
        Clock.Scale = 1;
        game.Run(0.7f);
        Assert.Equal(0, Surface.Mesh.VertexCount);

        TheBase.instance.shieldValue = 5;
        game.Run(1);
        // Losing the shield starts a flash as well, still visible after 0.5 s and gone after 0.8
        // s.
        TheBase.instance.shieldValue = 0;
        game.Run(0.5f);
        Assert.NotEqual(0, Surface.Mesh.VertexCount);
        game.Run(0.3f);
        Assert.Equal(0, Surface.Mesh.VertexCount);
    }

    [Fact]
    public void TheIronCurtainGivesTheBaseItsOwnColourBackEvenWhenRaisedAgainWhileFading()
    {
        // The relic buttons would overrule the curtain in every frame.
        World.Find<TacticalRelicButtons>()?.Enabled = false;
        var picture = TheBase.instance.baseSpriteRenderer;
        var own = picture.Color = new(0.9f, 0.8f, 0.7f, 0.5f);
        IronCurtainBaseVisual.SetActive(false);
        Assert.False(game.Shows<IronCurtainBaseVisual>());

        // The second raise comes after 0.1 s of fading, while the picture is still dark. Taking
        // that colour as the base's own would leave the base dark in the end.
        foreach (var (raised, seconds) in new[] { (true, 0.3f), (false, 0.1f), (true, 0.3f) })
        {
            IronCurtainBaseVisual.SetActive(raised);
            game.Run(seconds);
        }

        // The curtain darkens the colour but leaves the alpha of 0.5 alone.
        Assert.True(picture.Color is { R: < 0.1f, A: 0.5f });
        IronCurtainBaseVisual.SetActive(false);
        game.Run(0.3f);
        Assert.Equal(own, picture.Color);
    }
}
