/*
 * Checks that the game is on a planet before reading its data, then accepts only level index 0
 * with the base-destroyed departure, outside the training range.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Combat;

/// <summary>Tells the opening story battle from ordinary runs.</summary>
public static class MobileWeaponAccess
{
    public static bool IsOpeningStoryBattle =>
        GameManager.OnPlanet && IsOpeningStoryPlanet(GameManager.instance.currentPlanetDataSO) && !TrainingRange.IsActive;

    public static bool IsOpeningStoryPlanet(LevelDataSO? planet) =>
        planet is { levelIndex: 0, leavePlanetWithBaseDestroyedStoryAnimation: true };
}
