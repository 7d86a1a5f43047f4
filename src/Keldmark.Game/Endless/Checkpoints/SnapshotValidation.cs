using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;
using Keldmark4.Title;
using static Keldmark4.Endless.EndlessCheckpoint;
using static Keldmark4.Endless.SnapshotAssets;
using static Keldmark4.Endless.SnapshotFields;

namespace Keldmark4.Endless;

/// <summary>The check that a snapshot passes before it is stored or resumed, so that a restore does not fail half-way.</summary>
public static class SnapshotValidation
{
    public static void ValidateRunSnapshot([NotNull] Snapshot? snapshot) => Validate(snapshot, automatic: true);

    /// <summary>
    /// Throws at the first fault: an <see cref="InvalidDataException"/> or, for a field's text, whatever reading it throws.
    /// </summary>
    /// <param name="automatic">For run recovery or the rewind; otherwise a developer's test checkpoint.</param>
    public static void Validate([NotNull] Snapshot? snapshot, bool automatic)
    {
        if (snapshot is null || !IsComplete(snapshot, automatic) || !Limits().Holds(snapshot)
            || !HasUsableEntries(snapshot))
            throw new InvalidDataException("Invalid endless checkpoint");
        if (!HasPlayableDifficulty(snapshot))
            throw new InvalidDataException("Saved difficulty is unavailable");
        if (!HoldsFiniteNumbers(snapshot))
            throw new InvalidDataException("Invalid endless checkpoint");

        if (automatic)
            ValidatePlanet(snapshot);

        ValidateFields(typeof(DataManager), snapshot.data);
        ValidateFields(typeof(TempDataManager), snapshot.temp);
        ValidateRetrofit(snapshot.temp);
        ValidateFields(typeof(TheBase), snapshot.baseState);
        ValidateFields(typeof(GameFileManager), snapshot.lab);
        ValidateFields(typeof(RelicManager), snapshot.relicValues);
        snapshot.branches.ForEach(ValidateBranch);
        snapshot.weapons.ForEach(ValidateWeapon);
        snapshot.relics.ForEach(ValidateRelic);
        OptionalAsset<BaseDataSO>(BaseDataSO.Folder, snapshot.baseAsset);
    }

    /// <summary>A list may lack fields of the class, but not name others.</summary>
    public static void ValidateFields(Type type, [NotNull] List<Value>? values)
    {
        if (values is null || !HasNoGaps(values))
            throw new InvalidDataException("Incomplete checkpoint: " + type.Name);

        foreach (var entry in values)
        {
            var field = type.GetField(entry.name, OwnPublicFields)
                ?? throw new InvalidDataException("Checkpoint fields changed: " + entry.name);
            if (!HoldsFiniteNumbers(Unpack(entry.value, field.FieldType)))
                throw new InvalidDataException("Checkpoint field is not a finite number: " + entry.name);
        }
    }

    static bool IsComplete(Snapshot snapshot, bool automatic) =>
        snapshot is
        {
            schemaVersion: SchemaVersion,
            weapons.Count: > 0,
            branches: not null,
            relics: not null,
            ores: not null,
            relicLevels: not null,
            discounts: not null,
        }
        && (automatic ? snapshot.wave > 0 : IsCheckpointWave(snapshot.wave));

    // Checkpoint files and the rewind's history carry no checksum, so nothing in them is taken on trust.
    static bool HasUsableEntries(Snapshot snapshot) =>
        HasNoGaps(snapshot.branches) && HasNoGaps(snapshot.weapons) && HasNoGaps(snapshot.destroyedWeapons)
        && HasNoGaps(snapshot.relics) && HasNoGaps(snapshot.relicLevels) && HasNoGaps(snapshot.nutWalls)
        && snapshot.random?.ToState().IsUsable == true
        && snapshot.ores.TrueForAll(ore => ore is not null && OreAsset(ore) is not null)
        && HoldsNumbers<float>(snapshot.discounts)
        && snapshot.relics.TrueForAll(relic => HoldsNumbers<int>(relic.counters) && HoldsNumbers<float>(relic.timers));

    /// <summary>
    /// The most entries that each list of a snapshot can hold, so that a damaged one is refused before its entries are
    /// built or checked one by one. A weapon is mounted once for each weapon template, in as many copies as the planet asks.
    /// </summary>
    public static ListLimits Limits()
    {
        var copies = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).Max(planet => Math.Max(1, planet.weaponCountMultiplier));
        var relics = Content.LoadAll<RelicDataSO>(RelicDataSO.Folder).Count;
        return new()
        {
            [nameof(Snapshot.weapons)] = Templates.LoadAll(WeaponTemplates.Folder).Count * copies,
            [$"{nameof(Snapshot.weapons)}.{nameof(WeaponState.values)}"] = SavedFieldCount(typeof(WeaponBase)),
            [nameof(Snapshot.branches)] = Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder).Count,
            [nameof(Snapshot.relics)] = relics,
            [nameof(Snapshot.relicLevels)] = relics,
            [nameof(Snapshot.ores)] = Enum.GetValues<OreDataSO.OreType>().Length,
            [nameof(Snapshot.destroyedWeapons)] = Enum.GetValues<WeaponType>().Length,
            [nameof(Snapshot.data)] = SavedFieldCount(typeof(DataManager)),
            [nameof(Snapshot.temp)] = SavedFieldCount(typeof(TempDataManager)),
            [nameof(Snapshot.baseState)] = SavedFieldCount(typeof(TheBase)),
            [nameof(Snapshot.lab)] = SavedFieldCount(typeof(GameFileManager)),
            [nameof(Snapshot.relicValues)] = SavedFieldCount(typeof(RelicManager)),
        };
    }

    /// <summary>Reads a stored snapshot, refusing one whose lists hold more than play can give before it is built.</summary>
    public static Snapshot ReadSnapshot(string json) => RecordJson.Read<Snapshot>(json, Limits());

    static int SavedFieldCount(Type type) => type.GetFields(OwnPublicFields).Length;

    /// <summary>The tier is one of the star chart's, and the monsters are multiplied as no tier would leave them.</summary>
    static bool HasPlayableDifficulty(Snapshot snapshot)
    {
        static bool Within(float value, IEnumerable<float> tiers) =>
            float.IsFinite(value) && value >= tiers.Min() && value <= tiers.Max();

        var tiers = DifficultyTier.All;
        return DifficultyTier.At(snapshot.difficulty) is not null
            && Within(snapshot.healthDifficulty, tiers.Select(tier => tier.HealthAndCount))
            && Within(snapshot.countDifficulty, tiers.Select(tier => tier.HealthAndCount))
            && Within(snapshot.speedDifficulty, tiers.Select(tier => tier.Speed))
            && float.IsFinite(snapshot.miningInterval) && float.IsFinite(snapshot.miningSpeed);
    }

    static bool HasNoGaps<T>(List<T>? list) where T : class => list is null || list.TrueForAll(entry => entry is not null);

    static bool HoldsNumbers<T>(List<Value>? table) where T : IParsable<T> =>
        table is null
            || table.TrueForAll(entry => entry is not null
                && T.TryParse(entry.value, CultureInfo.InvariantCulture, out var number) && HoldsFiniteNumbers(number));

    /// <summary>
    /// No play stores a number that is not finite, and a life, a price or a timer that is one never changes again: a base
    /// with a life that is not a number can no longer fall.
    /// </summary>
    static bool HoldsFiniteNumbers(object? value) => value switch
    {
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        null or string or ValueType => true,
        IEnumerable entries => entries.Cast<object?>().All(HoldsFiniteNumbers),
        _ => Array.TrueForAll(
            value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public),
            field => HoldsFiniteNumbers(field.GetValue(value))),
    };

    static void ValidatePlanet(Snapshot snapshot)
    {
        var planet = Asset<LevelDataSO>(LevelDataSO.Folder, snapshot.planetAsset);
        if (planet.levelIndex != snapshot.planet || planet.leavePlanetWithBaseDestroyedStoryAnimation)
            throw new InvalidDataException("Saved planet is unavailable");
        var lastWave = planet.endlessLevel ? planet.LastEndlessWave() : planet.currentPlanetWavesDataSO?.waveDatas.Count ?? 0;
        if (lastWave < snapshot.wave)
            throw new InvalidDataException("Saved wave is unavailable");
    }

    static void ValidateRetrofit(List<Value> temp)
    {
        var entry = temp.Find(value => value.name == nameof(TempDataManager.retrofitId));
        if (entry is not null && TryReadInt(entry.value, out var style) && style > 0
            && !BaseRetrofitResearch.IsStyleUnlocked(style))
            throw new InvalidDataException("Research this checkpoint's base retrofit before resuming. / 请先研究解锁该检查点使用的基地改造。");
    }

    static void ValidateBranch(Branch branch)
    {
        Asset<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder, branch.asset);
        OptionalAsset<WeaponDataSO>(WeaponDataSO.Folder, branch.weapon);
    }

    static void ValidateWeapon(WeaponState weapon)
    {
        var data = Asset<WeaponDataSO>(WeaponDataSO.Folder, weapon.asset);
        ValidateFields(typeof(WeaponBase), weapon.values);
        WeaponTemplate(data);
    }

    static void ValidateRelic(RelicState relic)
    {
        RelicAsset(relic);
        if (relic is not { count: > 0, counters: not null, timers: not null })
            throw new InvalidDataException("Invalid relic state");
    }
}
