using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>One ore of the chosen planet, with its share of the drops.</summary>
public sealed class OreDropChanceContainer : ContainerBase
{
    const float IconSize = 60;

    public UiImage iconImage = null!;
    public OreDataSO? oreDataSO;
    public UiText contentText = null!;

    public void SetOreDataSO(OreDataSO ore)
    {
        oreDataSO = ore;
        ShowContainer();
    }

    public void ShowContainer()
    {
        iconImage.Sprite = oreDataSO?.oreIcon;
        GameEngine.FixImageWithSize(iconImage, IconSize);
    }

    public void ShowString(string text) => contentText.Text = text;
}
