/*
 * Shows one difficulty tier as a plate and turns a click on it into the planet's chosen tier.
 * ShowContainer draws from the public flags and the index, so these must be set before it is
 * called. A click writes the index to the current difficulty record and has the panel show its
 * detail again.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>One tier of the chosen planet.</summary>
public sealed class LevelDifficultyContainer : ContainerBase
{
    public int difficultyIndex;
    public bool unlocked;
    public bool choosed;
    public bool passed;
    public UiText difficultyIndexText = null!;
    public UiImage containerImage = null!;
    public UiImage passedMarkImage = null!;

    public override void OnClickDown()
    {
        base.OnClickDown();
        var panel = LevelChoosePanel.instance;
        if (!unlocked || panel.currentLevelDifficultyData is not { } record)
            return;

        // The record is the save's own, so the choice is stored with the next save.
        record.currentChooseDifficultyIndex = difficultyIndex;
        panel.ShowLevelDetail();
    }

    public void ShowContainer()
    {
        // An unlocked tier's index must lie within DifficultyTier.All; a locked tier shows its
        // question mark without looking it up.
        if (unlocked)
        {
            difficultyIndexText.Text = LocalizationManager.Instance.Get(DifficultyTier.All[difficultyIndex].NameKey);
            containerImage.Color = choosed ? Color.White : Color.Grey;
        }
        else
        {
            difficultyIndexText.Text = "?";
            containerImage.Color = Color.Black;
        }

        passedMarkImage.Owner.SetActive(passed);
    }
}
