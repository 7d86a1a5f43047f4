namespace Keldmark4.Core;

// The end of a wave, which the wave's settlement carries out: its report, its rewards and the supplies that follow it.
public sealed partial class GameManager
{
    readonly WaveSettlement settlement;

    public bool CanSettleWave => settlement.CanSettle;

    /// <summary>The last monster of the wave is gone.</summary>
    public void FightingOver() => settlement.Begin();

    /// <summary>Settles the wave, and goes on to the victory or to the next mining phase.</summary>
    public void FinishFightingOver() => settlement.Finish();

    public void SettleWaveRelicRewards() => WaveSettlement.SettleRelicRewards();
}
