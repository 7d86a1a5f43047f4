/*
 * Builds the defeat screen from ResultScreen's shared parts, with a button that restarts the game.
 * On the first frame the base class adds the statistics and the layout, and after an endless run
 * was retired the heading gets another text.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The screen after a defeat, or after retiring from an endless run.</summary>
public sealed class GameOverPanel : ResultScreen
{
    public void RestartButtonClick() => GameManager.instance.RestartGame();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!GameManager.instance.EndlessRetired)
            return;

        // Changing the localization key, not the text, leaves the wording to LocalizeText;
        // headings without that component are passed over.
        foreach (var heading in Owner.AllBelow<UiText>(includeInactive: true).Where(IsNamedAsHeading))
            heading.Owner.Get<LocalizeText>()?.SetKey("endlessRetiredTitle");
    }

    [Template("Prefab/ui/gameOverPanel")]
    static SceneObject BuildTemplate()
    {
        var panel = new SceneObject("gameOverPanel").Add<GameOverPanel>();
        return panel.BuildScreen("bg", "resultDefeat", new(1, 0.56f, 0.4f), panel.RestartButtonClick);
    }
}
