/*
 * Gives the weapon effects one shared palette, set once when the class initialises and not
 * assigned again, so drawing code on several threads can read it.
 */
namespace Keldmark4.Effects;

/// <summary>The colours of the weapons' effects, named by what they paint.</summary>
public static class WeaponColors
{
    // Ballistic
    public static readonly Color TracerOrange = new(1, 0.22f, 0.025f);
    /// <summary>
    /// The three tracer colours keep red at 1 and raise green and blue together, from 0.22 and
    /// 0.025 through this one to 0.96 and 0.76, which runs from orange to near white.
    /// </summary>
    public static readonly Color TracerGold = new(1, 0.68f, 0.15f);
    public static readonly Color TracerWhite = new(1, 0.96f, 0.76f);
    public static readonly Color Plasma = new(0.14f, 0.85f, 1);
    public static readonly Color PlasmaGlow = new(0.12f, 0.28f, 1);

    // Biochemical
    public static readonly Color Toxic = new(0.22f, 0.8f, 0.06f);
    public static readonly Color Lime = new(0.73f, 1, 0.13f);
    public static readonly Color CurseViolet = new(0.49f, 0.08f, 0.85f);
    public static readonly Color CursePink = new(0.96f, 0.28f, 0.78f);
    public static readonly Color Ice = new(0.4f, 0.78f, 1);
    public static readonly Color Frost = new(0.88f, 0.98f, 1);
    public static readonly Color Oil = new(0.45f, 0.17f, 0.035f);
    public static readonly Color OilRim = new(1, 0.3f, 0.04f);
    /// <summary>
    /// Differs from the rim colour mainly in green, 0.4 against 0.3, so it looks slightly yellower.
    /// </summary>
    public static readonly Color OilSplash = new(1, 0.4f, 0.05f);

    // Mechanical
    public static readonly Color Steel = new(0.65f, 0.83f, 1);
    public static readonly Color SteelShine = new(0.96f, 0.98f, 1);
    public static readonly Color Spark = new(1, 0.65f, 0.17f);
    public static readonly Color Blast = new(1, 0.25f, 0.04f);
}
