using Keldmark4.Ads;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// Pausing, the run's speed, the Escape key and the windows that hold the run.
public sealed partial class GameManager
{
    const float DebugMiningTimeScale = 3;
    static readonly float[] TimeScales = [1, 2, 4];

    /// <summary>A window is open that the choice queue and the end of a wave have to wait for.</summary>
    public bool ProgressWindowOpen =>
        AdOfferPanel.IsOpen
        || WaveReportFlow.ModalOpen
        || ScreenHoldsPause
        || Visible(PausePanel.instance)
        || Visible(RelicChoosePanel.instnace)
        || Visible(WeaponChoosePanel.instance)
        || Visible(MiningDeviceChoosePanel.instance);

    /// <summary>These screens keep the game paused, whoever asks, and unpause it themselves as they close.</summary>
    static bool ScreenHoldsPause =>
        BaseRetrofitPanel.IsOpen || EndlessRecycleUI.IsOpen || SpecialRelicButtons.IsChoosing || UtilityRelicButtons.IsOpen;

    public static bool Visible(Component? panel) => panel.Exists() && panel.Owner.IsActive;

    public void GamePause()
    {
        Clock.Scale = 0;
        gameCanvas.HideWaveTimerPanel();
        EffectCanvas.instance.HideMonsterLifeSliders();
        paused = true;
        MiningRobotSliderPanel.instance.HideSliders();
    }

    public void GameUnPause()
    {
        if (landingIntroPlaying || ScreenHoldsPause)
            return;

        bool hurried = thisGameState == GameState.Mining && DebugManager.instance.fiveTimeSpeedWhenMining;
        Clock.Scale = hurried ? DebugMiningTimeScale : TimeScales[(int)thisTimeScaleType];
        gameCanvas.OrNull()?.ShowWaveTimerPanel();
        EffectCanvas.instance.ShowMonsterLifeSliders();
        paused = false;
        MiningRobotSliderPanel.instance.ShowSliders();
    }

    public void GameSpeedUp() => StepSpeed(1);

    public void GameSpeedDown() => StepSpeed(-1);

    void StepSpeed(int steps)
    {
        thisTimeScaleType = (TimeScaleType)(((int)thisTimeScaleType + steps + TimeScales.Length) % TimeScales.Length);
        GameUnPause();
    }

    // A screen that closes on Escape consumes the press, so it never gets here. Here it is only read: a press that
    // finds the game paused by such a screen is left for that screen.
    void EscapePauseLogic()
    {
        if (!Keyboard.WasPressed(Key.Escape) || landingIntroPlaying || TrainingRange.IsActive)
            return;

        if (WaveReportFlow.ModalOpen || UpdateLogPanel.ModalOpen || AdOfferPanel.IsOpen)
            return;

        if (paused)
            PausePanel.instance.OrNull()?.ResumeButtonClick();
        else
            gameCanvas.PauseButtonClick();
    }
}
