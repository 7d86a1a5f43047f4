/*
 * Plays the landing as an iterator that LandingStepper advances. A timed descent moves the craft
 * and its caption, then a shorter exit phase reveals the sprites, zooms the camera, rolls out the
 * robots and fades in the HUD. The three using objects undo their own changes, so ending or
 * disposing the enumerator midway cleans up in reverse order: craft, overlay, stage.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>The opening of a planet: a craft lands and becomes the base, the robots roll out and the HUD fades in.</summary>
static class LandingSequence
{
    const float LongestFrame = 0.05f;
    const float DescentSeconds = 3.6f;
    const float BaseReadyAt = 3.3f;
    const float ExitSeconds = 1.15f;
    const float RollOutSeconds = 0.7f;
    const float FirstRobotDistance = 0.65f;
    const float RobotSpacing = 0.18f;

    /// <summary>
    /// A hitch of 0.5 s advances the landing by only 0.05 s, so it runs longer instead of jumping
    /// ahead.
    /// </summary>
    static float FrameSeconds => MathF.Min(Clock.UnscaledDelta, LongestFrame);

    /// <summary>One step per frame. Disposing it puts back everything that it changed.</summary>
    public static IEnumerator<object?> PlayBaseLanding(GameManager game)
    {
        // Leaving here comes before the pause and the stage, so nothing has to be undone.
        var home = TheBase.instance;
        if (!home.Exists() || home.baseSpriteRenderer.OrNull()?.Sprite is null)
            yield break;

        game.CancelEventCheck();
        game.GamePause();
        using var stage = new LandingStage(game, home);
        using var overlay = new LandingOverlay();
        using var craft = new LandingCraft(home.baseSpriteRenderer);

        for (float elapsed = 0; elapsed < DescentSeconds;)
        {
            if (IsCalledOff())
                yield break;

            elapsed += FrameSeconds;
            craft.Show(elapsed);
            overlay.Caption = DescentCaption(elapsed);
            yield return null;
        }

        // A frame has passed since the loop's last check, and the base may have gone in it.
        if (IsCalledOff())
            yield break;

        stage.RevealSprites();
        // The copy keeps indexes, and so the spacing, steady if the list changes during the exit.
        MiningRobot[] robots = [.. RobotManager.instance.OrNull()?.robotList ?? []];
        var exitOrigin = home.Position;
        overlay.Caption = Bilingual.Pick("基地就绪 · 矿机出舱", "BASE READY · DEPLOYING WORKERS");

        for (float t = 0; t < ExitSeconds && !IsCalledOff(); t += FrameSeconds)
        {
            stage.ZoomIn(t / ExitSeconds);
            RollOut(robots, exitOrigin, t);
            stage.FadeInHud(t);
            yield return null;
        }

        bool IsCalledOff() => !home.Exists() || game.thisGameState == GameManager.GameState.Title;
    }

    static string DescentCaption(float elapsed) => elapsed switch
    {
        < LandingCraft.TouchdownAt => Bilingual.Pick("正在降落星球表面…", "DESCENDING TO THE SURFACE…"),
        < BaseReadyAt => Bilingual.Pick("着陆完成 · 基地展开中", "TOUCHDOWN · DEPLOYING BASE"),
        _ => Bilingual.Pick("基地就绪", "BASE READY"),
    };

    static void RollOut(MiningRobot[] robots, Vector2 origin, float t)
    {
        bool mineIsLeft = Mine.goldMine.Exists() && Mine.goldMine.Position.X < origin.X;
        float travelled = (mineIsLeft ? -1 : 1) * Calc.SmoothStep(t / RollOutSeconds);
        // With travelled at 1, the third robot (i = 2) stands 0.65 + 2 × 0.18 = 1.01 from the
        // origin. A skipped robot leaves its place empty.
        for (int i = 0; i < robots.Length; i++)
        {
            var robot = robots[i];
            if (!robot.Exists() || !robot.Owner.IsActive)
                continue;

            robot.Position = origin + new Vector2(travelled * (FirstRobotDistance + RobotSpacing * i), 0);
            robot.robotRoot.LocalAngle = 0;
            robot.robotRoot.Yaw = mineIsLeft ? 180 : 0;
        }
    }
}
