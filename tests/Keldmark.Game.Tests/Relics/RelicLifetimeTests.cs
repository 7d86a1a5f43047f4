/*
 * Plays one run through damage, a wave jump, a relaunch and a continue, and compares a snapshot of
 * relic state from both sides. The snapshot comes from State(), read after equal 0.7-second runs
 * so that both readings fall at the same point. A world reload and a fresh run then have to start
 * with no relics and none of their objects.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class RelicLifetimeTests
{
    static WeaponBase Gun => WeaponManager.instance.weaponsList.Single();

    [Fact]
    public void AContinuedRunHasItsRelicsAsTheyWereAndTheNextRunHasNothingOfThem()
    {
        using var game = GameDriver.Armed();
        foreach (var name in (string[])["energyBarrier", "scarecrow", "nutWall", "miningMule", "nuclearBomb", "machineLearning"])
            Own(name);
        // The frame comes before the lookups below, which need the decoy and the wall to be in the
        // world.
        game.Step();
        EnergyBarrier.ProtectBase(2);
        game.Find<ScarecrowDecoy>().Hit(1);
        game.Find<NutWall>().Hit(3);
        Manager.GetModularRelic("nuclearBomb")!.SetCounter("nukeRemaining", 4);
        Gun.KillMonsterCountAdd(Vector2.Zero, 1);
        game.JumpToWave(2);
        game.Run(0.7f);
        var before = State();

        game.Relaunch();
        game.ContinueLastRun();
        game.Run(0.7f);
        Assert.Equivalent(before, State(), strict: true);

        World.Reload();
        game.Step(2);
        game.StartRun(GameDriver.EndlessPlanet);
        Assert.Empty(Manager.relicWithCountList);
        Assert.False(game.Shows<EnergyBarrier>() || game.Shows<ScarecrowDecoy>() || game.Shows<NutWall>());
        Assert.False(game.Shows<MiningMuleAgent>());
    }

    /// <summary>
    /// Works only while a barrier is active and exactly one weapon is mounted. The kill bonus is
    /// read indirectly: a damage event of 1 for this gun returns 1 plus whatever its relics add.
    /// </summary>
    static object State() => new
    {
        Barrier = EnergyBarrier.Active!.Health,
        Scarecrow = (World.FindAll<ScarecrowDecoy>().Count, Manager.GetModularRelic("scarecrow")!.GetTimer("scarecrowHealth"))
            .ToString(),
        Walls = NutWall.CaptureWalls(),
        Mules = World.FindAll<MiningMuleAgent>().Count,
        Cooldown = Manager.GetModularRelic("nuclearBomb")!.GetCounter("nukeRemaining"),
        GunDamage = Raise(RelicEventType.BeforeWeaponDamage, new() { damage = 1, weaponId = Gun.Id }).damage,
    };
}
