using Keldmark4.Effects;

namespace Keldmark4.Tests.DevTools;

public sealed class NumberOverlapCheckTests
{
    /// <summary>
    /// Two damage numbers of the given figures, the second started some frames after the first and some way beside it,
    /// with the same drift, looked at while both are in flight.
    /// </summary>
    [Theory]
    [InlineData("67", "12", 0, 0.3f, true)] // side by side on one line: read as "6712"
    [InlineData("67", "67", 3, 0.05f, true)] // the same figure from one spot, some steps later
    [InlineData("67", "12", 0, 0, true)] // one over the other
    [InlineData("67", "67", 0, 0, false)] // the same figure exactly over itself reads as that figure
    [InlineData("67", "12", 0, 0.9f, false)] // well apart
    [InlineData("67", "12", 24, 0, false)] // started far apart in time, on different heights of their arcs
    public void DamageNumbersThatRiseSideBySideAreFoundToRunTogether(
        string first, string second, int framesLater, float beside, bool found)
    {
        var watch = new PanelWatch();
        using var game = GameDriver.InRun(launch: new() { Prepare = watch.Follow });
        var spot = new Vector2(-2, 0);
        Start(first, spot);
        game.Step(framesLater);
        Start(second, spot + new Vector2(beside, 0));

        game.Step(3);
        var faults = LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch).ToList();
        Assert.Equal(found, faults.Exists(fault => fault.Contains("runs into")));
    }

    static void Start(string figure, Vector2 at)
    {
        var number = TextEffect.SpawnText(figure, at)!;
        number.PlayDamage(critical: false);
        number.StartDamageAt(at, 0.1f);
    }
}
