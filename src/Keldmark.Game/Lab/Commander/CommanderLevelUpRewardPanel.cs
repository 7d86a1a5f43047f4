using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>Presents the rewards of a new commander level.</summary>
public sealed class CommanderLevelUpRewardPanel : PanelBase
{
    public static CommanderLevelUpRewardPanel instance = null!;

    public static CommanderLevelUpRewardPanel NewCommanderLevelUpRewardPanel() => null!; // PENDING

    public void ConfirmButtonClick()
    {
        // PENDING
    }
}
