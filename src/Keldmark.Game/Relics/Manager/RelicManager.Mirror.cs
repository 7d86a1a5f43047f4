/*
 * Copies relic values into plain fields, so that stats can read them without a search by name.
 * RefreshMirror uses each field's name as the relicName for GetRelicValue and writes the result
 * through reflection. The fields are snapshots: after a change to the owned list or a copy they
 * stay stale until the next refresh. Code that changes either must therefore refresh before it
 * reloads weapons and the base.
 */
using System.Reflection;

namespace Keldmark4.Relics;

// The value mirror: every public float field holds the present value of the relic of its name.
public sealed partial class RelicManager
{
    /// <summary>
    /// Collected once, from all parts of the class. A public float field added for another purpose
    /// would be picked up as well and overwritten at the next refresh, with 0 if no relic has its
    /// name.
    /// </summary>
    static readonly FieldInfo[] MirrorFields =
    [
        .. typeof(RelicManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(float)),
    ];

    /// <summary>
    /// These names are lookup keys, matched letter for letter including case. Renaming a field
    /// without its relic leaves it at 0 and logs a missing asset at each refresh.
    /// </summary>
    public float goldenBullet;
    public float pedalBot;
    public float springCoil;
    public float motherBoard;
    public float cowardsBadge;
    public float overclockSlot;
    public float bossProtocal;
    public float delayMachine;
    public float doomBond;
    public float ironBlock;
    public float goldenEye;
    public float savingsJar;
    public float gunpowder;
    public float steelPlate;
    public float energyCondenser;
    public float goldenCasing;
    public float bouncyRounds;
    public float explosiveRounds;
    public float discountCoupon;
    public float giftBag;
    public float wrench;
    public float goldenDagger;
    public float collector;
    public float corpseExplosion;
    public float shellSpikes;
    public float antiAirNet;
    public float tipJar;
    public float shockwave;
    public float machineLearning;
    public float lubricant;
    public float overload;
    public float catalyst;
    public float radiation;
    public float energyFocus;
    public float sharpeningStone;
    public float crossPickaxe;
    public float battery;
    public float shieldGenerator;
    public float luckyStar;
    public float unstableElement;
    public float backupPower;
    public float goldenGear;
    public float crystalCollector;
    public float energyRing;
    public float highVoltageLightning;
    public float sandbags;
    public float titaniumAlloy;
    public float solarPanel;
    public float refinery;
    public float preheat;
    public float lightTreads;
    public float scrapMetal;
    public float electricShield;
    public float cola;
    public float trader;
    public float timeRing;
    public float cursedGold;
    public float vengeance;
    public float bulletStorm;
    public float fracture;
    public float detonator;
    public float circuit;
    public float alloyPickaxe;
    public float goldVault;
    public float riflingPolish;
    public float emergencyReload;
    public float insurance;
    public float redEnvelope;
    public float goldenSandpaper;
    public float adhesive;
    public float dumbbell;
    public float bargaining;
    public float barbedWire;
    public float warCompensation;
    public float doubleStrike;
    public float headshot;
    public float hatred;
    public float mineralResidue;
    public float convergentPaths;
    public float internRepair;
    public float luckyFind;
    public float goldenTicket;
    public float goldenEgg;
    public float goldenWhistle;
    public float ironNail;
    public float steelBead;
    public float treasureSeeker;
    public float venomFang;
    public float vein;
    public float medal;
    public float materialRecycle;
    public float replicator;
    public float flour;
    public float bouncyMaterial;
    public float screwdriver;
    public float goldenWrap;
    public float miningUnderFire;
    public float soilPile;
    public float unyielding;
    public float healthAssessment;
    public float scar;
    public float handyRepair;
    public float goldTooth;
    public float scrapeItAll;
    public float fanta;

    /// <summary>The library-level value of all owned copies of a relic, plus that of its temporary copies.</summary>
    public float GetRelicValue(string relicName)
    {
        // If two assets share a name, the one loaded last counts. A missing asset is logged and
        // adds 0 rather than failing.
        var data = AllRelics.LastOrDefault(relic => relic.relicName == relicName);
        if (data is null)
            Log.Info($"No relic asset is named {relicName}");

        var count = GetRelicCount(relicName);
        // Uses the owned list, not the engine's instance as EffectValue does, so this part is
        // right even before a rebuild. A value of 0.1 owned three times gives 0.3.
        var owned = data is null || count == 0 ? 0 : data.GetValue() * count;
        // The copies come from the engine, so a new copy must be set there before the mirror is
        // refreshed.
        return owned + ValueOfCopies(relicName);
    }

    public void RefreshMirror()
    {
        // Each field costs a search through the assets and the owned list, so call this after
        // changes rather than every frame.
        foreach (var field in MirrorFields)
            field.SetValue(this, GetRelicValue(field.Name));
    }
}
