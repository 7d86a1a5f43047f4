/*
 * Pressing the sticky bomb's button switches an aiming mode on or off. While it is on,
 * UpdateStickyTargeting polls the pointer each frame until a confirm attaches the bomb to the
 * monster nearest the pointer, or something ends the mode.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

// Choosing the monster that gets the sticky bomb. The game runs on meanwhile.
public sealed partial class UtilityRelicButtons
{
    const float NearSpriteSquared = 0.15f;
    const float NearCentreSquared = 0.64f;

    bool stickySelecting;
    int stickySelectionFrame;

    static Monster? MonsterAt(Vector2 point) => MonsterManager.instance.OrNull()?.monsterList
        .Where(monster => Bullet.CanAimAt(monster) && IsNear(monster, point))
        .MinBy(monster => Vector2.DistanceSquared(monster.MonsterCenterPos(), point));

    /// <summary>
    /// Near means under 0.8 units from the centre (0.8² = 0.64), or under about 0.39 from the
    /// sprite's bounds, which lets the edge of a large monster count.
    /// </summary>
    static bool IsNear(Monster monster, Vector2 point) =>
        Vector2.DistanceSquared(monster.MonsterCenterPos(), point) < NearCentreSquared
        || (monster.monsterSprite.Exists()
            && Vector2.DistanceSquared(monster.monsterSprite.Bounds.ClosestPoint(point), point) < NearSpriteSquared);

    void ToggleStickyTargeting()
    {
        if (Relic(StickyBombSlot) is not { } bomb || !IsUsable(StickyBombSlot, bomb))
            return;

        stickySelecting = !stickySelecting;
        stickySelectionFrame = Clock.Frame;
    }

    void UpdateStickyTargeting()
    {
        if (!stickySelecting)
            return;

        // A confirm for which AttachStickyBomb returns false leaves the aiming on.
        if (!RelicButtonKit.Available || Relic(StickyBombSlot) is null || AimPointer.Cancels())
            stickySelecting = false;
        else if (AimPointer.Confirms(stickySelectionFrame))
            stickySelecting = !RelicD2630.AttachStickyBomb(MonsterAt(AimPointer.WorldPoint));
    }
}
