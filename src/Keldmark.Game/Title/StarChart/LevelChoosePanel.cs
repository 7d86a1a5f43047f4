using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The planet choice.</summary>
public sealed class LevelChoosePanel : PanelBase
{
    public static LevelChoosePanel instance = null!;
    public List<LevelDataContainer> containerList = [];
    public LevelDataSO? currentLevelData;

    protected override void OnCreate() => instance = this;

    public void ShowLevelDetail(LevelDataSO? preview = null)
    {
        // PENDING
    }
}
