namespace Keldmark4.Waves;

/// <summary>The mining timer and wave caption at the top of the battle screen.</summary>
public sealed class WaveTimerPanel : Component
{
    public static WaveTimerPanel instance = null!;

    public void UpdateSlider(float value) { } // PENDING

    public void UpdateWaveIndex(string text) { } // PENDING

    protected override void OnCreate() => instance = this;
}
