namespace Keldmark4.Core;

/// <summary>A way of mining that a planet can offer.</summary>
public sealed class MiningDeviceDataSO : DataAsset
{
    public const string Folder = "MiningDeviceDataSOs";

    /// <summary>"robot", "gold rush" or "missile drone"; also the string key of the name.</summary>
    public string deviceKey = "";
    public string deviceNameCH = "";
    public string deviceDesc = "";
    public Sprite? deviceIcon;

    public string GetDesc() => LocalizationManager.Instance.Get(deviceKey);
}
