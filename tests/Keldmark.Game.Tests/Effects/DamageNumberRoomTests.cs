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

    /// <summary>
    /// The layout keeps what it worked out for the figures that it showed lately, and forgets the oldest. The same crowd
    /// of hits starts at the same places after a warm-up of one figure as after one of hundreds, which has forgotten the
    /// crowd's figures and worked them out again.
    /// </summary>
    [Fact]
    public void A_crowd_starts_where_it_would_however_many_figures_were_shown_before_it()
    {
        var afterOne = StartsOfACrowdAfter(_ => 5);
        var afterMany = StartsOfACrowdAfter(i => 1 + i);
        Assert.Equal(afterOne, afterMany);
    }

    static List<string> StartsOfACrowdAfter(Func<int, float> warmUp)
    {
        using var game = GameDriver.InRun();

        // In the same styles in both, so that the numbers live as long and the pool and the random draws stay alike.
        for (var i = 0; i < 300; i++)
        {
            DamageNumber.Show(warmUp(i), critical: i % 4 == 3, new Vector2(-5, 2));
            game.Step();
        }

        game.Run(1);
        var starts = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            for (var i = 0; i < 4; i++)
                DamageNumber.Show(1 + (frame + i) % 6, critical: (frame + i) % 3 == 0, new Vector2(2 + 0.1f * i, 1));
            starts.AddRange(World.FindAll<TextEffect>().Where(text => text.damageMotion && text.DamageAge == 0)
                .Select(text => $"frame {frame}: {text.textMesh.Text} at {text.DamageOrigin}, drifting {text.DamageSide}")
                .Order());
            game.Step();
        }

        return starts;
    }
}
