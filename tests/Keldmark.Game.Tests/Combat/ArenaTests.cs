using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Combat;

/// <summary>The shared set-up of the weapon and projectile tests.</summary>
public abstract class ArenaTests : IDisposable
{
    protected readonly GameDriver game = GameDriver.InRun();
    protected readonly Arena arena;

    protected ArenaTests() => arena = new(game);

    protected delegate void Reaction(ref RelicContext context);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Stands in for a relic.</summary>
    protected static void On(RelicEventType wanted, Reaction react) => GameEvents.OnRelicEvent += (type, ref context) =>
    {
        if (type == wanted)
            react(ref context);
    };

    protected static float Lost(Monster monster) => monster.lifeMax - monster.lifeCurrent;

    /// <summary>A weapon that never crits and fires only through <see cref="Shoot"/>.</summary>
    protected WeaponBase MountIdle(WeaponType type)
    {
        var weapon = arena.Mount(type);
        weapon.attackSpeed = 0;
        weapon.critChance = 0;
        return weapon;
    }

    protected void Shoot(WeaponBase weapon, float thenSeconds = 0)
    {
        weapon.GetTargetMonster();
        weapon.Fire();
        game.Run(thenSeconds);
    }

    /// <summary>
    /// Fires each weapon once at what the arena holds, adds a hit of its own to every family of effects that shows
    /// hits, and lets a tenth of a second pass, so that each family has something in its mesh.
    /// </summary>
    protected void ShowEveryFamily(params ReadOnlySpan<WeaponType> weapons)
    {
        foreach (var type in weapons)
            Shoot(MountIdle(type), 0);
        BallisticVfx.Hit(WeaponType.AntiAirCannon, Vector2.Zero, Vector2.UnitX);
        MechanicalVfx.Hit(WeaponType.NitroFist, Vector2.Zero, Vector2.UnitX);
        BioWeaponVfx.Curse(Vector2.Zero, Vector2.One);
        TeslaArcVfx.Discharge(Vector2.Zero, new(3, 1));
        MissileVfx.Impact(Vector2.Zero, 2, groundedBase: true);
        game.Run(0.1f);
    }
}
