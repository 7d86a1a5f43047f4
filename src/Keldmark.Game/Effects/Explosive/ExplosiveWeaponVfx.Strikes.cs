/*
 * Carries each launched bomb through two phases, a fall and a short wait after the explosion, and
 * then deals its damage. LaunchRelicNuke only queues a strike; UpdateNuclearStrikes, called from
 * Build, advances and draws it. Fall switches the phase by setting Impacted and restarting
 * Elapsed, so the same timer serves both. A strike whose run is no longer in play is dropped
 * without exploding or doing damage.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Effects;

// The nuclear relic's bomb. Unlike every other effect it changes the game: its damage lands when the picture says so.
public sealed partial class ExplosiveWeaponVfx
{
    public const float NuclearFallDuration = 1.15f;
    public const float NuclearDamageDelay = 0.35f;

    const float BombLength = 1.85f;

    static readonly Color LitHull = new(0.8f, 0.85f, 0.9f);
    static readonly Color ShadedHull = new(0.35f, 0.42f, 0.5f);

    readonly List<NuclearStrike> strikes = [];

    public static void LaunchRelicNuke(Vector2 center, float radius, float damage)
    {
        // With the camera at y 0, Size 10 and a target at y -3, the height is 10 + 3 + 4 = 17, so
        // the bomb starts 3.4 to the left and 17 above. The minimum of 12 also keeps Start apart
        // from Center, which the direction in DrawFallingNuke relies on.
        var start = center + new Vector2(-0.2f, 1) * DropHeight(center);
        Get().strikes.Add(new(start, center, radius, damage, GameManager.instance));
    }

    /// <summary>High enough for the bomb to start out of sight.</summary>
    static float DropHeight(Vector2 center)
    {
        const float AboveView = 4, Lowest = 12, WithoutCamera = 18;
        var camera = Camera.Main;
        return camera.Exists() ? MathF.Max(camera.Position.Y + camera.Size - center.Y + AboveView, Lowest) : WithoutCamera;
    }

    void UpdateNuclearStrikes()
    {
        // A strike's damage can set off something that empties the list.
        for (var i = strikes.Count - 1; i >= 0 && i < strikes.Count; i--)
        {
            var strike = strikes[i];
            if (!strike.IsRunInPlay)
            {
                strikes.RemoveAt(i);
                continue;
            }

            // While paused, this equals Elapsed: the bomb is still drawn, but lays no smoke.
            var previous = strike.Elapsed;
            if (!strike.Game.paused)
                strike.Elapsed += Clock.Delta;

            if (!strike.Impacted)
            {
                Fall(strike, previous);
            }
            else if (strike.Elapsed >= NuclearDamageDelay)
            {
                // Removed before the damage is dealt, because Burst may change the list and i
                // might then point at another strike.
                strikes.RemoveAt(i);
                RelicTacticalEffect.Burst(strike.Center, strike.Radius, strike.Damage);
            }
        }
    }

    void Fall(NuclearStrike strike, float previous)
    {
        if (strike.Elapsed < NuclearFallDuration)
        {
            DrawFallingNuke(strike, previous);
            return;
        }

        // The damage delay counts from zero, so the damage comes in a later update than the
        // explosion, at least 1.5 unpaused seconds after the launch.
        strike.Impacted = true;
        strike.Elapsed = 0;
        // Only the drawn size is limited: a radius of 20 gives 12, cut to 9, while the damage
        // later uses the full 20.
        Explode(WeaponType.Nuke, strike.Center, strike.Radius, drawnRadius: Calc.Clamp(0.6f * strike.Radius, 4, 9));
        MainCam.instance.OrNull()?.NuclearImpactShake();
    }

    void DrawFallingNuke(NuclearStrike strike, float previous)
    {
        var flicker = 0.25f * MathF.Sin(16 * strike.Elapsed);
        DrawTargetMarker(strike.Center, Calc.Clamp01(strike.Elapsed / NuclearFallDuration), flicker);

        var down = (strike.Center - strike.Start).Normalized();
        var tip = strike.TipAt(strike.Elapsed);
        DrawBomb(tip, down);

        var tail = tip - down * BombLength;
        Shapes.Segment(tail, tail - down * (2.45f + flicker), 0.28f, Orange.WithAlpha(0.8f));
        Shapes.Segment(tail, tail - down * 1.5f, 0.12f, Hot);
        if (previous < strike.Elapsed)
            LaySmoke(strike.TipAt(previous) - down * BombLength, tail);
    }

    void DrawTargetMarker(Vector2 center, float progress, float flicker)
    {
        const float Arm = 1.8f;
        // The ring closes in from 3 to 1.2 as the bomb falls, and is at 2.1 halfway through the
        // time.
        Shapes.SoftRing(center, (1 - progress) * 1.8f + 1.2f, 0.055f, Orange.WithAlpha(0.65f + flicker));
        Shapes.Segment(center - Vector2.UnitX * Arm, center + Vector2.UnitX * Arm, 0.025f, Gold.WithAlpha(0.65f));
        Shapes.Segment(center - Vector2.UnitY * Arm, center + Vector2.UnitY * Arm, 0.025f, Gold.WithAlpha(0.65f));
    }

    /// <summary>The nose, the body and two fins.</summary>
    void DrawBomb(Vector2 tip, Vector2 down)
    {
        // Measures back from the nose along the axis and aside across it, and returns the vertex
        // index that the shapes below are built from.
        int At(float back, float aside, Color color) => Shapes.Add(tip - down * back + down.Perpendicular() * aside, color);

        Shapes.Triangle(At(0, 0, Hot), At(0.55f, 0.25f, Orange), At(0.55f, -0.25f, Orange));
        Shapes.Quad(
            At(0.5f, 0.25f, LitHull), At(0.5f, -0.25f, ShadedHull), At(1.8f, -0.25f, ShadedHull), At(1.8f, 0.25f, LitHull));
        for (var side = -1; side <= 1; side += 2)
            Shapes.Triangle(At(1.15f, 0.2f * side, Orange), At(1.95f, 0.6f * side, Orange), At(BombLength, 0.2f * side, Gold));
    }

    /// <summary>Fills the way that the tail came since the last frame.</summary>
    static void LaySmoke(Vector2 from, Vector2 to)
    {
        const float Spacing = 0.3f;
        // A way of 2 takes 7 puffs. Beyond 4.8 the limit of 16 holds and the gaps widen. Counting
        // from 1 skips the starting point, where the last frame's final puff lies.
        var puffs = Calc.Clamp(Calc.CeilToInt(Vector2.Distance(from, to) / Spacing), 1, 16);
        for (var i = 1; i <= puffs; i++)
            MissileVfx.Smoke(Vector2.Lerp(from, to, (float)i / puffs), 3);
    }

    /// <param name="Game">The run that launched it.</param>
    sealed record NuclearStrike(Vector2 Start, Vector2 Center, float Radius, float Damage, GameManager Game)
    {
        /// <summary>Game seconds since the launch or, once it has impacted, since the explosion.</summary>
        public float Elapsed { get; set; }

        public bool Impacted { get; set; }

        public bool IsRunInPlay => Game == GameManager.instance && GameManager.RunInProgress;

        /// <summary>
        /// Squaring makes the bomb speed up: after half the time it has covered a quarter of the
        /// way.
        /// </summary>
        public Vector2 TipAt(float elapsed) => Calc.Lerp(Start, Center, MathF.Pow(elapsed / NuclearFallDuration, 2));
    }
}
