namespace Keldmark4.Hud;

/// <summary>The battle canvas.</summary>
public sealed class GameCanvas : Component
{
    public static GameCanvas instance = null!;

    public void SpawnWeaponChoosePanel() { } // PENDING

    public void SpawnRelicChoosePanel() { } // PENDING

    public void SpawnRelicChoosePanelDirect() { } // PENDING

    public void SpawnTripleRelicChoice() { } // PENDING

    public void SpawnDuplicateRelicPanel() { } // PENDING

    public void SpawnMiningDeviceChoosePanel() { } // PENDING

    public void UpgradeButtonClick() { } // PENDING

    public void SpawnUpgradePanel() { } // PENDING

    public void SpawnGameOverPanel() { } // PENDING

    public void SpawnGameWinPanel() { } // PENDING

    public void DebugAddWeapon() { } // PENDING

    public void DebugAddRelic() { } // PENDING

    public void PauseButtonClick() { } // PENDING

    public void HideWaveTimerPanel() { } // PENDING

    public void ShowWaveTimerPanel() { } // PENDING

    public void RefreshEndlessSpeedButton() { } // PENDING

    protected override void OnCreate() => instance = this;
}
