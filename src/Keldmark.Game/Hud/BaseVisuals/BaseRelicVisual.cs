/*
 * Decides when the base's relic pieces are shown and feeds the drawing methods of this class. The
 * static calls find or add the component on the current base, set its visibility and may start a
 * pulse. In the late frame, OnLateFrame then fades the pulses, compares the shield with its last
 * value and rebuilds the mesh, in that order, so that the drawing uses fresh values. The mesh
 * hangs on a separate scene object, which this component must move, hide and destroy itself.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>
/// Draws the defensive relics and the shield on the base, as one mesh that is rebuilt every frame.
/// This part holds the state: a pulse jumps to 1 when its relic acts, and falls back to 0 in game time.
/// </summary>
public sealed partial class BaseRelicVisual : Component
{
    const int OrdersAboveBase = 3;
    const float HullMargin = 0.16f;

    /// <summary>
    /// Applied to each axis by itself: a picture of half size 0.4 by 0.5 gives 0.56 by 0.66 with
    /// the margin, and then 0.65 by 0.66.
    /// </summary>
    static readonly Vector2 SmallestHull = new(0.65f, 0.55f);

    readonly Mesh mesh = new();
    TheBase? owner;
    MeshVisual surface = null!;
    bool visible;
    float blockPulse, shieldPulse, sandPulse, titaniumPulse, solarPulse, wirePulse, unyieldingPulse;
    float previousShield;
    /// <summary>
    /// The shield's value after its latest rise, not its highest ever. From 10 down to 4 and up to
    /// 6 it becomes 6, and the bubble looks full again.
    /// </summary>
    float shieldPeak;

    public static void Refresh(bool show) => Show(show);

    /// <summary>The anti-air net has stopped a hit.</summary>
    public static void Block() => Show(true)?.blockPulse = 1;

    public static void ShieldCreated() => Show(true)?.shieldPulse = 1;

    /// <summary>Flashes the piece of the relic of that name.</summary>
    public static void Pulse(string key)
    {
        // Null means that there is no base. Otherwise the visual has now been made visible, even
        // if the name matches no case below.
        if (Show(true) is not { } visual)
            return;

        switch (key)
        {
            case "sandbags":
                visual.sandPulse = 1;
                break;
            case "titaniumAlloy":
                visual.titaniumPulse = 1;
                break;
            case "solarPanel":
                visual.solarPulse = 1;
                break;
            case "barbedWire":
                visual.wirePulse = 1;
                break;
            case "unyielding":
                visual.unyieldingPulse = 1;
                break;
        }
    }

    protected override void OnCreate()
    {
        owner = Owner.Get<TheBase>();
        mesh.Reserve(4096, 8192);

        // Not a child of the base, whose tint, scale and life bar must not be affected by it.
        surface = new SceneObject("Base relic armor, net and shield").Add(new MeshVisual { Mesh = mesh });
    }

    protected override void OnLateFrame()
    {
        // While one of these conditions fails, the method returns before fading, so pulses keep
        // their value and go on once the pieces are shown again.
        var home = visible && GameManager.OnPlanet && IsStanding(owner) ? owner : null;
        surface.Owner.SetActive(home is not null);
        if (home is null)
            return;

        FadePulses();
        TrackShield(MathF.Max(home.shieldValue, 0));
        Draw(home);
    }

    /// <summary>
    /// The surface is an object of its own and would stay on screen without this. It may already be
    /// gone when the scene is torn down, hence the null check.
    /// </summary>
    protected override void OnDisable() => surface.OrNull()?.Owner.SetActive(false);

    protected override void OnDestroy() => surface.OrNull()?.Owner.Destroy();

    /// <summary>
    /// Adds the component even when asked to hide it. Gives null if there is no base, which callers
    /// must expect.
    /// </summary>
    static BaseRelicVisual? Show(bool show)
    {
        var visual = TheBase.instance.OrNull()?.Owner.GetOrAdd<BaseRelicVisual>();
        visual?.visible = show;
        return visual;
    }

    static bool IsStanding(TheBase? home) =>
        home.Exists() && home.lifeCurrent > 0 && home.baseSpriteRenderer.OrNull() is { Enabled: true };

    /// <summary>The owned copies and the copy joker's. The blueprint's copy is not shown.</summary>
    static int Count(string key) => RelicManager.instance.OrNull() is { } relics
        ? relics.GetRelicCount(key) + (relics.CurrentCopiedRelicName == key ? 1 : 0)
        : 0;

    /// <summary>
    /// Stops at 0. The rate is the inverse of the duration: at 2 a full pulse lasts half a second.
    /// </summary>
    static void Fade(ref float pulse, float perSecond) => pulse = Calc.MoveTowards(pulse, 0, perSecond * Clock.Delta);

    void FadePulses()
    {
        Fade(ref blockPulse, 1.7f);
        Fade(ref sandPulse, 2);
        Fade(ref titaniumPulse, 1);
        Fade(ref solarPulse, 1);
        Fade(ref wirePulse, 1.8f);
        Fade(ref unyieldingPulse, 1.2f);
    }

    void TrackShield(float shield)
    {
        // A gain and a loss both flash. The tolerance ignores rounding noise.
        if (!Calc.Approximately(shield, previousShield))
            shieldPulse = 1;
        if (shield > previousShield)
            shieldPeak = shield;
        previousShield = shield;
        Fade(ref shieldPulse, 1.4f);
    }

    void Draw(TheBase home)
    {
        var picture = home.baseSpriteRenderer;
        mesh.Clear();
        surface.Position = home.Owner.DrawPosition;
        surface.SortingOrder = picture.SortingOrder + OrdersAboveBase;
        // Turns the ground's world height into one relative to the base. Clip reads it for each
        // vertex, so it must be set before the first shape.
        groundLevel = BaseGroundVfx.GroundY - home.Position.Y;

        var center = picture.Bounds.Center - home.Position;
        var hull = Vector2.Max(picture.Bounds.HalfSize + new Vector2(HullMargin), SmallestHull);
        if (Count("shockwave") > 0)
            DrawShockwave(Clock.Time);
        if (Count("steelPlate") is > 0 and var plates)
            DrawSteelPlate(center, hull, plates);
        if (Count("shellSpikes") > 0)
            DrawShellSpikes(center, hull);
        // The pulse alone is enough here, as for the shield below, so a flash can fade out after
        // its cause is gone.
        if (Count("antiAirNet") > 0 || blockPulse > 0)
            DrawAntiAirNet(center, hull);
        if (home.shieldValue > 0 || shieldPulse > 0)
            DrawShield(center, hull, home.shieldValue, Clock.Time);
        DrawStructures(home, center, hull, Clock.Time);
    }
}
