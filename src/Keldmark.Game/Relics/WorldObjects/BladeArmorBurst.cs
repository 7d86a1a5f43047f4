/*
 * Shows a burst of rings and blades that spread from a centre and fade. Play creates the object
 * and sets off the effects that happen once: impact, damage text, camera shake and sound. OnCreate
 * then builds the lines a single time, and Draw reshapes them from the age on later frames until
 * OnFrame destroys the object. Points are local to the centre and pass through AboveGround before
 * they are drawn.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>The rings and blades of the blade armour's retaliation. It is only a
/// picture; the damage is dealt elsewhere.</summary>
public sealed class BladeArmorBurst : Component
{
    /// <summary>
    /// Must outlast the last ring, which starts after 0.15 s and spreads for 0.65 s, so it is done
    /// at 0.8 s.
    /// </summary>
    const float Lifetime = 0.9f;
    const float SpreadSeconds = 0.65f;
    const float SecondsBetweenRings = 0.075f;
    const float LargestImpact = 2.5f;
    const float TextHeight = 2;
    const int RingPoints = 64;
    const int SortingOrder = 32;

    // A blade is a shaft with one barb that sweeps back from its tip.
    const float BladeLength = 1.3f;
    const float BarbLength = 0.45f;
    const float BarbWidth = 0.22f;

    readonly LineVisual[] rings = new LineVisual[3];
    readonly LineVisual[] blades = new LineVisual[18];

    float age;
    float radius;

    public static void Play(Vector2 center, float radius, float damage)
    {
        // The radius is set in the initializer because OnCreate already draws with it.
        new SceneObject("Blade armour retaliation burst") { Position = center }.Add(new BladeArmorBurst { radius = radius });

        // The impact is capped at LargestImpact, while the rings and blades still spread to the
        // full radius.
        MissileVfx.Impact(center, MathF.Min(radius, LargestImpact), groundedBase: true);
        var text = Bilingual.Pick("刃甲反击  ", "RETALIATION  ") + GameEngine.bigNumToString(damage);
        TextEffect.SpawnText(text, center + new Vector2(0, TextHeight));
        MainCam.instance.OrNull()?.RelicSelectionShake();
        AudioManager.instance.OrNull()?.PlayClip("explosive/explosive 6");
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < rings.Length; i++)
            rings[i] = AddLine("Shock ring", loop: true);
        for (var i = 0; i < blades.Length; i++)
            blades[i] = AddLine("Retaliation blade", loop: false);
        Draw();
    }

    protected override void OnFrame()
    {
        age += Clock.Delta;
        if (GameManager.OnPlanet && age < Lifetime)
            Draw();
        else
            Owner.Destroy();
    }

    LineVisual AddLine(string name, bool loop) =>
        Owner.AddChild(name)
            .Add(new LineVisual { WorldSpace = false, Loop = loop, RoundCaps = true, SortingOrder = SortingOrder });

    void Draw()
    {
        for (var i = 0; i < rings.Length; i++)
            DrawRing(
                rings[i], age - SecondsBetweenRings * i, i == 1 ? Palette.Relics.MiddleRing : Palette.Relics.BladeArmorBurstRing);
        // Eighteen blades stand 20 degrees apart.
        for (var i = 0; i < blades.Length; i++)
            DrawBlade(blades[i], Calc.Direction(360f * i / blades.Length));
    }

    void DrawRing(LineVisual ring, float ringAge, Color color)
    {
        // A ring whose turn has not come has a negative age, which is clamped to 0. At an age of
        // 0.1 the third ring is at -0.05 and stays a point at the centre.
        var progress = Calc.Clamp01(ringAge / SpreadSeconds);
        var reach = radius * Ease.OutCubic.At(progress);
        ring.SetWidth(Calc.Lerp(0.2f, 0.025f, progress));
        ring.SetColor(color.WithAlpha(1 - progress));
        ring.Points.Clear();
        // The last point stops one step short of 360 degrees because the line is a loop and closes
        // itself.
        for (var i = 0; i < RingPoints; i++)
            ring.Points.Add(AboveGround(Calc.Direction(360f * i / RingPoints) * reach));
    }

    void DrawBlade(LineVisual blade, Vector2 outward)
    {
        var strength = 1 - Calc.Clamp01(age / SpreadSeconds);
        // The blade starts fast and slows down: halfway through the spread strength is 0.5 and the
        // reach is already 0.75 of the radius.
        var reach = radius * (1 - strength * strength);
        // The points are hilt, tip and barb. The hilt stays at the centre until the tip is
        // BladeLength away, so a blade grows out of the centre instead of starting behind it.
        blade.SetPoints(
            AboveGround(outward * MathF.Max(0, reach - BladeLength)),
            AboveGround(outward * reach),
            AboveGround(outward * MathF.Max(0, reach - BarbLength) + outward.Perpendicular() * BarbWidth));
        blade.StartWidth = 0.14f * strength;
        blade.EndWidth = 0.015f;
        blade.StartColor = Palette.Relics.BladeArmorBurstHilt.WithAlpha(strength);
        blade.EndColor = Palette.Relics.BladeArmorBurstBarb.WithAlpha(strength);
    }

    Vector2 AboveGround(Vector2 localPoint) => BaseGroundVfx.ClipLocal(localPoint, Position);
}
