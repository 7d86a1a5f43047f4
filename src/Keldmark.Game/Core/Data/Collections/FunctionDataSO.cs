/*
 * Keeps one menu page's key, icon and type; GetDesc looks functionKey up at each call, so its text
 * comes from LocalizationManager, not functionDesc.
 */
namespace Keldmark4.Core;

/// <summary>An unlockable page of the functions menu.</summary>
public sealed class FunctionDataSO : DataAsset
{
    public const string Folder = "FunctionDataSOs";

    public string functionKey = "";
    public string functionNameZH = "";
    public Sprite? functionIcon;
    public string functionDesc = "";
    public FunctionType thisFunctionType;

    public string GetDesc() => LocalizationManager.Instance.Get(functionKey);
}
