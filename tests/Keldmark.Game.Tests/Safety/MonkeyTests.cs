using Keldmark4.Core;

namespace Keldmark4.Tests.Safety;

/// <summary>That the monkey would notice what it looks for.</summary>
public sealed class MonkeyTests
{
    internal static void AssertNoFinds(GameDriver game, float minutes)
    {
        var report = new StringWriter();
        var findings = Monkey.Play(game, seed: 1, minutes, report);
        Assert.True(findings.Errors + findings.Stalls == 0, report.ToString());
    }

    [Fact]
    public void AScreenThatNoInputLeavesIsAStall()
    {
        using var game = GameDriver.AtTitle();
        GameManager.instance.titleCanvas.Owner.SetActive(false);

        Assert.Equal(1, Monkey.Play(game, seed: 1, minutes: 0.5f, TextWriter.Null).Stalls);
    }

    [Fact]
    public void AStallNamesWhatCoversTheControls()
    {
        using var game = GameDriver.AtTitle();
        var cover = new SceneObject("Cover");
        cover.Add<UiCanvas>(canvas => canvas.SortOrder = 1000);
        cover.AddChild("Sheet").Stretch().AddImage(Color.Clear, catchesPointer: true);
        var report = new StringWriter();

        Assert.Equal(1, Monkey.Play(game, seed: 1, minutes: 0.5f, report).Stalls);
        Assert.Matches(@"covered by: Cover/Sheet \(\d+\)", report.ToString());
    }

    [Fact]
    public void ARoundPlayedAloneIsPlayedAsWithinItsSeed()
    {
        const float minutes = 5.5f;
        var whole = Monkey.Play(seed: 7, minutes, TextWriter.Null);
        var rounds = Enumerable.Range(0, 2).Select(round => Monkey.Play(seed: 7, minutes, TextWriter.Null, round)).ToList();

        Assert.Equal(whole.Actions, rounds.Sum(round => round.Actions));
        Assert.Equal(whole.ClicksByControl.Values.Sum(), rounds.Sum(round => round.ClicksByControl.Values.Sum()));
    }

    [Fact]
    public void ASaveThatCouldNotBeWrittenIsAWarning()
    {
        using var game = GameDriver.AtTitle();
        File.Delete(GameFileManager.JsonSavePath() + ".bak");
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".bak");
        Tweening.After(0.5f, GameFileManager.instance.SaveGameFile).Unscaled();

        Assert.NotEqual(0, Monkey.Play(game, seed: 1, minutes: 0.02f, TextWriter.Null).Warnings);
    }

    [Fact]
    public void AFaultInACallbackIsAnError()
    {
        using var game = GameDriver.AtTitle();
        Tweening.After(0.5f, () => throw new InvalidOperationException()).Unscaled();

        Assert.Equal(1, Monkey.Play(game, seed: 1, minutes: 0.02f, TextWriter.Null).Errors);
    }
}
