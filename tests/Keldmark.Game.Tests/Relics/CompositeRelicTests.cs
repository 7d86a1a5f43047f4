/*
 * Checks relics whose effects build up, lapse or act on the battlefield. Each test gives the run
 * relics with Own, then raises relic events by hand or lets the game run, and compares the result
 * with the relic's own value, so changing a relic's numbers does not break the test. PassWave
 * stands for a whole wave, and an Arena supplies weapons and monsters where an effect needs them.
 * Relic state lives in the running game, so the tests cannot share one.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class CompositeRelicTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and case, so this starts a fresh run each time and
    /// Dispose ends it.
    /// </summary>
    readonly GameDriver game = GameDriver.InRun();

    /// <summary>
    /// With a damage of 1 going in, what comes out is the factor. Each read raises the event anew
    /// and names no weapon.
    /// </summary>
    static float DamageFactor => Raise(BeforeWeaponDamage, new() { damage = 1 }).damage;

    static TheBase Home => TheBase.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryKindHasOneRelicWhoseTextsAreWhole()
    {
        Type[] classes =
        [
            typeof(RelicDExpansionEffect), typeof(RelicExpansionEffect), typeof(RelicSpecialEffect),
            typeof(RelicUtilityEffect), typeof(RelicTacticalEffect),
        ];
        foreach (var kind in classes.SelectMany(type => Enum.GetNames(type.GetNestedType("Kind")!)))
        {
            // A relic is named after its kind with the first letter lowered. IOU is the exception,
            // since that rule would give "iOU".
            var name = kind == "IOU" ? "iou" : GameEngine.FirstCharacterLow(kind);
            var relic = Own(name);
            // The Kind enums are separate types, so the field is read by reflection and compared
            // by name.
            Assert.All(relic.Data.triggers.SelectMany(trigger => trigger.effects),
                effect => Assert.Equal(kind, effect!.GetType().GetField("kind")!.GetValue(effect)!.ToString()));

            var texts = relic.Data.GetDesc() + RelicUtilityEffect.CurrentBonus(relic)
                + RelicSpecialEffect.CurrentBonus(relic) + RelicExpansionEffect.CurrentBonus(relic);
            // A brace or a # left in the text is a placeholder that was not filled in; a #
            // straight after an equals sign is allowed.
            Assert.DoesNotMatch(@"(?<!=)#|\{", texts);
        }
    }

    [Fact]
    public void OverheatNeverMoreThanDoublesDamageAndCoolsWithTheWave()
    {
        var muzzle = Own("overheatedMuzzle");
        Own("blueprint");
        Manager.UseBlueprint(muzzle.Data);
        Raise(MonsterDied);
        // With the blueprint used on the muzzle, a single kill adds TotalValue twice.
        Assert.Equal(1 + 2 * muzzle.TotalValue, DamageFactor, 4);

        // 150 further kills go far past the limit, so the factor must stop at 2.
        for (var kill = 0; kill < 150; kill++)
            Raise(MonsterDied);
        Assert.Equal(2, DamageFactor, 4);
        PassWave(1);
        Assert.Equal(1, DamageFactor);
    }

    [Fact]
    public void EverySeventhBulletIsLeadAndOtherShotsDoNotCount()
    {
        Own("leadEgg");
        // Where is lazy and its test raises events, so the shots are fired while ToList walks the
        // sequence. It may be walked only once; a second walk would fire more shots and continue
        // the count.
        var lead = Enumerable.Range(1, 14).Where(_ =>
        {
            Raise(ProjectileInitialized, new() { bulletType = Bullet.BulletType.Energy });
            return Raise(ProjectileInitialized).infinitePenetration;
        });
        Assert.Equal([7, 14], lead.ToList());
    }

    /// <summary>
    /// The first two relics fall to 0 when their condition is broken, so wave 4 brings them to 1.
    /// The golden chip only misses wave 3: it keeps its 2 steps and wave 4 makes 3.
    /// </summary>
    [Theory]
    [InlineData("gatlingProtocol", PlayerShopping, 1, 10)]
    [InlineData("purpleTome", BaseDamageApplied, 1, 20)]
    [InlineData("goldenChip", BeforeGoldSpent, 3, 10)]
    public void AStreakGrowsOnceAWaveUpToItsLimit(string name, RelicEventType lapse, int stepsAfterLapse, int mostSteps)
    {
        var relic = Own(name);
        PassWave(1);
        PassWave(2);
        PassWave(2);
        // Wave 2 was passed twice but counts once.
        Assert.Equal(2, Steps());

        // Wave 3 is raised piece by piece because the lapse has to fall between its start and its
        // completion. One context serves the three lapse events.
        Raise(WaveStarted, new() { waveIndex = 3 });
        Raise(lapse, new() { damage = 1, goldSpent = 1 });
        Raise(WaveCombatCompleted, new() { waveIndex = 3, baseDamagedThisWave = true });
        PassWave(4);
        Assert.Equal(stepsAfterLapse, Steps());

        // Waves 5 to 29 offer 25 more steps, enough to pass a limit of 20 from 1.
        for (var wave = 5; wave < 30; wave++)
            PassWave(wave);
        Assert.Equal(mostSteps, Steps());

        int Steps()
        {
            // Some of these relics raise damage and others attack speed, so the product covers
            // both. A TotalValue of 0.05 and a factor of 1.1 would give 2 steps.
            var speedFactor = Raise(CalculateAttackSpeed, new() { attackSpeed = 1 }).attackSpeed;
            return Calc.RoundToInt((DamageFactor * speedFactor - 1) / relic.TotalValue);
        }
    }

    [Fact]
    public void EachMuleWorksForThreeWavesAfterItsArrival()
    {
        var mule = Own("miningMule");
        PassWave(1);
        GameManager.instance.waveIndex = 2;
        Own("miningMule");
        PassWave(2);
        PassWave(3);
        PassWave(3);
        // The first mule has worked waves 1, 2 and 3. The second came during wave 2, so only wave
        // 3 has used up one of its three, and repeating that wave costs nothing.
        Assert.Equal((0, 2), (mule.GetCounter("muleLife_1"), mule.GetCounter("muleLife_2")));
    }

    [Theory]
    [InlineData(2.95f, true)]
    [InlineData(3.05f, false)]
    public void TheCrowbarReachesAsFarAsItsRing(float height, bool boosted)
    {
        var arena = new Arena(game);
        var factor = 0f;
        var crowbar = Own("crowbar");
        // The probe relic records the damage as it stands after the crowbar, having been gained
        // later. The factor starts at 0, so a hit that raised no event would fail both cases.
        Gain(Relic("probe", 1, On(BeforeWeaponDamage, Do((ref context, _) => factor = context.damage))));
        var gun = arena.Mount(WeaponType.Gun);
        var monster = arena.Place(0, BaseGroundVfx.Center.Y + height, kind: Arena.Flyer);

        // The bullet is set up by hand and dealt directly, so only the monster's height decides:
        // the reach ends between 2.95 and 3.05 above the centre.
        var bullet = Templates.Spawn<Bullet>(ProjectileTemplates.Folder + "bulletMissile");
        bullet.fromWeapon = gun;
        bullet.attackDamage = 1;
        bullet.DealDamageToMonster(monster);
        Assert.Equal(boosted ? 1 + crowbar.TotalValue : 1, factor, 4);
    }

    [Fact]
    public void TheGlassCardBoostsOnlyTheStrongestWeaponAndShattersIt()
    {
        var arena = new Arena(game);
        var card = Own("glassCard");
        WeaponBase weak = arena.Mount(WeaponType.Gun), strong = arena.Mount(WeaponType.Nuke);
        Assert.Equal(1, Raise(BeforeWeaponDamage, new() { damage = 1, weaponId = weak.Id }).damage);
        Assert.Equal(1 + card.SingleValue, Raise(BeforeWeaponDamage, new() { damage = 1, weaponId = strong.Id }).damage);

        // The wave in which the weapon shatters is not fixed here, so waves pass until one weapon
        // is gone, 199 at most. The one left must be the weaker.
        for (var wave = 1; wave < 200 && WeaponManager.instance.weaponsList.Count == 2; wave++)
            PassWave(wave);
        Assert.Same(weak, Assert.Single(WeaponManager.instance.weaponsList));
    }

    [Fact]
    public void SerpentRingsMultiplyDropsWithoutOverflow()
    {
        Assert.Equal(3, RelicExpansionEffect.EnemyDropCount(3));
        Own("greedySerpentRing", 2);
        // Two rings make four times the drops.
        Assert.Equal(12, RelicExpansionEffect.EnemyDropCount(3));
        // A product beyond the int range stops at its largest value instead of wrapping to a
        // negative count.
        Assert.Equal(int.MaxValue, RelicExpansionEffect.EnemyDropCount(int.MaxValue));
    }

    [Fact]
    public void TheBlankCartridgeSavesTheBaseOncePerRun()
    {
        var monster = new Arena(game).Place(8);
        var cartridge = Own("blankCartridge");
        Own("blueprint");
        // Even with the blueprint used on it, the cartridge saves the base just once.
        Manager.UseBlueprint(cartridge.Data);
        Templates.Spawn(BulletFromMonster.TemplatePath);

        // The blow equals the life left and would end the run. Instead 1 life remains, the monster
        // is stunned and enemy bullets vanish; the next point of damage loses the battle.
        Home.Hitted(Home.lifeCurrent);
        Assert.Equal(1, Home.lifeCurrent);
        Assert.True(monster.monsterStateLogic!.stuned);
        Assert.Empty(World.FindAll<BulletFromMonster>());
        Home.Hitted(1);
        Assert.True(Battlefield.IsLost);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    public void TheBombCoolsDownOverWholeWavesAfterItsOwn(int hourglasses, int cooldown)
    {
        var bomb = Own("nuclearBomb");
        Own("hourglass", hourglasses);
        var arena = new Arena(game);
        // With no weapon mounted the launch is refused, and the refusal starts no cooldown, as the
        // success below shows.
        Assert.False(RelicSpecialEffect.LaunchNuke(bomb));

        arena.Mount(WeaponType.Gun);
        GameManager.instance.waveIndex = 1;
        Assert.True(RelicSpecialEffect.LaunchNuke(bomb));
        // The launch wave itself does not count, so the bomb is refused in 1 + cooldown waves:
        // eight with no hourglass. Each hourglass takes two waves off.
        for (var wave = 1; wave <= 1 + cooldown; wave++)
        {
            Assert.False(RelicSpecialEffect.LaunchNuke(bomb));
            PassWave(wave);
        }

        Assert.True(RelicSpecialEffect.LaunchNuke(bomb));
    }

    [Theory]
    [InlineData("redJoker", 1)]
    [InlineData("crystalResonance", 2)]
    public void TheStrongestOfTwoEnergyWeaponsIsBoostedButNotAWeakGun(string name, int valuesAdded)
    {
        var relic = Own(name);
        var arena = new Arena(game);
        var (gun, laser) = (arena.Mount(WeaponType.Gun), arena.Mount(WeaponType.Laser));
        arena.Mount(Arena.AllWeapons.Last(data => data.thisBulletType == Bullet.BulletType.Energy).thisWeaponType);
        // Makes the laser the strongest by far, whatever the second energy weapon deals.
        laser.attackDamage = 1e6f;

        Assert.Equal(1 + valuesAdded * relic.SingleValue, FactorOf(laser), 4);
        // The gun is neither the strongest nor an energy weapon, so its damage stays as it was.
        Assert.Equal(1, FactorOf(gun));

        static float FactorOf(WeaponBase weapon) =>
            Raise(BeforeWeaponDamage, new() { damage = 1, weaponId = weapon.Id, bulletType = weapon.currentBulletType }).damage;
    }

    [Fact]
    public void TheIronCurtainBlocksDamageAndWearsOffOnlyInCombat()
    {
        // The timer is set directly to half a second. The first 0.7 seconds pass before the arena
        // exists and do not use it up; the same time afterwards does.
        Own("ironCurtain").SetTimer("tacticalActive", 0.5f);
        game.Run(0.7f);
        Home.Hitted(5);
        Assert.Equal(Home.lifeMax, Home.lifeCurrent);

        // The arena is built only for its effect on the game, which is now in combat.
        _ = new Arena(game);
        game.Run(0.7f);
        Home.Hitted(5);
        Assert.Equal(Home.lifeMax - 5, Home.lifeCurrent);
    }

    [Fact]
    public void BladeArmourReturnsWhatItCollectedOnceAWave()
    {
        var arena = new Arena(game);
        var armour = Own("bladeArmor");
        Monster near = arena.Place(4, life: 1000), far = arena.Place(-8, life: 1000);
        Home.Hitted(1);
        // The second hit lands two seconds after the first and is still collected. The burst shows
        // within 1.2 seconds more and returns 1 + 2 = 3 points times SingleValue.
        game.Run(2);
        Home.Hitted(2);
        game.Run(1.2f);
        Assert.True(game.Shows<BladeArmorBurst>());

        // A hit after the burst in the same wave starts no second one, though 3.5 seconds would be
        // time enough. The far monster at -8 is out of reach and loses nothing.
        Home.Hitted(1);
        game.Run(3.5f);
        Assert.Equal((1000 - 3 * armour.SingleValue, 1000f), (near.lifeCurrent, far.lifeCurrent));
        Assert.False(game.Shows<BladeArmorBurst>());
    }

    [Fact]
    public void AnAirdropSharesItsDamageAndBurstsOnWhatItMeets()
    {
        var arena = new Arena(game);
        var beacon = Own("airdropBeacon");
        Monster walker = arena.Place(6, life: 1000), flyer = arena.Place(-6, 4, 1000, Arena.Flyer);
        // The beacon's timers and counter are filled in as if a drop of 100 damage at (6, -9) were
        // already pending, while a second missile is launched straight at the flyer.
        beacon.SetTimer("airX", 6);
        beacon.SetTimer("airY", -9);
        beacon.SetTimer("airDamage", 100);
        beacon.SetCounter("airPending", 1);
        AirdropMissile.Launch(flyer.MonsterCenterPos(), 1, 100);

        game.Run(2);
        Assert.Equal(900, walker.lifeCurrent);
        // The walker takes the full 100 from its drop; the flyer takes between 20 and 100, since
        // its missile's damage is shared out.
        Assert.InRange(flyer.lifeCurrent, 900, 980);
        Assert.False(game.Shows<AirdropMissile>());
    }
}
