/*
 * Checks that the log moves its predecessor aside, keeps lines whole under parallel writing, and
 * opens without hanging on a pipe. The tests work on real files in a temporary folder and read
 * them back only after the log is disposed. A folder placed at the previous log's name stands for
 * a move that cannot succeed.
 */
using Keldmark.Desktop;

namespace Keldmark4.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    const string Before = "a line of the launch before", Now = "a line of this launch";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("keldmark-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <param name="blocked">A folder stands at the name of the log of the launch before.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLaunchLogsToItsFileAndKeepsTheLogOfTheLaunchBefore(bool blocked)
    {
        var (log, previous) = (Path.Combine(folder, LogFile.FileName), Path.Combine(folder, LogFile.PreviousFileName));
        File.WriteAllText(log, Before + "\n");
        if (blocked)
            Directory.CreateDirectory(previous);

        using (var file = new LogFile(folder))
            file.Write(LogLevel.Info, Now);

        var lines = File.ReadAllLines(log);
        // Only the end is compared, because the log puts a prefix before the message.
        Assert.EndsWith(Now, lines[^1]);
        if (blocked)
        {
            // The old log could not be moved, so the new launch adds to it: the old line stays
            // first, and a warning names the path that was in the way.
            Assert.Equal(Before, lines[0]);
            Assert.Contains(lines, line => line.Contains("WARNING") && line.Contains(previous));
        }
        else
        {
            Assert.Equal([Before], File.ReadAllLines(previous));
            Assert.Single(lines);
        }
    }

    // The log is written from more than one thread, as by the watch of the process that started the game, which may
    // also write once the log is closed.
    [Fact]
    public void LinesWrittenFromManyThreadsAtOnceAreEachKeptWholeAndNoneOnceTheLogIsClosed()
    {
        const int Threads = 8, Lines = 500;
        var file = new LogFile(folder);
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, thread =>
        {
            for (var line = 0; line < Lines; line++)
                file.Write(LogLevel.Info, $"thread {thread} line {line} {new string('x', 100)}");
        });
        file.Dispose();
        // A late write must neither throw nor add a line; the comparison below would show an extra
        // one.
        file.Write(LogLevel.Info, "once the log is closed");

        var expected = Enumerable.Range(0, Threads).SelectMany(thread => Enumerable.Range(0, Lines)
            .Select(line => $"INFO thread {thread} line {line} {new string('x', 100)}"));
        var kept = File.ReadAllLines(Path.Combine(folder, LogFile.FileName));
        Assert.Equal(expected.Order(), kept.Select(line => line.Split(' ', 2).ElementAtOrDefault(1) ?? line).Order());
    }

    [Fact]
    public async Task APipeAtTheLogsNameWithAFolderAtThePreviousOneDoesNotHoldUpTheStart()
    {
        var (log, previous) = (Path.Combine(folder, LogFile.FileName), Path.Combine(folder, LogFile.PreviousFileName));
        NamedPipe.Make(log);
        Directory.CreateDirectory(previous);

        // Opening a pipe for writing can block until a reader comes, so the log starts on another
        // thread and races a ten-second delay.
        var start = Task.Run(() => new LogFile(folder).Dispose());
        if (await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(10))) == start)
            return;

        // A reader lets the writer's opening return, so that the test can end.
        using (new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.Fail("The log waited on the pipe at its name.");
    }
}
