/*
 * Does its work on the first frame: BuildChain picks the monsters, then the loop draws an arc to
 * each from the one before, damages it and slows it. The physics step is empty, so the object
 * neither flies nor tests for contacts.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>Leaps through the monsters nearest to the weapon and slows them.</summary>
public sealed class BulletChainLightning : Bullet
{
    public Sprite[] lightningFrames = [];
    public Sprite[] lightningHitFrames = [];
    public float lightningFramesPerSecond = 21;
    public float lightningHitFramesPerSecond = 12;

    public override void Equip(ProjectileData data, SpriteVisual? sprite)
    {
        lightningFrames = ProjectileTemplates.Frames(data.frames);
        lightningHitFrames = ProjectileTemplates.Frames(data.hitFrames);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        moveDir = Vector2.UnitX;
        EnergyWeaponVfx.HideLegacy(this);

        var from = Position;
        foreach (var monster in BuildChain())
        {
            // Read before the damage, so that the next arc can start here even if this monster is
            // gone by then.
            var center = monster.MonsterCenterPos();
            HandDrawChainLightningVfx.Discharge(from, center, lightningFrames, lightningFramesPerSecond);
            HandDrawChainLightningVfx.Hit(center, EnergyLooks.HeightOf(monster), lightningHitFrames, lightningHitFramesPerSecond);
            DealDamageToMonster(monster);
            monster.OrNull()?.Slowed();
            from = center;
        }
    }

    protected override void OnPhysicsStep() { }

    List<Monster> BuildChain()
    {
        List<Monster> chain = [];
        var monsters = MonsterManager.instance;
        // Each search starts from the projectile, not from the last link. With a targetCount of 3
        // and two monsters to be found, the third search gives null and the chain stays at two.
        while (chain.Count < fromWeapon.targetCount && monsters.GetCloestMonsterSubMonsters(Position, chain) is { } next)
            chain.Add(next);
        return chain;
    }
}
