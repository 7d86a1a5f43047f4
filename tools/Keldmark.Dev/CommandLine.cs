namespace Keldmark.Dev;

/// <summary>Plain words first, then "--name value" options.</summary>
sealed class CommandLine(string[] arguments)
{
    public string[] Words { get; } = [.. arguments.TakeWhile(argument => !argument.StartsWith("--"))];

    public string? Option(string name) => arguments.SkipWhile(argument => argument != "--" + name).ElementAtOrDefault(1);

    public int? Integer(string name) => Option(name) is { } text ? int.Parse(text) : null;

    public Vector2? Size(string name) =>
        Option(name)?.Split('x') is [var width, var height] ? new(int.Parse(width), int.Parse(height)) : null;
}
