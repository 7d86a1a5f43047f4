/*
 * Stages one delivery as a function of elapsed time. The constructor plans the fall and builds the
 * parts, with a hull of sprites for a retrofit or a SupplyCrateWorld otherwise; it does not
 * animate, so the owner has to call ShowAt with the time since the start. ShowAt moves the pod,
 * then flickers the flames before touchdown or squashes and opens the pod after it, and spreads
 * the dust. Squash and lid are written after touchdown only, so time is expected to run forwards.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>A delivery in the world: a pod that falls at a slant beside the base, raises dust and opens.</summary>
public sealed class SupplyPod
{
    public const float FallSeconds = 1.35f;

    const float DistanceFromBase = 2.2f;
    const float SidewaysDrift = 2;
    const float StartViewportHeight = 1.25f;
    const float StartTilt = 12;
    /// <summary>
    /// Starts 0.18 seconds before touchdown, while the flames still burn.
    /// </summary>
    const float DustStart = 1.17f;
    const float DustSeconds = 0.9f;
    const int DustPuffs = 14;
    const float LidHeight = 1.27f;

    /// <summary>The part of the viewport that a pod may land in.</summary>
    static readonly Rect LandingZone = Rect.Between(new(0.18f, 0.15f), new(0.82f, 0.55f));
    static readonly Vector2 FlameSize = new(0.6f, 1.2f);
    static readonly Vector2 CoreSize = new(0.25f, 0.7f);

    /// <summary>Weapons come down on the left (-1), relics on the right.</summary>
    readonly int side;

    readonly SceneObject pod;
    readonly Vector2 landing;
    readonly Vector2 start;
    /// <summary>
    /// Either the lid or the crate is set, never both: the lid belongs to a retrofit's hull.
    /// </summary>
    readonly SpriteVisual? lid;
    readonly SupplyCrateWorld? crate;
    readonly SpriteVisual flame;
    readonly SpriteVisual core;
    readonly SpriteVisual shadow;
    readonly SpriteVisual[] dust = new SpriteVisual[DustPuffs];

    public SupplyPod(bool weapon, bool retrofit)
    {
        // Must be set before PlanFall, which reads it. Likewise Accent and pod have to exist
        // before the hull and flames are built.
        side = weapon ? -1 : 1;
        Accent = retrofit ? Palette.Waves.RetrofitAccent : SupplyCrateGraphic.Accent(weapon);
        Root = new(weapon ? "Weapon supply delivery" : "Relic supply delivery");
        pod = Root.AddChild("Supply pod");
        (start, landing) = PlanFall(Camera.Main);

        if (retrofit)
            lid = BuildRetrofitHull();
        else
            crate = SupplyCrateWorld.Create(pod, weapon);

        flame = DeliveryPart(pod, "Retro flame", new(0, -0.42f), FlameSize, Accent.WithAlpha(0.75f), 22, round: true);
        core = DeliveryPart(pod, "Flame core", new(0, -0.22f), CoreSize, new(1, 1, 0.85f, 0.9f), 23, round: true);
        shadow = DeliveryPart(Root, "Landing shadow", landing, new(1.7f, 0.22f), Color.Black.WithAlpha(0.25f), 20, round: true);
        for (var i = 0; i < dust.Length; i++)
            dust[i] = DeliveryPart(Root, "Landing dust", landing, new(0.1f), Color.Clear, 28, round: true);
    }

    /// <summary>Holds everything; whoever made the pod destroys it.</summary>
    public SceneObject Root { get; }

    public Color Accent { get; }

    /// <summary>Poses the whole scene as it is some seconds into the delivery.</summary>
    public void ShowAt(float elapsed)
    {
        // Fast at first and braking towards the ground. Halfway through the time, three quarters
        // of the way is done, the tilt is down from 12 to 3 degrees and the shadow's alpha is
        // 0.225.
        var fallen = Ease.OutQuad.At(Calc.Clamp01(elapsed / FallSeconds));
        pod.Position = Calc.Lerp(start, landing, fallen);
        pod.LocalAngle = -side * StartTilt * (1 - fallen);
        shadow.Color = Color.Black.WithAlpha(0.3f * fallen);

        flame.Enabled = core.Enabled = elapsed < FallSeconds;
        if (elapsed < FallSeconds)
            FlickerFlames(elapsed);
        else
            SettleAndOpen(elapsed - FallSeconds);

        SpreadDust(Calc.Clamp01((elapsed - DustStart) / DustSeconds));
    }

    static SpriteVisual DeliveryPart(
        SceneObject parent, string name, Vector2 position, Vector2 size, Color color, int order, bool round = false)
    {
        // Without a sprite manager, round parts fall back to the plain white sprite.
        var circle = round ? SpriteManager.instance.OrNull()?.circleBgSprite : null;
        var part = parent.AddChild(name)
            .Add(new SpriteVisual { Sprite = circle ?? Sprite.White, Color = color, SortingOrder = order });
        part.Owner.LocalPosition = position;
        DeliverySize(part, size);
        return part;
    }

    /// <summary>
    /// Dividing by the sprite's size makes the given size hold for any sprite; the lower bound
    /// avoids dividing by zero.
    /// </summary>
    static void DeliverySize(SpriteVisual part, Vector2 size) =>
        part.Owner.LocalScale = size / Vector2.Max(part.Sprite!.Size, new(0.001f));

    (Vector2 Start, Vector2 Landing) PlanFall(Camera camera)
    {
        // The spot beside the base is pulled into the landing zone, so a viewport point of (0.1,
        // 0.3) becomes (0.18, 0.3). The start lies a quarter of a view above the top edge and 2
        // units further out, which makes the pod slant in towards the base. Camera and base are
        // read once, so later movement does not shift the landing.
        var besideBase = TheBase.instance.Position + new Vector2(side * DistanceFromBase, 0);
        var inView = LandingZone.ClosestPoint(camera.WorldToViewport(besideBase));
        var overhead = camera.ViewportToWorld(inView.WithY(StartViewportHeight));
        return (overhead + new Vector2(side * SidewaysDrift, 0), camera.ViewportToWorld(inView));
    }

    /// <summary>Returns the hull's lid.</summary>
    SpriteVisual BuildRetrofitHull()
    {
        DeliveryPart(pod, "Hull", new(0, 0.65f), new(1.1f, 1.2f), new(0.15f, 0.21f, 0.29f), 24);
        DeliveryPart(pod, "Face", new(0, 0.64f), new(0.85f, 0.92f), new(0.36f, 0.45f, 0.52f), 25);
        // Mirrors the armour and feet. Sorting orders rise from the hull at 24 to the emblem and
        // lid at 27, with the flames behind and the dust in front.
        foreach (var sign in (ReadOnlySpan<int>)[-1, 1])
        {
            DeliveryPart(pod, "Armour", new(0.46f * sign, 0.68f), new(0.14f, 1.13f), Accent, 26);
            DeliveryPart(pod, "Landing foot", new(0.48f * sign, 0.07f), new(0.4f, 0.15f), new(0.08f, 0.12f, 0.18f), 26);
        }

        DeliveryPart(pod, "Emblem recess", new(0, 0.66f), new(0.58f, 0.56f), new(0.035f, 0.07f, 0.12f), 26);
        DeliveryPart(pod, "Retrofit tower", new(0, 0.7f), new(0.16f, 0.38f), Accent, 27);
        DeliveryPart(pod, "Retrofit foundation", new(0, 0.53f), new(0.42f, 0.1f), Accent, 27);
        return DeliveryPart(pod, "Opening lid", new(0, LidHeight), new(1.2f, 0.2f), Accent, 27);
    }

    void FlickerFlames(float elapsed)
    {
        // Stretches the height between 0.75 and 1.05, about ten times a second. It is applied to
        // the constant sizes, so the changes do not add up.
        var flicker = new Vector2(1, 0.9f + 0.15f * MathF.Sin(65 * elapsed));
        DeliverySize(flame, FlameSize * flicker);
        DeliverySize(core, CoreSize * flicker);
    }

    void SettleAndOpen(float sinceTouchdown)
    {
        // Touchdown shows the pod at 1.09 wide and 0.88 high; a tenth of a second later about 37%
        // of that deformation is left.
        var squash = MathF.Exp(-10 * sinceTouchdown);
        pod.LocalScale = new(1 + 0.09f * squash, 1 - 0.12f * squash);

        // The lid is fully open a third of a second after touchdown.
        var opening = Calc.SmoothStep(Calc.Clamp01(3 * sinceTouchdown));
        lid?.Owner.LocalPosition = new(0, LidHeight + 0.3f * opening);
        crate?.SetOpening(opening);
    }

    // Puffs go left and right by turns, each pair a little further, and rise and fall once.
    void SpreadDust(float progress)
    {
        // Zero at both ends, so the puffs are transparent before and after their time and need no
        // switching off.
        var rise = MathF.Sin(MathF.PI * progress);
        for (var i = 0; i < dust.Length; i++)
        {
            // Integer division pairs the puffs: 0 and 1 reach -1.2 and 1.2, 2 and 3 reach -1.42
            // and 1.42, and the last reaches 2.52.
            var reach = (i % 2 == 0 ? -1 : 1) * (1.2f + 0.22f * (i / 2));
            // The remainder by 3 staggers the peaks at 0.2, 0.34 and 0.48 above the landing point.
            dust[i].Position = landing + new Vector2(reach * progress, 0.05f + rise * (0.15f + 0.14f * (i % 3)));
            DeliverySize(dust[i], new(0.22f + 0.7f * progress, 0.12f + 0.4f * progress));
            // The clamp catches the sine of pi, which in floats comes out slightly below zero.
            dust[i].Color = new(0.73f, 0.69f, 0.58f, Calc.Clamp01(0.38f * rise));
        }
    }
}
