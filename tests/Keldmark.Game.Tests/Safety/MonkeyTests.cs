/*
 * Plants one kind of trouble per test and checks that the monkey counts it as a stall, a warning
 * or an error. AssertNoFinds is the check that other tests share: it fails on errors and stalls,
 * with the report as its message, but lets warnings pass.
 */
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
    public void ASaveThatCouldNotBeWrittenIsAWarning()
    {
        using var game = GameDriver.AtTitle();
        File.Delete(GameFileManager.JsonSavePath() + ".bak");
        // A folder in the backup's place makes the save fail; the file has to go first, as both
        // cannot have one name.
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".bak");
        Tweening.After(0.5f, GameFileManager.instance.SaveGameFile).Unscaled();

        Assert.NotEqual(0, Monkey.Play(game, seed: 1, minutes: 0.02f, TextWriter.Null).Warnings);
    }

    [Fact]
    public void AFaultInACallbackIsAnError()
    {
        using var game = GameDriver.AtTitle();
        // 0.02 minutes are 1.2 seconds, so the callback at 0.5 falls within the play.
        Tweening.After(0.5f, () => throw new InvalidOperationException()).Unscaled();

        Assert.Equal(1, Monkey.Play(game, seed: 1, minutes: 0.02f, TextWriter.Null).Errors);
    }
}
