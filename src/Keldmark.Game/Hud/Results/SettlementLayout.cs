namespace Keldmark4.Hud;

/// <summary>Fits a result screen into the window.</summary>
public sealed class SettlementLayout : Component
{
    public static SettlementLayout Attach(Component screen, LevelStatisticsPanel? statistics) => screen.Owner.GetOrAdd<SettlementLayout>(); // PENDING

    public void SetRewardButton(UiButton button) { } // PENDING
}
