/*
 * Pairs relics with a situation in which their effect should show and the figure it should move.
 * All joins five lists, which Rows builds from a situation, a measure and a string of names.
 * RelicTrial.Of groups the promises by situation and measure, plays each group's situation without
 * the relic for a baseline, then once for each relic. The deeds of a situation therefore run in
 * the baseline too, and must cope with a relic that is not owned. Measures are read after the
 * skirmish has played out but before it is disposed, and many look at the game's global instances.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark.Dev.Skirmish;

namespace Keldmark.Dev;

/// <summary>One promise for each relic, read from its description. "name*3" tries three copies, for a small chance.</summary>
public static class RelicPromises
{
    static readonly Measure Damage = new("damage dealt", fight => fight.Damage);
    /// <summary>
    /// Falls turns the test round: the baseline is the lower of its two runs, and the relic must
    /// end more than 0.01 below it.
    /// </summary>
    static readonly Measure LifeLost = new("life lost", fight => fight.LifeLost, Falls: true);
    static readonly Measure LifeMended = new("life mended", fight => fight.LifeMended);
    static readonly Measure MaximumLife = new("maximum life", _ => TheBase.instance.lifeMax);
    static readonly Measure Gold = new("gold held", _ => Wallet.goldCount);
    /// <summary>
    /// The total of the list less the gold held, so that gold does not pass for ore: a total of 130
    /// with 100 gold reads as 30.
    /// </summary>
    static readonly Measure Ore = new("ore", _ => Wallet.oreWithCountListTemp.Sum(ore => ore.oreCount) - Wallet.goldCount);
    static readonly Measure Supplies = new("extra supplies", fight => fight.Supplies);
    /// <summary>
    /// Leaves out the relic on trial, whose own copies would otherwise make the count rise.
    /// Companions count in both runs and cancel out.
    /// </summary>
    static readonly Measure OtherRelics = new("other relics", fight => fight.OtherRelics);
    static readonly Measure GunLevels = new("upgrade levels", _ => Levels.gunDamage + Levels.gunAttackSpeed + Levels.gunCount);

    /// <summary>
    /// Situations used by several rows are kept in fields so that those rows can share a baseline.
    /// RelicTrial groups by record equality, which compares arrays and delegates by identity or
    /// target, not by content: a situation built anew has its own weapons array and is unequal even
    /// under the same name, which costs two more runs.
    /// </summary>
    static readonly Situation Plain = new("plain fight");
    static readonly Situation Long = new("six waves") { Waves = 6 };
    static readonly Situation Siege = new("base attacked") { Attacker = "zombie" };
    /// <summary>
    /// Must stay below Siege: static fields are set in the order of the text, and Siege would still
    /// be null above it.
    /// </summary>
    static readonly Situation Hurt = Siege with { Name = "hurt base attacked", BaseLife = 0.55f };
    /// <summary>
    /// Moves the monsters again in every frame, so none of them leaves the crowd, not even the two
    /// sturdy ones that are placed far apart.
    /// </summary>
    static readonly Situation Crowded = new("crowd near the base") { Throughout = _ => GatherMonstersAt(1.5f) };
    /// <summary>
    /// The gold is given before each mining phase, so the default two waves bring 40,000 and up to
    /// 18 purchases.
    /// </summary>
    static readonly Situation Shopping = new("rich shopping") { BetweenWaves = game => Shop(game, 20_000, 9) };

    public static IEnumerable<string> Names => All.Select(promise => promise.Relic);

    internal static IEnumerable<RelicPromise> All =>
        [.. OfWeapons(), .. OfDefence(), .. OfIncome(), .. OfSupplies(), .. OfHandUse()];

    /// <summary>
    /// Looked up at each use, as are the two below, because every trial launches its own game and a
    /// stored instance could belong to an earlier one.
    /// </summary>
    static MoneyManager Wallet => MoneyManager.instance;

    static DataManager Levels => DataManager.instance;

    /// <summary>
    /// Only the first weapon, so a situation that reads or changes it should mount the weapon in
    /// question first. It throws when none is mounted.
    /// </summary>
    static WeaponBase Weapon => WeaponManager.instance.weaponsList[0];

    /// <summary>
    /// Most rows expect more damage than the baseline; sharedAmmo expects less. Before runs after
    /// the skirmish has set its endless wave total, so "last wave" can lower it to 2 and make the
    /// second of the two default waves the last. "critical hits" sets the chance anew in every
    /// frame, so that nothing can lower it for long.
    /// </summary>
    static IEnumerable<RelicPromise> OfWeapons() =>
    [
        .. Rows(Plain, Damage, """
            goldenBullet ironBlock cola machineLearning backupPower lubricant goldenEye*3 cowardsBadge motherBoard sharpeningStone
            bulletStorm doubleStrike ironNail flour healthAssessment explosiveRounds corpseExplosion goldenDagger fracture
            timeRing overload scrapMetal collectorsBadge doomBond scrapeItAll glassCard goldenChip leadEgg overheatedMuzzle
            piercingBullet purpleTome redJoker sRounds splitMuzzle timeBomb gatlingProtocol bouncyRounds preheat mirror
            """),
        .. Rows(Armed(WeaponType.Laser), Damage, "energyCondenser highVoltageLightning battery energyFocus crystalResonance"),
        .. Rows(Crowded, Damage, "shockwave crowbar"),
        .. Rows(Crowded with { Name = "Bomb on a crowd", Weapons = [WeaponType.Bomb] }, Damage, "catalyst energyRing detonator"),
        .. Rows(Armed(WeaponType.Bomb), new("blast radius", _ => Weapon.radius), "gunpowder"),
        .. Rows(Armed(WeaponType.FlyingDagger), Damage, "goldenGear springCoil"),
        .. Rows(Armed(WeaponType.FlyingDagger) with { Throughout = CountStunned }, Tally("frames stunned"), "bouncyMaterial"),
        .. Rows(Armed(WeaponType.Sludge), Damage, "refinery radiation fanta"),
        .. Rows(Armed(WeaponType.ToxicCloud), Damage, "venomFang"),
        .. Rows(Armed(WeaponType.Gun, WeaponType.Laser), Damage with { Falls = true }, "sharedAmmo"),
        .. Rows(Siege, Damage, "shellSpikes hatred emergencyReload bladeArmor invertedCross"),
        .. Rows(new("base nearly lost") { BaseLife = 0.2f }, Damage, "vengeance"),
        .. Rows(Shopping, Damage, "wrench shopaholic circuit riflingPolish"),
        .. Rows(new("hits all but kill") { FodderLife = 4.5f }, Damage, "headshot"),
        .. Rows(new("last wave") { Before = _ => GameManager.instance.waveTotal = 2 }, Damage, "bossProtocal"),
        .. Rows(new("critical hits") { Throughout = _ => Weapon.critChance = 1 }, Damage, "goldTooth"),
        .. Rows(new("gold found") { BetweenWaves = _ => Give(500) }, Damage, "goldenSandpaper"),
        .. Rows(new("large loads") { BetweenWaves = _ => FillRobots() }, Damage, "mineralResidue"),
        .. Rows(new("reroll") { Waves = 1, BetweenWaves = RerollWeapons }, Damage, "dumbbell"),
        .. Rows(
            new("advanced relic gained") { Waves = 1, BetweenWaves = _ => Gain("electricShield") }, Damage, "infinityGauntlet"),
        .. Rows(Beside("bouncyRounds"), Damage, "steelBead"),
        .. Rows(Beside("goldenBullet"), Damage, "antiquityAmplifier copyJoker"),
        .. Rows(Beside("fracture") with { Waves = 6 }, Damage, "resonanceCore echoCasket*3"),
        .. Rows(Plain with { Throughout = CountBlackHoles }, Tally("frames with a black hole"), "unstableElement"),
    ];

    /// <summary>
    /// Siege and Hurt differ only in the life with which the base enters each fight, 100% or 55%,
    /// which leaves room for mending. For "fatal hit" the blow falls after the single wave, and
    /// whatever life is left is the figure.
    /// </summary>
    static IEnumerable<RelicPromise> OfDefence() =>
    [
        .. Rows(Siege, LifeLost, "steelPlate barbedWire shieldGenerator electricShield energyBarrier nutWall scarecrow"),
        .. Rows(Hurt, LifeLost, "unyielding insurance"),
        .. Rows(new("base shot at") { Attacker = "walkerShooter" }, LifeLost, "sandbags antiAirNet"),
        .. Rows(Hurt, LifeMended, "adhesive screwdriver titaniumAlloy internRepair handyRepair"),
        .. Rows(Plain, MaximumLife, "redMushroom"),
        .. Rows(new("100 gold held") { Waves = 1, Before = _ => Give(100) }, MaximumLife, "goldVault"),
        .. Rows(Beside("fracture"), MaximumLife, "houseOfCards"),
        .. Rows(Finally("fatal hit", _ => TheBase.instance.Hitted(1000)), new("life left", _ => LifeLeft()), "blankCartridge"),
    ];

    /// <summary>
    /// Rows that depend on digging or on rare luck get more time: 60 seconds of mining in place of
    /// 8, or six or twenty waves in place of two. "ore drops" clears monsterDontDropOre in Before,
    /// which runs after PreparePlanet has set it. "shopping without gold" gives nothing, so its
    /// purchases have only the gold that is already there.
    /// </summary>
    static IEnumerable<RelicPromise> OfIncome() =>
    [
        .. Rows(Plain, Gold, """
            goldenCasing*5 redEnvelope luckyFind goldenWrap savingsJar cursedGold goldenWhistle medal collector
            materialRecycle goldenEgg miningMule solarPanel
            """),
        .. Rows(new("long mining") { MiningSeconds = 60 }, Gold, "pedalBot lightTreads alloyPickaxe crossPickaxe"),
        .. Rows(new("way to the mine clear") { Throughout = _ => GatherMonstersAt(-3) }, Gold, "miningUnderFire"),
        .. Rows(Long, Gold, "vein"),
        .. Rows(Siege, Gold, "scar"),
        .. Rows(new("gold found") { BetweenWaves = _ => Give(5) }, Gold, "tipJar"),
        .. Rows(Plain, new("yield of a robot", _ => RelicD3135.MiningMultiplier()), "afterLoss"),
        .. Rows(Shopping, Gold, "bargaining discountCoupon*3 giftBag*3 overclockSlot"),
        .. Rows(Shopping, GunLevels, "convergentPaths"),
        .. Rows(new("shopping without gold") { BetweenWaves = game => Shop(game, 0, 9) }, GunLevels, "loanShark"),
        .. Rows(Long, Ore, "soilPile replicator crystalCollector"),
        .. Rows(new("twenty waves") { Waves = 20 }, Ore, "lottery*3"),
        .. Rows(Long with { Name = "ore drops", Before = _ => Battlefield.Planet.monsterDontDropOre = false },
            Ore, "greedySerpentRing"),
        .. Rows(Finally("defeat with ore", LoseWithOre),
            new("ore taken home", _ => Wallet.GetOreCount(OreDataSO.OreType.Red)), "warCompensation"),
    ];

    /// <summary>
    /// Situations of the same name are still separate here: "relics picked" runs for two waves in
    /// one row and for one in the next. The reroll rows expect less gold than the baseline, which
    /// shows that the reroll was paid for.
    /// </summary>
    static IEnumerable<RelicPromise> OfSupplies() =>
    [
        .. Rows(Plain, Supplies, "luckyStar greedyPot iou twinLens"),
        .. Rows(new("very long mining") { MiningSeconds = 200 }, Supplies, "treasureSeeker*2"),
        .. Rows(new("relics picked") { BetweenWaves = _ => PickRelics() }, Supplies, "delayMachine"),
        .. Rows(new("relics picked") { Waves = 1, BetweenWaves = _ => PickRelics() }, OtherRelics, "doubleEgg goddessBlessing*2"),
        .. Rows(Long, OtherRelics, "dreamcatcher hatchingEgg"),
        .. Rows(new("relics lost") { BetweenWaves = _ => LoseRelics() }, OtherRelics, "revivalScroll*2"),
        .. Rows(new("relics lost") { BetweenWaves = _ => LoseRelics() }, Damage, "recyclingGear"),
        .. Rows(Finally("weapon supply", fight => fight.Tally = fight.Game.OpenWeaponChoice().canRefreshTime),
            Tally("free rerolls"), "goldenTicket"),
        .. Rows(Finally("relic supply", RerollForGold), Gold with { Falls = true }, "trader pawnTicket"),
        .. Rows(Finally("relic supply", BanAnOffer),
            new("relics banned", _ => TempDataManager.instance.runBannedRelics.Count), "forbiddenIndex"),
        .. Rows(Finally("50 supplies", RollSecondPicks), Tally("second picks"), "quilletCrate"),
    ];

    /// <summary>
    /// Companions supply the relic that a deed works on, such as the goldenBullet for the
    /// blueprint, and are owned in the baseline too. The hourglass row owns a nuclearBomb in both
    /// runs, so that only the difference in launches over seven waves counts.
    /// </summary>
    static IEnumerable<RelicPromise> OfHandUse() =>
    [
        .. Rows(Used(_ => Relics.UseGodTrial()), Damage, "godTrial"),
        .. Rows(Used(_ => LaunchNuke()), Damage, "nuclearBomb"),
        .. Rows(Used(game => Aim(game, "airdropBeacon")), Damage, "airdropBeacon"),
        .. Rows(Used(game => Aim(game, "Utility relic 8")), Damage, "stickyBomb"),
        .. Rows(Used(game => Press(game, "ironCurtain")) with { Attacker = "zombie" }, LifeLost, "ironCurtain"),
        .. Rows(Used(game => Press(game, "gravitySwitch")) with { Attacker = "zombie" }, LifeLost, "gravitySwitch"),
        .. Rows(Used(_ => Relics.UseBlueprint(Relic("goldenBullet")), "goldenBullet"), Damage, "blueprint"),
        .. Rows(Used(_ => Relics.UseRecycleBin(Relic("rollers")), "rollers"), Damage, "recycleBin"),
        .. Rows(Used(_ => Relics.UseCloneSheep(Relic("crowbar")), "crowbar"), OtherRelics, "cloneSheep"),
        .. Rows(Used(_ => Relics.UsePandora()), OtherRelics, "pandoraBox"),
        .. Rows(Used(_ => Relics.CommitExchange(Relics.PlanPandoraReset(Relics.GetModularRelic("pandoraReset")))),
            OtherRelics, "pandoraReset"),
        .. Rows(Used(_ => Reassemble("rollers"), "rollers"),
            new("old relic", _ => Relics.GetRelicCount("rollers"), Falls: true), "reassembler"),
        .. Rows(Used(_ => LaunchNuke(), "nuclearBomb") with { Waves = 7 }, Damage, "hourglass nintendoCartridge"),
        .. Rows(Finally("D held", SlideRight), new("position of the base", _ => TheBase.instance.Position.X), "rollers"),
        .. Rows(Long with { Name = "used", After = Rewind },
            new("wave", _ => GameManager.instance.waveIndex, Falls: true), "moonlightBox"),
    ];

    /// <summary>
    /// Splits at spaces and line feeds, then at the star: "goldenEye*3" gives three copies and
    /// "cola" one. A count that is not a whole number throws. All names of one call share the same
    /// situation and measure, and so one baseline.
    /// </summary>
    static IEnumerable<RelicPromise> Rows(Situation situation, Measure measure, string relics) => relics
        .Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('*'))
        .Select(
            parts =>
                new RelicPromise(
                    parts[0], parts is [_, var copies] ? int.Parse(copies, CultureInfo.InvariantCulture) : 1, situation,
                    measure));

    /// <summary>
    /// The given weapons replace the default gun; they are not added to it.
    /// </summary>
    static Situation Armed(params WeaponType[] weapons) => new("with " + string.Join(" and ", weapons)) { Weapons = weapons };

    static Situation Beside(string relic) => new("beside " + relic) { Companions = [relic] };

    /// <summary>
    /// The deed runs once in each wave, so twice with the default number of waves.
    /// </summary>
    static Situation Used(Action<GameDriver> use, params string[] companions) =>
        new("used") { MidWave = use, Companions = companions };

    /// <summary>
    /// The deed comes after the only wave and just before the measure is read, so its result is
    /// what gets compared.
    /// </summary>
    static Situation Finally(string name, Action<Skirmish> deed) => new(name) { Waves = 1, After = deed };

    /// <summary>
    /// Reads what the situation itself has counted. It needs a situation that writes Tally, or both
    /// runs read 0 and the promise fails.
    /// </summary>
    static Measure Tally(string name) => new(name, fight => fight.Tally);

    static void Give(int gold) => Wallet.AddOreTemp(OreDataSO.OreType.Gold, gold);

    static void Gain(string relic) => Relics.GrantReward(Relic(relic));

    /// <summary>
    /// A base that is gone counts as 0, and so does life below zero.
    /// </summary>
    static float LifeLeft() => MathF.Max(0, TheBase.instance.OrNull()?.lifeCurrent ?? 0);

    static void Shop(GameDriver game, int gold, int purchases)
    {
        Give(gold);
        game.BuyCheapestUpgrades(WeaponType.Gun, purchases);
    }

    static void FillRobots() => RobotManager.instance.robotList.ForEach(robot => robot.miningValue = 20);

    static void GatherMonstersAt(float x) =>
        MonsterManager.instance.monsterList.ForEach(monster => monster.Position = monster.Position.WithX(x));

    /// <summary>
    /// Adds one for each stunned monster in each frame: three monsters stunned for four frames make
    /// 12.
    /// </summary>
    static void CountStunned(Skirmish fight) =>
        fight.Tally += MonsterManager.instance.monsterList.Count(monster => monster.monsterStateLogic is { stuned: true });

    /// <summary>
    /// Adds at most one a frame, however many black holes there are.
    /// </summary>
    static void CountBlackHoles(Skirmish fight) => fight.Tally += fight.Game.Shows<BulletBlackHole>() ? 1 : 0;

    static void RerollWeapons(GameDriver game)
    {
        var supply = game.OpenWeaponChoice();
        supply.RefreshButtonClick();
        supply.CloseButtonClick();
    }

    static void RerollForGold(Skirmish fight) => fight.Game.OpenRelicChoice().TradeRefreshButtonClick();

    static void BanAnOffer(Skirmish fight)
    {
        var supply = fight.Game.OpenRelicChoice();
        supply.BanCandidate(supply.contianerList[0].currentRelicDataSO);
    }

    /// <summary>
    /// Asks for the roll 50 times directly, without opening a supply, and counts the successes.
    /// </summary>
    static void RollSecondPicks(Skirmish fight) =>
        fight.Tally = Enumerable.Range(0, 50).Count(_ => RelicExpansionEffect.RollExtraSupplyChoice());

    /// <summary>
    /// The ore has to be in hand before the defeat, as the measure reads what is left of it
    /// afterwards.
    /// </summary>
    static void LoseWithOre(Skirmish fight)
    {
        Wallet.AddOreTemp(OreDataSO.OreType.Red, 100);
        GameManager.instance.GameOver();
    }

    static void PickRelics()
    {
        foreach (var name in "goldenBullet steelPlate pedalBot catalyst goldenGear goldenEye cola adhesive".Split(' '))
            Relics.AddRelicDataSO(Relic(name), completeSupply: false);
    }

    /// <summary>
    /// Each loss is preceded by a gain, so the stock of catalysts does not run down and every phase
    /// offers eight losses.
    /// </summary>
    static void LoseRelics()
    {
        for (var loss = 0; loss < 8; loss++)
        {
            Gain("catalyst");
            Relics.RemoveOwnedRelic(Relic("catalyst"));
        }
    }

    static void Reassemble(string relic) =>
        Relics.CommitExchange(Relics.PlanReassembly(Relics.GetModularRelic("reassembler"), Relic(relic), roll: 1));

    /// <summary>
    /// Does nothing when the bomb is not owned, as in the baseline of its own row.
    /// </summary>
    static void LaunchNuke()
    {
        if (Relics.GetModularRelic("nuclearBomb") is { } bomb)
            RelicSpecialEffect.LaunchNuke(bomb);
    }

    /// <summary>Presses a relic's button, which the skirmish without the relic does not have.</summary>
    static void Press(GameDriver game, string button)
    {
        World.FindAll<UiButton>().Find(found => found.Owner.Name == button)?.Invoke();
        // Steps even if no button was found, so that both runs spend the same number of frames.
        game.Step();
    }

    /// <summary>
    /// The press comes first, as the click then picks the target. The first monster is there by
    /// mid-wave because the sturdy pair is placed before the first frame.
    /// </summary>
    static void Aim(GameDriver game, string button)
    {
        Press(game, button);
        game.ClickWorld(MonsterManager.instance.monsterList[0].MonsterCenterPos());
    }

    static void SlideRight(Skirmish fight)
    {
        fight.Game.Send(InputEvent.KeyChange(Key.D, down: true));
        fight.Game.Run(1);
    }

    /// <summary>
    /// The game runs on after the rewind, so that the wave index is read once it has had time to
    /// change.
    /// </summary>
    static void Rewind(Skirmish fight)
    {
        MoonlightRewind.Use();
        fight.Game.Run(3);
    }
}
