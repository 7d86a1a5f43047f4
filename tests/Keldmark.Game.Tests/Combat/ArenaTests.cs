using Keldmark4.Combat;
using Keldmark4.Core;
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
}
