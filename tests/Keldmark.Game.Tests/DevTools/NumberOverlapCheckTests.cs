using System.Globalization;
using Keldmark4.Effects;

namespace Keldmark4.Tests.DevTools;

public sealed class NumberOverlapCheckTests
{
    /// <summary>How far from its monster's centre a damage number may start, along each axis.</summary>
    const float Scatter = 0.15f;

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
        var (faults, crowded) = LayerInspector.Inspect(game.Loop.Draw(withPieces: true), watch);
        Assert.Equal(found, faults.Concat(crowded).Any(fault => fault.Contains("runs into")));
    }

    /// <summary>
    /// Numbers of different figures from one monster's centre, each started some frames after the one before at the given
    /// place, as shares of the scatter: where the later of two that meet had room elsewhere in the scatter, the meeting is a
    /// fault; where it had none, the pile is only listed.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -1f, 1, 0.7f, 1 }, "runs into")] // on one line along the top, with the bottom left free
    [InlineData(1, new[] { 0f, 1, 0.2f, -0.2f }, "covers")] // over much of the other, a little below it
    [InlineData(0, new[] { -1f, 0, 1, 0 }, null)] // side by side across the middle: no place leaves the other's line
    [InlineData(0, new[] { -1f, -1, -0.5f, -1, 0, -1, 0.5f, -1, 1, -1, -1, 0, -0.5f, 0, 0, 0, 0.5f, 0, 1, 0, -1, 1, 1, 1 }, null)]
    public void Numbers_that_meet_are_a_fault_only_where_their_scatter_had_room(int framesApart, float[] places, string? fault)
    {
        var watch = new PanelWatch();
        using var game = GameDriver.InRun(launch: new() { Prepare = watch.Follow });
        var centre = new Vector2(-2, 0);
        for (var i = 0; i < places.Length / 2; i++)
        {
            var at = centre + new Vector2(places[2 * i], places[2 * i + 1]) * Scatter;
            Start((10 + i).ToString(CultureInfo.InvariantCulture), centre, at, 0);
            game.Step(framesApart);
        }

        game.Step(3);
        var (faults, crowded) = LayerInspector.Inspect(game.Loop.Draw(withPieces: true), watch);
        if (fault is null)
            Assert.Equal((0, 1), (faults.Count, crowded.Count));
        else
            Assert.Contains(faults, said => said.Contains(fault) && said.Contains("where its scatter had room"));
    }

    static void Start(string figure, Vector2 at) => Start(figure, at, at, 0.1f);

    static void Start(string figure, Vector2 centre, Vector2 at, float side)
    {
        var number = TextEffect.SpawnText(figure, centre)!;
        number.PlayDamage(critical: false);
        number.StartDamageAt(at, side);
    }
}
