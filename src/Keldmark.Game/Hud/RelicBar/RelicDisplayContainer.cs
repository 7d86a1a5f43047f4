using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>A relic cell of the battle bar or of the title screens.</summary>
public sealed class RelicDisplayContainer : ContainerBase
{
    public enum ContainerType
    {
        Library,
        CommanderLevelUpRewardPanel,
        LevelStatisticsPanel,
        UpgradeRelicPanel,
        InBattleRelicDisplayPanel,
    }

    public enum LevelDataType
    {
        Contrast,
        Current,
        Next,
    }

    public RelicDataSO? currentRelicDataSO;
    public UiImage iconImage = null!;
    public UiText? countText;
    public float iconSize = 80;
    public bool unlocked = true;
    public UiText? contentText;
    public UiImage? containerImage;
    public ContainerType thisContainerType;
    public UiSlider? levelSlider;
    public UiText? levelText;
    public RelicWithCount? relicWithCount;
    public UiText? upgradeButtonText;
    public UiText? rarityText;
    public LevelDataType currentLevelDataType;
    public UiButton? upgradeButton;
    public bool banRelic;
    public SceneObject? banRelicMarkEffect;
    public UiButton? banRelicButton;

    public void SetRelicWithCount(RelicWithCount record) { } // PENDING

    public void SetRelicDataAndCount(RelicDataSO relic, int count) { } // PENDING

    public void ShowContainer() { } // PENDING

    public void PlayArrivalFeedback() { } // PENDING

    public void UpgradeButtonClick() { } // PENDING

    public void BanRelicButtonClick() { } // PENDING
}
