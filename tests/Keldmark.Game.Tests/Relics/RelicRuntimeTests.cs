/*
 * Exercises the trigger engine by itself, on a runtime that the tests fill and feed directly
 * instead of through the manager. Own() replaces the full set of relics, Process() sends one event
 * through it and hands back the changed record, and Note writes the name of the relic that ran
 * into a shared list. From that list and the record the tests read the order of triggers, the life
 * of counters, the calls to partner relics and the damage amplifiers.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.TestRelics;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Tests.Relics;

public sealed class RelicRuntimeTests : IDisposable
{
    readonly GameDriver game = GameDriver.AtTitle();
    readonly RelicRuntime runtime = new();
    readonly List<string> ran = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TriggersRunInOwnedOrderButRicochetTestsComeLastAndAMissingConditionFails()
    {
        // The tester is owned first but runs last, since its condition has to see the 2 ricochets
        // that the copy adds after the owned relics. A null among the conditions blocks its
        // trigger, whereas a null effect is skipped and the next one still runs.
        var addRicochets = Do((ref context, _) => context.ricochets += 2);
        runtime.SetCopy(Relic("copy", 1, On(ProjectileInitialized, Note, addRicochets)));
        Own(
            Relic("tester", 1, On(ProjectileInitialized, Note).When(new RicochetAboveCondition())),
            Relic("broken", 1, On(ProjectileInitialized, Note).When(new UndamagedWaveCondition(), null)),
            Relic("plain", 1, On(ProjectileInitialized, null, Note)));

        Process(ProjectileInitialized);

        Assert.Equal(["plain", "copy", "tester"], ran);
    }

    [Fact]
    public void StateSurvivesARebuildButNotTheLossOfItsRelic()
    {
        RelicDataSO kept = Relic("kept"), lost = Relic("lost"), marker = Relic("marker");
        // Without triggers a relic gets no instance, yet it still counts among the owned types.
        marker.triggers.Clear();
        Own(kept, lost);
        runtime.GetInstance(kept)!.SetCounter("n", 1);
        runtime.GetInstance(lost)!.SetCounter("n", 1);

        // This rebuild without the second relic is what discards its counters; regaining it below
        // starts from 0.
        Own(kept);
        Own(kept, lost, marker);

        Assert.Equal((1, 0), (runtime.GetInstance("kept")!.GetCounter("n"), runtime.GetInstance("lost")!.GetCounter("n")));
        Assert.Null(runtime.GetInstance(marker));
        Assert.Equal(3, runtime.OwnedRelicTypes);
    }

    [Fact]
    public void AnEventThatRebuildsTheEngineFinishesWithTheTriggersThatItBeganWith()
    {
        // The first trigger empties the engine in the middle of the event. The second must still
        // run in that pass, and the next pass finds nothing.
        Own(Relic("first", 1, On(WaveCleared, Do((ref _, _) => Own()))), Relic("second", 1, On(WaveCleared, Note)));

        Process(WaveCleared);
        Process(WaveCleared);

        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void PartnersHearEachActivationOnceOnACopyOfTheRecordAndNeverEachOther()
    {
        var heard = new List<(string, RelicEventType)>();
        // The listener writes to its record and raises the same event again from inside. Neither
        // may show: the damage stays 0 outside, and the nested pass brings no second entry.
        var listen = Do((ref context, _) =>
        {
            heard.Add((context.sourceRelic!.Data.relicName, context.sourceEvent));
            context.damage = 99;
            Process(WaveCleared);
        });
        // Listed twice in one trigger, it still makes one activation. The supply calculation makes
        // none that partners hear, and the partner's own use of it does not call the partner
        // again.
        var visible = new AddRefreshEffect();
        Own(
            Relic("source", 1, On(WaveCleared, visible, visible), On(CalculateSupplyRefresh, visible)),
            Relic("partner", 1, On(AfterRelicTriggered, listen, visible)));

        Process(CalculateSupplyRefresh);
        var result = Process(WaveCleared);

        Assert.Equal([("source", WaveCleared)], heard);
        Assert.Equal(0, result.damage);
    }

    [Theory]
    [InlineData(0.4f, false, 16)]
    [InlineData(0.4f, true, 18)]
    [InlineData(-0.4f, true, 6)]
    public void TheStrongestOwnedAmplifierAndItsCopyAmplifyOnlyIncreases(float increase, bool copied, float expected)
    {
        // An increase of 0.4 becomes 0.4 x 1.5 = 0.6, so 10 turns into 16. The copy adds another
        // 0.5, giving 0.4 x 2 = 0.8 and 18. If the weaker 0.3 were added as well, the first case
        // would give 17.2. A decrease stays as it is: 10 - 4 = 6.
        var strong = Relic("strong", 1, On(RelicAcquired, new AmplifyRelicDamageEffect { extra = 0.5f }));
        runtime.SetCopy(copied ? strong : null);
        Own(
            strong,
            Relic("weak", 1, On(RelicAcquired, new AmplifyRelicDamageEffect { extra = 0.3f })),
            Relic("damage", increase, On(BeforeWeaponDamage, new ModifyDamageEffect())));

        Assert.Equal(expected, Process(BeforeWeaponDamage, new() { damage = 10 }).damage, 3);
    }

    [Fact]
    public void PartnerListsHoldOnlyRelicsThatThePartnerCanWorkWith()
    {
        RelicDataSO core = Relic("resonanceCore"), casket = Relic("echoCasket"), amplifier = Relic("antiquityAmplifier");
        (RelicTriggerData Trigger, RelicDataSO[] Partners)[] cases =
        [
            (On(AfterTargetWeaponHit, new StunTargetEffect()), [core, casket]),
            (On(MonsterDied, new GoldRewardEffect()), [core]),
            (On(CalculateBaseStats, new AddBaseHealthEffect()), []),
            (On(BeforeWeaponDamage, new RelicExpansionEffect { kind = RelicExpansionEffect.Kind.Crowbar }), [amplifier]),
            (On(RelicAcquired, new RelicExpansionEffect { kind = RelicExpansionEffect.Kind.NutWall }), []),
        ];
        // Expected partners must be written in the order core, casket, amplifier, because the
        // filter keeps that order.
        Assert.All(cases, row => Assert.Equal(
            row.Partners,
            new[] { core, casket, amplifier }.Where(owner => RelicSynergy.IsPartner(owner, Relic("x", 1, row.Trigger)))));
    }

    RelicEffect Note => Do((ref _, relic) => ran.Add(relic.Data.relicName));

    /// <summary>
    /// Replaces the whole set with one copy of each relic; called without arguments it leaves the
    /// engine empty.
    /// </summary>
    void Own(params RelicDataSO[] relics) =>
        runtime.Rebuild([.. relics.Select(relic => new RelicWithCount { relicDataSO = relic, relicDataSOCount = 1 })]);

    RelicContext Process(RelicEventType type, RelicContext context = default)
    {
        runtime.Process(type, ref context);
        return context;
    }
}
