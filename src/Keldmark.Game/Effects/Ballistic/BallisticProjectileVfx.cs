using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>Hands a gun's bullet to <see cref="BallisticVfx"/>, which draws it in place of its own pictures.</summary>
public sealed class BallisticProjectileVfx : ProjectileMarker
{
    List<Visual>? legacy;

    public override void Show(Bullet source)
    {
        base.Show(source);
        legacy ??= Owner.AllBelow<Visual>(includeInactive: true);
        foreach (var visual in legacy)
            visual.OrNull()?.Enabled = false;
        BallisticVfx.Register(this);
    }

    protected override void OnDisable() => BallisticVfx.Unregister(this);
}
