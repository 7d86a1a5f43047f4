using Keldmark4.Combat;

namespace Keldmark4.Waves;

/// <summary>A line-drawn symbol of a damage family.</summary>
public sealed class WeaponTypeGlyph : UiShape
{
    public static void Apply(UiImage? image, Bullet.BulletType kind) { } // PENDING

    protected override void Build(Mesh mesh, Rect rect) { } // PENDING
}
