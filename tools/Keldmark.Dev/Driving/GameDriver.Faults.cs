namespace Keldmark.Dev;

// For long simulations, which count what goes wrong instead of stopping at it.
public sealed partial class GameDriver
{
    const string StallWarning = "Progress blocked";

    /// <summary>From now on a logged error no longer throws, but waits for <see cref="TakeFaults"/>.</summary>
    public void CollectFaults() => Tolerate("");

    /// <summary>The errors and stall warnings logged since the last call.</summary>
    public List<string> TakeFaults()
    {
        var faults = LogLines.FindAll(line => line.Level == LogLevel.Error || line.Message.Contains(StallWarning));
        LogLines.Clear();
        Played.Clear();
        return faults.ConvertAll(line => line.Message);
    }
}
