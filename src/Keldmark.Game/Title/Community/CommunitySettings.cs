namespace Keldmark4.Title;

/// <summary>Where the community button leads.</summary>
public sealed class CommunitySettings : DataAsset
{
    public const string Path = "CommunitySettings";

    /// <summary>Opened only when it is an absolute https address.</summary>
    public string communityLink = "";
}
