namespace Keldmark.Engine.Hosting;

public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = new(1920, 1080);
    public string SystemLanguage { get; init; } = "en-US";
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>A folder to use and leave in place; without one a temporary folder is made and removed.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Puts files into the data folder before the first launch.</summary>
    public Action<string>? PrepareDataFolder { get; init; }
}
