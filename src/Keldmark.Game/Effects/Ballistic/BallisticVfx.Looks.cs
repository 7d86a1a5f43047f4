using Keldmark4.Core;

namespace Keldmark4.Effects;

// What each gun's shots look like.
public sealed partial class BallisticVfx
{
    const float ShortestTracer = 0.07f;
    const int RingSegments = 40;

    static readonly Color Orange = new(1, 0.22f, 0.025f);
    static readonly Color Gold = new(1, 0.68f, 0.15f);
    static readonly Color White = new(1, 0.96f, 0.76f);
    static readonly Color Cyan = new(0.14f, 0.85f, 1);
    static readonly Color Blue = new(0.12f, 0.28f, 1);

    static readonly Look GunLook = new();
    static readonly Look GatlingLook = new() { TracerLength = 0.9f };
    static readonly Look MiniGunLook = new() { TracerLength = 1.05f };
    static readonly Look RevolverLook = new() { Width = 0.15f, ImpactSize = 0.3f, MuzzleScale = 0.9f };
    static readonly Look AntiAirLook = new() { Width = 0.19f, SlugLength = 0.56f, ImpactSize = 0.48f, Sparks = 12, HasImpactRing = true };
    static readonly Look PlasmaLook = new() { Width = 0.22f, Core = Cyan, Hot = Cyan, Glow = Blue, Sparks = 8, HasImpactRing = true };

    static readonly Look SniperLook = new()
    {
        TracerLength = 2.2f,
        Core = White,
        SlugLength = 0.65f,
        ImpactSize = 0.36f,
        MuzzleScale = 0.9f,
        AfterimageSeconds = 0.32f,
    };

    static Look LookOf(WeaponType weapon) => weapon switch
    {
        WeaponType.Sniper => SniperLook,
        WeaponType.AntiAirCannon => AntiAirLook,
        WeaponType.PlasmaGun => PlasmaLook,
        WeaponType.GatlingGun => GatlingLook,
        WeaponType.MiniGun => MiniGunLook,
        WeaponType.Revolver => RevolverLook,
        _ => GunLook,
    };

    void Projectile(WeaponType weapon, Vector2 point, Vector2 direction, float age, float speed)
    {
        var look = LookOf(weapon);
        DrawTail(look, point, direction, age * speed, drawAlpha: 1);
        Slug(point - direction * 0.09f, direction, look.SlugLength, look.Width, look.Core);
        Slug(point - direction * 0.055f, direction, 0.72f * look.SlugLength, 0.58f * look.Width, White);
        if (weapon != WeaponType.PlasmaGun)
            return;

        Flare(point, 0.36f, 0.9f, look);
        mesh.SoftRing(point, 0.24f + 0.024f * MathF.Sin(30 * age), 0.024f, Cyan.WithAlpha(0.9f), RingSegments);
    }

    /// <summary>The streak behind a bullet, which never reaches back past the muzzle. Alone, it is the afterimage.</summary>
    void DrawTail(Look look, Vector2 point, Vector2 direction, float distanceFlown, float drawAlpha)
    {
        var tail = point - direction * MathF.Min(look.TracerLength, MathF.Max(distanceFlown, ShortestTracer));
        Streak(tail, point, 2.7f * look.Width, look.Glow, 0.4f * drawAlpha, taper: true);
        Streak(tail, point, look.Width, look.Core, 0.9f * drawAlpha, taper: true);
    }

    void DrawImpact(Look look, Vector2 point, float age, float fade, int slot)
    {
        var size = look.ImpactSize;
        Flare(point, (3 * age + 1) * 1.35f * size, fade, look);

        var sparks = EffectMaths.Detail(look.Sparks - 3, look.Sparks);
        var fall = new Vector2(0, -2 * age * age);
        for (var i = 0; i < sparks; i++)
        {
            var outward = Calc.DirectionRadians(EffectMaths.GoldenAngle * i + slot);
            var start = point + outward * (age * (1.8f + 0.65f * EffectMaths.Noise(slot + i)) + 0.03f) + fall;
            Streak(start, start + outward * (0.06f + 0.16f * fade), 0.025f * size + 0.012f, look.Hot, fade);
        }

        if (look.HasImpactRing)
            mesh.SoftRing(point, size * (5 * age + 0.3f), 0.016f, look.Hot.WithAlpha(0.8f * fade), RingSegments);
    }

    void DrawMuzzleFlash(Look look, Vector2 point, Vector2 direction, float fade)
    {
        const int Prongs = 4;
        var scale = look.MuzzleScale;
        Flare(point, 0.6f * scale, fade, look);
        Streak(point - direction * 0.04f, point + direction * scale * fade, 0.15f * scale, look.Hot, fade);
        for (var i = 0; i < Prongs; i++)
        {
            var sideways = direction.Perpendicular() * (i % 2 == 0 ? 1 : -1) * (0.3f + 0.06f * i);
            Streak(point, point + (direction * 0.45f + sideways) * scale, 0.045f, look.Hot, 0.75f * fade);
        }
    }

    /// <summary>A spindle with pointed ends or, tapered, a band that widens and brightens towards its head.</summary>
    void Streak(Vector2 from, Vector2 to, float width, Color color, float alpha, bool taper = false)
    {
        const int LastRow = 4;
        var side = (to - from).Normalized().Perpendicular() * width;
        for (var row = 0; row <= LastRow; row++)
        {
            var t = (float)row / LastRow;
            var swell = taper ? 0.08f + 0.92f * t : MathF.Sin(MathF.PI * t);
            var brightness = row is 0 or LastRow ? 0 : taper ? t : 1;
            mesh.RibbonRow(Vector2.Lerp(from, to, t), side * swell, color.WithAlpha(alpha * brightness), join: row > 0);
        }
    }

    /// <summary>A solid ellipse along a direction.</summary>
    void Slug(Vector2 center, Vector2 direction, float length, float radius, Color color)
    {
        Span<Vector2> rim = stackalloc Vector2[12];
        for (var i = 0; i < rim.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / rim.Length);
            rim[i] = center + direction * (cos * length / 2) + direction.Perpendicular() * (sin * radius);
        }

        mesh.Polygon(rim, color);
    }

    void Flare(Vector2 center, float radius, float alpha, Look look)
    {
        Disc(center, radius, look.Glow.WithAlpha(0.55f * alpha));
        Disc(center, 0.42f * radius, look.Hot.WithAlpha(alpha));
        Disc(center, 0.13f * radius, White.WithAlpha(alpha));
    }

    /// <summary>A square that the shader rounds into a glow by its texture coordinates.</summary>
    void Disc(Vector2 center, float radius, Color color)
    {
        int Corner(float x, float y) => mesh.Add(center + new Vector2(x, y) * radius, color, new(x, y));
        mesh.Quad(Corner(-1, -1), Corner(1, -1), Corner(1, 1), Corner(-1, 1));
    }

    /// <summary>One gun's sizes and colours. The defaults are the plain gun's.</summary>
    sealed record Look
    {
        public float TracerLength { get; init; } = 0.7f;
        public float Width { get; init; } = 0.11f;
        public float SlugLength { get; init; } = 0.4f;
        public float ImpactSize { get; init; } = 0.22f;
        public float MuzzleScale { get; init; } = 0.55f;
        public float AfterimageSeconds { get; init; } = 0.18f;
        public int Sparks { get; init; } = 7;
        public bool HasImpactRing { get; init; }

        /// <summary>The tracer's middle.</summary>
        public Color Core { get; init; } = Gold;

        /// <summary>The middle of flashes, and the sparks.</summary>
        public Color Hot { get; init; } = Gold;

        public Color Glow { get; init; } = Orange;
    }
}
