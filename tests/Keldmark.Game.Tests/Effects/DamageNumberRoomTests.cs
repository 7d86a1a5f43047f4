using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Effects;

namespace Keldmark4.Tests.Effects;

/// <summary>
/// Damage numbers placed by the game, judged by the letters that they draw: where the scatter of a number that meets
/// another had room for it, its place was badly chosen.
/// </summary>
public sealed class DamageNumberRoomTests
{
    /// <summary>
    /// Monsters a little apart, each hit once every few frames with its own figure, so that each number starts among the
    /// numbers of its neighbours; every frame is looked at, at both of the screen sizes that the game is most played at.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, new[] { "7", "7", "7" }, 0.25f, 3)]
    [InlineData(1920, 1080, new[] { "7", "7", "7" }, 0.25f, 3)]
    [InlineData(1280, 720, new[] { "11", "35", "11" }, 0.3f, 2)]
    [InlineData(1920, 1080, new[] { "40", "15", "40", "15" }, 0.2f, 2)]
    [InlineData(1920, 1080, new[] { "18", "18", "18", "18" }, 0.15f, 1)]
    public void Numbers_keep_clear_of_each_other_wherever_their_scatter_has_room(
        int width, int height, string[] figures, float apart, int framesBetweenHits)
    {
        var watch = new PanelWatch();
        var screen = new HeadlessOptions { ScreenSize = new(width, height) };
        using var game = GameDriver.InRun(launch: new() { Host = screen, Prepare = watch.Follow });
        var arena = new Arena(game);
        var monsters = figures.Select((_, i) => arena.Place(3 + apart * i)).ToList();

        var faults = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (frame % framesBetweenHits == 0 && frame < 30)
            {
                for (var i = 0; i < monsters.Count; i++)
                    monsters[i].Hitted(float.Parse(figures[(i + frame) % figures.Length], CultureInfo.InvariantCulture));
            }

            game.Step();
            faults.AddRange(LayerInspector.Faults(game.Loop.Draw(withPieces: true), watch)
                .Where(fault => fault.Contains("where its scatter had room")).Select(fault => $"frame {frame}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
