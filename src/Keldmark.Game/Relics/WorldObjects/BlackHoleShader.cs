/*
 * Draws the whole vortex anew from a single number, the age that BulletBlackHole writes into the
 * visual's material. DrawSprite turns the age into an overall size, lays the gloom and the streaks
 * into one mesh, and puts the turning core on top. The streaks are pure functions of their index
 * and the age, so nothing is carried from one frame to the next.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Fills a square with a vortex that opens, spins while streaks of dust fall into it, and collapses.</summary>
public sealed class BlackHoleShader : Shader
{
    public const string Name = "RelicBlackHole";
    public const string Age = "_Age";
    public const string CoreArt = "effects/blackHole";

    const float OpenSeconds = 0.3f;
    const float CloseSeconds = 0.35f;
    const float CoreShare = 0.55f;
    const float HorizonShare = 0.18f;
    const float CoreDegreesPerSecond = 220;
    const int StreakCount = 22;
    const int StreakRows = 10;
    const float StreakLength = 0.3f;
    const float FallsPerSecond = 0.7f;
    const float RadiansPerFall = 4.2f;

    readonly Mesh mesh = new();
    readonly Sprite core = Content.Art(CoreArt);

    public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual)
    {
        var age = visual.Material?.GetFloat(Age) ?? 0;
        // The first factor opens the vortex and the second closes it. At an age of 1 both are 1;
        // at 2.825 the closing has run halfway. Age 0, which is also used when there is no
        // material, gives size 0 and draws nothing.
        var size = Ease.OutCubic.At(Calc.Clamp01(age / OpenSeconds))
            * Ease.OutCubic.At(Calc.Clamp01((BulletBlackHole.Lifetime - age) / CloseSeconds));
        if (size <= 0)
            return;

        // Everything is drawn in a circle of radius 1.
        var placement = list.Transform;
        list.Transform = Matrix3x2.CreateScale(area.HalfSize * size) * Matrix3x2.CreateTranslation(area.Center) * placement;
        mesh.Clear();
        mesh.SoftGlow(Vector2.Zero, Vector2.One, Palette.Relics.BlackHoleShaderGloom, 40);
        for (var i = 0; i < StreakCount; i++)
            AddStreak(i, age);
        list.Triangles(mesh);

        // The rotation comes before the existing transform, so the core turns about its own centre
        // rather than about the scene's origin.
        list.Transform = Matrix3x2.CreateRotation(CoreDegreesPerSecond * age * Calc.DegToRad) * list.Transform;
        list.Picture(Rect.Around(Vector2.Zero, new(2 * CoreShare)), core, Color.White);
        list.Transform = placement;
    }

    [BeforeFirstScene]
    static void RegisterShader() => Register(Name, new BlackHoleShader());

    /// <summary>A point of a streak's spiral, from the rim at 0 to the horizon at 1.</summary>
    static Vector2 OnSpiral(int streak, float fallen) =>
        Calc.DirectionRadians(EffectMaths.GoldenAngle * streak + RadiansPerFall * fallen * (0.5f + 0.5f * fallen))
        * Calc.Lerp(1, HorizonShare, fallen);

    void AddStreak(int streak, float age)
    {
        // The head runs on to 1.3, not 1, so that the tail, 0.3 behind it, also reaches the
        // horizon before the streak starts again. The noise gives streaks different starting
        // phases.
        var head = EffectMaths.Fraction(FallsPerSecond * age + EffectMaths.Noise(streak)) * (1 + StreakLength);
        for (var row = 0; row <= StreakRows; row++)
        {
            var towardsHead = (float)row / StreakRows;
            var fallen = Calc.Clamp01(head - StreakLength * (1 - towardsHead));
            var point = OnSpiral(streak, fallen);
            // Opacity grows from 0 at the tail towards the head. The factor 3 * fallen fades a
            // streak in at the rim and meets its cap of 0.85 at a fall of about 0.28.
            var color = Color.Lerp(
                Palette.Relics.ColdDust, Palette.Relics.HotDust, fallen).WithAlpha(towardsHead * MathF.Min(0.85f, 3 * fallen));
            // The first row does not join, which keeps a streak from being tied to the one before
            // it in the shared mesh.
            mesh.RibbonRow(point, point.Normalized() * (0.008f + 0.016f * towardsHead), color, join: row > 0);
        }
    }
}
