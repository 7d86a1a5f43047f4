namespace Keldmark4.Online;

/// <summary>A player's account: its lasting id and its display name.</summary>
public sealed record OnlineAccount(string? OpenId, string? Name);
