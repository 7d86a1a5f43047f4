using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>The icon of an entry of the buff list.</summary>
public sealed class BuffDataSO : DataAsset
{
    public Sprite? buffIcon;
    public BuffContainer.BuffType currentBuffType;
}
