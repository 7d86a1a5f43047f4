using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Passes for one damage family, or for all the others.</summary>
public sealed class BulletTypeCondition : RelicCondition
{
    public Bullet.BulletType bulletType;
    public bool exclude;

    public override bool Check(in RelicContext context, RelicInstance relic) => (context.bulletType == bulletType) != exclude;
}
