namespace Keldmark4.Online;

/// <summary>A stored archive. A larger modification time is later.</summary>
public sealed record CloudArchive(string Id, string FileId, string Name, string? Summary, long ModifiedTime);
