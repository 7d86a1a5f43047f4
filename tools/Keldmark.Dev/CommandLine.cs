/*
 * Splits off the leading words once and searches the raw arguments for an option at each request,
 * so an option that nobody asks for goes unnoticed.
 */
using System.Globalization;

namespace Keldmark.Dev;

/// <summary>Plain words first, then "--name value" options.</summary>
sealed class CommandLine(string[] arguments)
{
    public string[] Words { get; } = [.. arguments.TakeWhile(argument => !argument.StartsWith("--", StringComparison.Ordinal))];

    public string? Option(string name) => arguments.SkipWhile(argument => argument != "--" + name).ElementAtOrDefault(1);

    public int? Integer(string name) => Option(name) switch
    {
        null => null,
        var text => int.TryParse(text, out var number) ? number : throw new ArgumentException($"--{name} needs a whole number."),
    };

    /// <summary>
    /// "800x600" gives (800, 600); a missing option or a value without exactly two parts gives
    /// null.
    /// </summary>
    public Vector2? Size(string name) =>
        Option(name)?.Split('x') is [var width, var height]
            ? new(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : null;
}
