/*
 * Animates the landing as a function of elapsed time. The constructor builds the parts once, and
 * Show then poses them all from the seconds passed, so frames may be skipped or times repeated
 * without drift. The craft descends until TouchdownAt, dust spreads around that moment, and the
 * model then fades into the hull. Dispose destroys the ship object that holds the parts.
 */
namespace Keldmark4.Core;

/// <summary>The craft's descent, with its flames, smoke and dust, and its change into the base.</summary>
sealed class LandingCraft : IDisposable
{
    /// <summary>
    /// In seconds. The descent and flames end here and the dust ring begins; the morph follows from
    /// 2.25 to 3.35.
    /// </summary>
    public const float TouchdownAt = 2;

    const float MorphStart = 2.25f;
    const float MorphSeconds = 1.1f;
    const float StartTilt = -12;
    const float ClearanceAboveView = 3;
    const float ThrusterOffset = 1.05f;
    const float DustRingSeconds = 1.4f;
    /// <summary>
    /// The first 16 puffs are thruster exhaust and the other 24 are ground dust.
    /// </summary>
    const int SmokeParts = 40;
    const int ExhaustParts = 16;

    static readonly Vector2 Approach = new(-4, 12);
    static readonly Vector2 FlameSize = new(0.72f, 2.4f);

    readonly SceneObject ship = new("Opening landing ship");
    /// <summary>
    /// Handed to the model's builder so that Morph can fade the ship through a single tint.
    /// </summary>
    readonly Material shipMaterial = new(Shader.Default);
    readonly Vector2 destination;
    readonly Vector2 start;
    readonly Vector2 finalScale;
    readonly SpriteVisual hull;
    readonly SceneObject model;
    readonly SpriteVisual[] flames = [];
    readonly SpriteVisual? ring;
    readonly SpriteVisual[] smoke = [];

    /// <param name="picture">The base's picture, whose place the craft lands on.</param>
    public LandingCraft(SpriteVisual picture)
    {
        destination = picture.Position;
        start = destination + Approach;
        // A tall view would show the craft appearing, so the start is lifted when needed. With the
        // camera at height 0, a size of 20 and a destination at 0, it becomes 23 instead of 12.
        if (Camera.Main.Exists())
            start.Y = MathF.Max(start.Y, Camera.Main.Position.Y + Camera.Main.Size + ClearanceAboveView);

        // Layers are relative to the base's picture: smoke lowest, then flames and ring, then the
        // hull, with the model above it to cover it until it fades.
        int order = picture.SortingOrder;
        finalScale = picture.Owner.WorldScale;
        hull = LandingPart("Transforming base hull", picture.Sprite!, order, Vector2.Zero);
        model = LandingShipModel.BuildLandingShip(ship, shipMaterial, order + 2);

        // Without the circle sprite the arrays stay empty and the ring null, so the craft still
        // lands and morphs, only without effects.
        if (SpriteManager.instance.OrNull()?.circleBgSprite is not { } shape)
            return;

        flames =
        [
            LandingPart("Left thruster", shape, order - 1, new(-ThrusterOffset, -1.4f)),
            LandingPart("Right thruster", shape, order - 1, new(ThrusterOffset, -1.4f)),
        ];
        ring = LandingPart("Touchdown dust", shape, order - 1, new(0, -0.5f));
        smoke =
            [.. Enumerable.Range(0, SmokeParts).Select(i => LandingPart($"Landing smoke {i}", shape, order - 2, Vector2.Zero))];
    }

    /// <summary>Poses everything as it is some seconds into the landing.</summary>
    public void Show(float elapsed)
    {
        // The ship moves before the smoke is placed, because moving the parent afterwards would
        // carry the puffs along.
        ship.Position = PositionAt(elapsed);
        ship.Angle = Calc.Lerp(StartTilt, 0, elapsed / TouchdownAt);
        Morph(Calc.SmoothStep((elapsed - MorphStart) / MorphSeconds));
        ShowFlames(elapsed);
        ShowDustRing(elapsed);
        for (int i = 0; i < smoke.Length; i++)
        {
            if (i < ExhaustParts)
                ShowExhaust(i, elapsed);
            else
                ShowDust(i, elapsed);
        }
    }

    public void Dispose() => ship.Destroy();

    Vector2 PositionAt(float elapsed) => Calc.Lerp(start, destination, Ease.OutCubic.At(Calc.Clamp01(elapsed / TouchdownAt)));

    void Morph(float progress)
    {
        // Hull and model swap by opposite alphas while the hull grows to the base's scale and the
        // model flattens, which hides the change of shape.
        hull.Owner.LocalScale = Calc.Lerp(new Vector2(0.4f, 0.7f), Vector2.One, progress) * finalScale;
        hull.Color = Color.White.WithAlpha(progress);
        model.LocalScale = Calc.Lerp(Vector2.One, new Vector2(1.25f, 0.65f), progress);
        shipMaterial.Tint = Color.White.WithAlpha(1 - progress);
    }

    void ShowFlames(float elapsed)
    {
        // Swings the size by 13 percent about ten times a second.
        float flicker = 1 + 0.13f * MathF.Sin(63 * elapsed);
        foreach (var flame in flames)
        {
            flame.Enabled = elapsed < TouchdownAt;
            Dress(flame, FlameSize * flicker, Palette.Core.LandingCraftFlame);
        }
    }

    void ShowDustRing(float elapsed)
    {
        if (ring is null)
            return;

        // Stays 0 until touchdown. Halfway, at 2.7 seconds, the ring is 5 wide and 0.475 high with
        // an alpha of 0.375.
        float spread = Calc.Clamp01((elapsed - TouchdownAt) / DustRingSeconds);
        float alpha = elapsed < TouchdownAt ? 0 : 0.75f * (1 - spread);
        Dress(ring, new(8 * spread + 1, 0.65f * spread + 0.15f), Palette.Core.LandingCraftRing.WithAlpha(alpha));
    }

    // Pairs of puffs stay behind where the thrusters were, and sink as they swell.
    void ShowExhaust(int i, float elapsed)
    {
        const float Lifetime = 1;
        // Whole-number division gives both puffs of a pair the same delay: 0 for puffs 0 and 1,
        // 0.91 for 14 and 15.
        float delay = i / 2 * 0.13f;
        float age = Calc.Clamp01((elapsed - delay) / Lifetime);
        // Uses the ship's place at the puff's birth, not its present one, so the trail is left
        // behind.
        smoke[i].Position = PositionAt(delay) + new Vector2(SideOf(i) * (ThrusterOffset + 0.35f * age), -1.7f - 1.8f * age);
        Dress(smoke[i], new Vector2(1, 1.2f) * (0.22f + 0.98f * age), Palette.Core.LandingCraftExhaust.WithAlpha(PuffAlpha(age)));
    }

    // Pairs of puffs are blown outwards along the ground, from just before the touchdown.
    void ShowDust(int i, float elapsed)
    {
        const float Lifetime = 1.65f;
        // Puffs 16 and 17 start at 1.4 seconds and 38 and 39 at about 2, so the last dust is gone
        // near 3.66.
        float delay = 1.4f + (i - ExhaustParts) / 2 * 0.055f;
        float age = Calc.Clamp01((elapsed - delay) / Lifetime);
        // Varies the distance from 3.5 to 4.25 so that the dust has no even edge.
        float reach = 3.5f + 0.25f * (i % 4);
        smoke[i].Position = destination + new Vector2(SideOf(i) * (0.8f + age * reach), -0.5f + 0.7f * age);
        Dress(smoke[i], new Vector2(1, 0.7f) * (0.45f + 1.35f * age), Palette.Core.LandingCraftDust.WithAlpha(PuffAlpha(age)));
    }

    static float SideOf(int puff) => puff % 2 == 0 ? -1 : 1;

    /// <summary>
    /// Peaks at 0.6 in mid-life and is 0 at birth, which also hides puffs whose delay has not
    /// passed, as their age is clamped to 0.
    /// </summary>
    static float PuffAlpha(float age) => age < 1 ? 0.6f * MathF.Sin(MathF.PI * age) : 0;

    static void Dress(SpriteVisual part, Vector2 size, Color color)
    {
        // Converts a wanted size into a scale by dividing by the sprite's own size; the small
        // minimum prevents division by zero.
        part.Owner.LocalScale = size / Vector2.Max(part.Sprite!.Size, new(0.001f));
        part.Color = color;
    }

    /// <summary>
    /// Parts become children of the ship, so they follow its motion and are destroyed with it.
    /// </summary>
    SpriteVisual LandingPart(string name, Sprite sprite, int sortingOrder, Vector2 localPosition)
    {
        var part = ship.AddChild(name);
        part.LocalPosition = localPosition;
        return part.Add(new SpriteVisual { Sprite = sprite, SortingOrder = sortingOrder });
    }
}
