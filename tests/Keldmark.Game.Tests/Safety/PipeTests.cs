using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark4.Tests.Safety;

/// <summary>A named pipe where a stored file belongs: opening it to read waits until something writes to it.</summary>
public sealed class PipeTests
{
    const string Record = "the record";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <param name="wave">The wave of the stored run that the title then offers, or 0 for none.</param>
    [Theory]
    [InlineData(GameDriver.SaveFileName, 2, true)]
    [InlineData(GameDriver.SaveFileName + ".bak", 2, true)]
    [InlineData(Preferences.FileName, 2, true)]
    [InlineData(Record, 1, false)]
    [InlineData(".session", 0, false)]
    [InlineData(".moon-used", 2, false)]
    public void AStartReadsAPipeAsAFileThatCannotBeReadAndNamesIt(string file, int wave, bool keptAside)
    {
        using var game = GameDriver.Armed(planet: 1);
        game.JumpToWave(1);
        game.JumpToWave(2);
        game.Relaunch();
        var record = Path.Combine(game.DataFolder, "RunRecovery", GameFileManager.instance.currentGameFile.recoveryProfileId
            + "-release.json");
        var path = file == Record ? record : file.StartsWith('.') ? record + file : Path.Combine(game.DataFolder, file);

        RelaunchWithin(game, path);

        Assert.Equal(wave, RunRecovery.Available?.wave ?? 0);
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains(path));
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
        Assert.Equal(keptAside ? 1 : 0, aside.Length);
    }

    /// <summary>Fails when the start waits on the pipe, which is then opened to write, so that the start can end.</summary>
    static void RelaunchWithin(GameDriver game, string pipe)
    {
        var start = Task.Run(() => game.Relaunch(() =>
        {
            File.Delete(pipe);
            NamedPipe.Make(pipe);
        }));
        if (start.Wait(Patience))
        {
            start.GetAwaiter().GetResult();
            return;
        }

        // A writer lets the reader's opening return, and its leaving ends what the reader reads.
        while (!start.Wait(TimeSpan.FromSeconds(1)) && File.Exists(pipe))
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
            {
            }
        }

        start.Wait(Patience);
        Assert.Fail($"The start waited on the pipe at {pipe}.");
    }
}
