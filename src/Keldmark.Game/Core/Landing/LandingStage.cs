/*
 * Records the state of sprites, HUD and camera view in the constructor while hiding them, and puts
 * it back in Dispose. In between, LandingSequence calls RevealSprites once and then ZoomIn and
 * FadeInHud on each exit frame. Scene objects may vanish during the landing, so they are checked
 * before they are written to.
 */
using Keldmark4.Combat;
using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Clears the stage for the landing (base, mining devices, HUD and camera),
/// and puts it all back when disposed.</summary>
sealed class LandingStage : IDisposable
{
    const float HiddenPanelScale = 0.94f;
    const float HudFadeSeconds = 0.65f;
    const float LifeBarFadeStart = 0.3f;
    const float LifeBarFadeEnd = 0.7f;

    readonly GameManager game;
    /// <summary>
    /// The earlier state is kept with each sprite, so one that was already disabled stays disabled
    /// after the landing.
    /// </summary>
    readonly List<(SpriteVisual Visual, bool WasEnabled)> hidden;
    readonly List<(SpriteVisual Visual, bool WasEnabled)> miners;
    readonly UiGroup? healthGroup;
    readonly UiGroup hudGroup;
    readonly float healthAlpha;
    readonly float hudAlpha;
    readonly bool hudInteractable;
    readonly bool hudRaycasts;
    readonly List<(SceneObject Panel, Vector2 Scale)> hudPanels;
    readonly MainCam landingCamera = MainCam.instance;

    public LandingStage(GameManager game, TheBase home)
    {
        this.game = game;
        hidden = HideSprites(home);
        miners = HideSprites(MiningDeviceManager.instance);

        healthGroup = BaseLifeSliderPanel.instance.OrNull()?.Owner.GetOrAdd<UiGroup>();
        // Fades multiply this recorded alpha: a bar that stood at 0.8 is at 0.4 halfway through.
        healthAlpha = healthGroup?.Alpha ?? 1;

        var hud = game.gameCanvas.Owner;
        hudGroup = hud.GetOrAdd<UiGroup>();
        (hudAlpha, hudInteractable, hudRaycasts) = (hudGroup.Alpha, hudGroup.Interactable, hudGroup.BlocksPointer);
        // The old values must be read before this line. Only Dispose restores them, so the HUD
        // ignores input even once it has faded in.
        hudGroup.Interactable = hudGroup.BlocksPointer = false;
        hudPanels = [.. hud.Children.Select(panel => (panel, panel.LocalScale))];
        SetHud(shown: 0, lifeBarShown: 0);

        landingCamera.OrNull()?.BeginLandingView();
    }

    /// <summary>The base comes back too, behind its finished likeness, because the life bar fades in above its sprites.</summary>
    public void RevealSprites()
    {
        RestoreSprites(hidden);
        RestoreSprites(miners);
    }

    public void ZoomIn(float progress) => landingCamera.OrNull()?.SetLandingViewProgress(progress);

    /// <summary>
    /// The life bar starts later than the rest: at 0.5 s it is at (0.5 - 0.3) / 0.4 = 0.5.
    /// </summary>
    public void FadeInHud(float seconds) =>
        SetHud(Calc.SmoothStep(seconds / HudFadeSeconds), Calc.InverseLerp(LifeBarFadeStart, LifeBarFadeEnd, seconds));

    /// <summary>
    /// Works from any point of the landing, since it sets final values instead of continuing the
    /// fades. Restoring the sprites a second time does no harm.
    /// </summary>
    public void Dispose()
    {
        landingCamera.OrNull()?.FinishLandingView(game.thisGameState != GameManager.GameState.Title);
        RevealSprites();
        SetHud(shown: 1, lifeBarShown: 1);
        if (hudGroup.Exists())
            (hudGroup.Interactable, hudGroup.BlocksPointer) = (hudInteractable, hudRaycasts);
    }

    void SetHud(float shown, float lifeBarShown)
    {
        if (healthGroup.Exists())
            healthGroup.Alpha = lifeBarShown * healthAlpha;

        if (hudGroup.Exists())
            hudGroup.Alpha = shown * hudAlpha;

        // Scaling starts from the recorded size, so repeated calls do not add up. Halfway, a panel
        // is at 0.97 of it.
        foreach (var (panel, scale) in hudPanels)
        {
            if (panel.Exists())
                panel.LocalScale = scale * Calc.Lerp(HiddenPanelScale, 1, shown);
        }
    }

    static List<(SpriteVisual, bool)> HideSprites(Component? root)
    {
        if (!root.Exists())
            return [];

        // Sprites on inactive objects are included, or they would show if activated during the
        // landing.
        var visuals = root.Owner.AllBelow<SpriteVisual>(includeInactive: true);
        var before = visuals.ConvertAll(visual => (visual, visual.Enabled));
        visuals.ForEach(visual => visual.Enabled = false);
        return before;
    }

    static void RestoreSprites(List<(SpriteVisual Visual, bool WasEnabled)> sprites)
    {
        foreach (var (visual, wasEnabled) in sprites)
        {
            if (visual.Exists())
                visual.Enabled = wasEnabled;
        }
    }
}
