namespace Keldmark4.Core;

/// <summary>Pages that the game opens in the browser. A button whose address is empty does nothing.</summary>
public sealed class LinkSettings : DataAsset
{
    public string problemReportUrl = "";
    public string communityUrl = "";

    public static LinkSettings Current => Content.Require<LinkSettings>("LinkSettings");
}
