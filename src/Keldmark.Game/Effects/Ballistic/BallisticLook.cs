using Keldmark4.Combat;
using static Keldmark4.Effects.WeaponColors;

namespace Keldmark4.Effects;

/// <summary>One gun's sizes and colours. The defaults are the plain gun's.</summary>
public sealed class BallisticLook : WeaponLook
{
    public float tracerLength = 0.7f;
    public float width = 0.11f;
    public float slugLength = 0.4f;
    public float impactSize = 0.22f;
    public float muzzleScale = 0.55f;
    public float afterimageSeconds = 0.18f;
    public int sparks = 7;
    public bool hasImpactRing;

    /// <summary>A gun without tracers shows only its projectile's own picture in flight.</summary>
    public bool tracers = true;

    /// <summary>The slug flies inside a flare and a quivering ring.</summary>
    public bool glowsInFlight;

    /// <summary>The tracer's middle.</summary>
    public Color core = TracerGold;

    /// <summary>The middle of flashes, and the sparks.</summary>
    public Color hot = TracerGold;

    public Color glow = TracerOrange;

    public override WeaponEffectFamily Family => WeaponEffectFamily.Ballistic;
}
