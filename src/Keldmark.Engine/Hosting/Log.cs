namespace Keldmark.Engine.Hosting;

/// <summary>The game's log. The host decides where its lines go. An error always means a defect or lost data.</summary>
public static class Log
{
    internal static Action<LogLevel, string> Sink { get; set; } = (_, message) => Console.Error.WriteLine(message);

    public static void Info(string message) => Sink(LogLevel.Info, message);

    public static void Warning(string message) => Sink(LogLevel.Warning, message);

    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void Exception(Exception fault) => Error(fault.ToString());

    /// <summary>Runs a callback, or every handler of an event; if one throws, that is logged and the rest go on.</summary>
    public static void Guard(Action? callback)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler();
            }
            catch (Exception fault)
            {
                Exception(fault);
            }
        }
    }
}
