namespace Keldmark4.Core;

/// <summary>A variant of the base that the lab can unlock.</summary>
public sealed class BaseDataSO : DataAsset
{
    public const string Folder = "BaseDataSOs";

    public int baseIndex;
    public string baseName = "";
    public string baseNameCH = "";
    public string baseDesc = "";
    public Sprite? baseIcon;
    public int baseLife = 15;

    public void UnlockThis() => GameFileManager.instance.UnlockBase(this);

    public string GetDesc() => $"{baseNameCH}\n生命{baseLife}";
}
