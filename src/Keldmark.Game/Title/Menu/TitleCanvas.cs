using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The title screen.</summary>
public sealed class TitleCanvas : Component
{
    public static TitleCanvas instance = null!;
    public UiText? labReturnHint;
    public SceneObject basePanel = null!;
    public FunctionsPanel functionsPanel = null!;
    public LabPanel labPanel = null!;
    public WeaponPanel weaponPanel = null!;
    public LibraryPanel libraryPanel = null!;
    public LevelChoosePanel levelChoosePanel = null!;
    public GameRoundPanel gameRoundPanel = null!;
    public LangButtons langButtonsPanel = null!;
    public RoundLogsPanel roundLogsPanel = null!;
    public BlackMarketPanel? blackMarketPanel;
    public UiText versionText = null!;
    public UiImage titleEN = null!;
    public UiImage titleZH = null!;
    public OptionsPanel? optionsPanel;
    public bool enteringPlanet;
    public bool RecommendLab { get; private set; }

    protected override void OnCreate() => instance = this;

    public void StartButtonClick()
    {
        // PENDING
    }

    public void BackToTitleButtonClick()
    {
        // PENDING
    }

    public void LevelButtonClick()
    {
        // PENDING
    }

    public void LabButtonClick()
    {
        // PENDING
    }

    public void WeaponButtonClick()
    {
        // PENDING
    }

    public void LibraryButtonClick()
    {
        // PENDING
    }

    public void GameRoundButtonClick()
    {
        // PENDING
    }

    public void RoundLogButtonClick()
    {
        // PENDING
    }

    public void BlackMarketButtonClick()
    {
        // PENDING
    }

    public void OptionsButtonClick()
    {
        // PENDING
    }

    public void LangButtonClick()
    {
        // PENDING
    }

    public void QuitButtonClick()
    {
        // PENDING
    }

    public void BackButtonClick()
    {
        // PENDING
    }

    public void GoButtonClick()
    {
        // PENDING
    }

    public void RefreshMenuReminders()
    {
        // PENDING
    }
}
