/*
 * Builds the delivery pod and poses it, but keeps no clock of its own. Build chooses the landing
 * spot and the start of the approach and assembles the parts. The mule then calls Descend with
 * growing progress, TouchDown once, OpenHatch, and SetAlpha while it walks out, and finally
 * destroys the capsule.
 */
using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>The capsule that sets a mining mule down beside the gold mine. Its mule tells it how far along it is.</summary>
public sealed class MuleCapsule : Component
{
    const float NearestLanding = 0.9f;
    const float LandingSpacing = 0.25f;
    const float ApproachDrift = 4;
    const float ApproachHeight = 9;
    const float MarginAboveView = 2;
    const float LeanDegrees = 18;
    const float HatchHeight = 0.53f;
    const float HatchTravel = 0.74f;
    const float WindowHeight = 0.8f;

    /// <summary>
    /// Kept from BuildParts because these two change after building: the hatch slides and the
    /// exhaust goes out at touchdown.
    /// </summary>
    SceneObject hatch = null!;
    SceneObject exhaust = null!;
    Vector2 approach;

    public Vector2 Landing { get; private init; }

    /// <summary>By their serials, mules land alternately right and left of the mine, at three spacings.</summary>
    public static MuleCapsule Build(SceneObject? parent, int serial)
    {
        // From serial 1 on, the offsets from the mine are +0.9, -1.15, +1.4, -0.9, +1.15 and -1.4,
        // and serial 7 lands where serial 1 did.
        var side = serial % 2 == 0 ? -1 : 1;
        var distance = NearestLanding + LandingSpacing * ((serial - 1) % 3);
        var landing = new Vector2(Mine.goldMine.Position.X + side * distance, TheBase.instance.Position.Y);
        // The drift runs against the landing side, so the capsule crosses over the mine: a landing
        // at +0.9 starts at -3.1.
        var approach = landing + new Vector2(-ApproachDrift * side, ApproachHeight);
        // Raises the start above the top of the view when the fixed height would fall short. With
        // the camera at 3 and a size of 8, it starts no lower than 13.
        if (Camera.Main.OrNull() is { } camera)
            approach.Y = MathF.Max(approach.Y, camera.Position.Y + camera.Size + MarginAboveView);

        var capsule = new SceneObject("Mining mule delivery capsule", parent) { Position = approach }
            .Add(new MuleCapsule { Landing = landing, approach = approach });
        capsule.BuildParts();
        return capsule;
    }

    public void Descend(float progress)
    {
        // The easing makes the capsule fast at first and slow near the ground, while the lean goes
        // smoothly from 18 degrees to upright, with 9 left at half progress.
        Position = Calc.Lerp(approach, Landing, Ease.OutCubic.At(progress));
        Owner.Angle = LeanDegrees * (1 - Calc.SmoothStep(progress));
    }

    public void TouchDown()
    {
        // The mule stops calling Descend before progress reaches 1, so the exact final place and
        // angle are set here.
        Position = Landing;
        Owner.Angle = 0;
        exhaust.SetActive(false);
        RelicLandingDust.Spawn(Landing, null);
    }

    /// <summary>
    /// Progress from 0 to 1 lifts the hatch from 0.53 to 1.27, uncovering the door recess.
    /// </summary>
    public void OpenHatch(float progress) => hatch.LocalPosition = new(0, HatchHeight + HatchTravel * progress);

    public void SetAlpha(float alpha)
    {
        // Replaces each part's alpha instead of scaling it, so differences in transparency between
        // parts are lost.
        foreach (var part in Owner.AllBelow<SpriteVisual>())
            part.Color = part.Color.WithAlpha(alpha);
    }

    void BuildParts()
    {
        var armour = new Color(0.92f, 0.59f, 0.18f);
        var foot = new Color(0.12f, 0.17f, 0.22f);
        // The last argument layers the parts: thruster 19 behind hull 20, then recess 21, hatch 22
        // and window 23.
        Owner.AddEllipse("Hull", new(0, 0.65f), new(0.95f, 1.35f), new(0.23f, 0.31f, 0.39f), 20);
        Owner.AddEllipse("Nose", new(0, 1.25f), new(0.72f, 0.47f), new(0.82f, 0.85f, 0.86f), 21);
        Owner.AddEllipse("Left armour", new(-0.4f, 0.52f), new(0.22f, 0.9f), armour, 21);
        Owner.AddEllipse("Right armour", new(0.4f, 0.52f), new(0.22f, 0.9f), armour, 21);
        Owner.AddEllipse("Door recess", new(0, 0.5f), new(0.59f, 0.92f), new(0.025f, 0.04f, 0.06f), 21);
        hatch = Owner.AddEllipse("Sliding hatch", new(0, HatchHeight), new(0.58f, 0.91f), new(0.5f, 0.61f, 0.66f), 22).Owner;
        // A child of the hatch, so it slides along. Its height is relative, 0.8 - 0.53 = 0.27.
        hatch.AddEllipse("Window", new(0, WindowHeight - HatchHeight), new(0.36f, 0.27f), new(0.25f, 0.9f, 1), 23);
        Owner.AddEllipse("Left landing foot", new(-0.4f, 0.03f), new(0.4f, 0.14f), foot, 21);
        Owner.AddEllipse("Right landing foot", new(0.4f, 0.03f), new(0.4f, 0.14f), foot, 21);
        exhaust = Owner.AddEllipse("Retro thruster", new(0, -0.36f), new(0.44f, 0.9f), new(0.25f, 0.8f, 1, 0.8f), 19).Owner;
    }
}
