namespace Keldmark.Dev;

/// <summary>Counts what a monkey runs into, and prints each kind of find the first
/// time, with the actions that led to it.</summary>
public sealed class Findings(TextWriter output)
{
    const int ActionsShown = 8;
    const int LinesShown = 9;

    readonly Queue<string> lastActions = [];
    readonly HashSet<string> reported = [];

    public int Actions { get; private set; }
    public int Errors { get; private set; }

    /// <summary>Warnings that progress or a stored file was lost or refused, which no input causes on a good disk.</summary>
    public int Warnings { get; private set; }
    public int Stalls { get; private set; }

    /// <summary>The different controls that were clicked: a measure of how much of the game was reached.</summary>
    public Dictionary<string, int> ClicksByControl { get; } = [];

    /// <summary>
    /// The clicks of the present round alone. The next control is chosen by them, so a round played alone plays the same.
    /// </summary>
    public Dictionary<string, int> RoundClicksByControl { get; } = [];

    public int WavesFought { get; set; }

    /// <summary>Says where the monkey is, for the reports.</summary>
    public string Place { get; private set; } = "";

    public void BeginRound(string place)
    {
        Place = place;
        RoundClicksByControl.Clear();
    }

    public void NoteClick(string kind)
    {
        ClicksByControl[kind] = ClicksByControl.GetValueOrDefault(kind) + 1;
        RoundClicksByControl[kind] = RoundClicksByControl.GetValueOrDefault(kind) + 1;
    }

    public void NoteAction(string action)
    {
        Actions++;
        lastActions.Enqueue(action);
        if (lastActions.Count > ActionsShown)
            lastActions.Dequeue();
    }

    public void NoteError(string message)
    {
        Errors++;
        Report("ERROR", message);
    }

    public void NoteWarning(string message)
    {
        Warnings++;
        Report("WARNING", message);
    }

    public void NoteStall(string state)
    {
        Stalls++;
        Report("STALL", state);
    }

    void Report(string kind, string message)
    {
        var head = string.Join('\n', message.Split('\n').Take(LinesShown));
        if (reported.Add(head))
            output.WriteLine($"{kind} in {Place} at {Clock.RealTime:0.0} s: {head}\n  after: {string.Join("; ", lastActions)}");
    }
}
