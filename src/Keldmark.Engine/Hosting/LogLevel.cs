/*
 * Grades log lines; HeadlessHost throws for an Error unless it is tolerated.
 */
namespace Keldmark.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
