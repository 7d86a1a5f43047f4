namespace Keldmark4.Online;

/// <summary>What the online service is started with. Not a record, whose text form would print the token.</summary>
public sealed class CoreOptions
{
    public const int ChinaRegion = 0;
    public const int Landscape = 1;

    public required string ClientId { get; init; }
    public required string ClientToken { get; init; }
    public required int Region { get; init; }
    public required string GameVersion { get; init; }
    public required int ScreenOrientation { get; init; }
    public required bool Logging { get; init; }
}
