/*
 * Listens to the relic events raised by a hit on the base, and checks their order, their shared
 * record and that a barrier keeps them from being raised.
 */
using Keldmark4.Combat;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.ShippedRelics;

namespace Keldmark4.Tests.Relics;

public sealed class RelicEventBusTests : IDisposable
{
    readonly GameDriver game = GameDriver.OnBarePlanet();

    static TheBase Home => TheBase.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryHitPastTheBarrierAsksOnOneRecordWhetherItIsLethal()
    {
        List<(RelicEventType Type, float Damage, int Mark)> seen = [];
        GameEvents.OnRelicEvent += (RelicEventType type, ref RelicContext context) =>
        {
            // The mark is written in the first event only. Finding it in the second shows that
            // both pass the same record by reference.
            if (type == BeforeBaseHealthDamage)
                context.targetsHit = 7;
            if (type is BeforeBaseHealthDamage or BaseLethalDamage)
                seen.Add((type, context.damage, context.targetsHit));
        };

        // The shield takes the whole hit, and still the relics are asked.
        (Home.shieldValue, Home.damageReducePercent) = (5, 0);
        Home.Hitted(3);
        Assert.Equal([(BeforeBaseHealthDamage, 0f, 7), (BaseLethalDamage, 0f, 7)], seen);

        seen.Clear();
        Own("energyBarrier");
        Home.Hitted(3);
        Assert.Empty(seen);
        // The first hit took 3 of the 5 shield points. The second stops at the barrier and leaves
        // the remaining 2 alone.
        Assert.Equal(2, Home.shieldValue);
    }
}
