namespace Keldmark4.Core;

// How the waves harden. An endless planet runs in stages of five waves from wave 6, and changes gear at 26 and at 43.
public sealed partial class LevelDataSO
{
    const int StageLength = 5;
    const int FirstStageWave = 6;
    const int SecondStageWave = FirstStageWave + StageLength;
    const int HardWave = 26;
    const int LateStageWave = 41;
    const int LateWave = 43;

    const float LifeGrowthPerStage = 1.14f;
    const double LargestLifeMultiplier = 1e18;
    const float OpeningSpawnInterval = 0.35f;

    // One entry for each wave of a stage.
    static readonly float[] LatePhaseFactors = [0.9f, 1, 1.1f, 0.94f, 1.18f];
    static readonly float[] FirstStageHealthFactors = [1, 1.05f, 1.55f, 1.18f, 2.1f];
    static readonly float[] HealthFactors = [1, 1.05f, 1.705f, 1.18f, 2.415f];
    static readonly float[] FirstStageSpawnIntervals = [0.24f, 0.24f, 0.18f, 0.26f, 0.15f];
    static readonly float[] SpawnIntervals = [0.21f, 0.21f, 0.15f, 0.24f, 0.12f];
    static readonly float[] LateSpawnIntervals = [0.15f, 0.145f, 0.135f, 0.155f, 0.13f];

    static readonly float[] LateHealthOfLevel = [1, 4, 8];

    public float GetLifeMultiplierWithWaveIndex(int wave)
    {
        var steps = monsterLifeMultiplierAfterWaveIndexList;
        if (steps.Count == 0)
            return 1;

        var step = steps.FindLast(candidate => candidate.waveIndex <= wave) ?? steps[0];
        if (!endlessLevel)
            return step.lifeMultiplier;

        var run = TempDataManager.instance.OrNull();
        var late = GetEndlessLateHealthFactor(wave);
        var pressure = LateRecyclePressure(wave, run?.recycleDamageBonus ?? 0, run?.recycleOreBonus ?? 0);
        var last = steps[^1];
        if (wave <= last.waveIndex)
            return step.lifeMultiplier * late * pressure;

        var growth = Math.Pow(LifeGrowthPerStage, Stage(wave) - Stage(last.waveIndex));
        var continued = growth * last.lifeMultiplier * LatePhaseFactor(wave) / LatePhaseFactor(last.waveIndex);
        return (float)Math.Min(LargestLifeMultiplier, continued * late * pressure);
    }

    /// <summary>
    /// The wave at which an endless planet's monsters reach their largest life and its waves stop growing harder; the
    /// curve of the planet ends there. A stored run past it is one that no play has made. Without a curve there is no end.
    /// </summary>
    public int LastEndlessWave()
    {
        var steps = monsterLifeMultiplierAfterWaveIndexList;
        if (!endlessLevel || steps.Count == 0 || steps[^1].lifeMultiplier <= 0)
            return int.MaxValue - 1;

        // Recycling only brings the end nearer, so it is left out.
        var last = steps[^1];
        var wave = last.waveIndex;
        while (Math.Pow(LifeGrowthPerStage, Stage(wave) - Stage(last.waveIndex)) * last.lifeMultiplier
            * LatePhaseFactor(wave) / LatePhaseFactor(last.waveIndex) * GetEndlessLateHealthFactor(wave) < LargestLifeMultiplier)
            wave++;
        return wave;
    }

    public static float LatePhaseFactor(int wave) => wave < LateStageWave ? 1 : LatePhaseFactors[Phase(wave)];

    public static float GetEndlessLateHealthFactor(int wave) =>
        wave < HardWave ? 1 : MathF.Min(4.5f, 2.1f + 0.6f * ((wave - HardWave) / StageLength));

    public static float GetEndlessPhaseHealthFactor(int wave) => wave switch
    {
        < FirstStageWave => 1,
        < SecondStageWave => FirstStageHealthFactors[Phase(wave)],
        _ => HealthFactors[Phase(wave)],
    };

    public static float GetEndlessLateSpeedFactor(int wave)
    {
        if (wave < HardWave)
            return 1;

        var isRush = Phase(wave) is 2 or 4;
        if (wave < LateWave)
            return isRush ? 1.65f : 1.35f;

        return isRush ? 1.35f : 1.2f;
    }

    /// <summary>Late monsters take back some of what the player gained by recycling.</summary>
    public static float LateRecyclePressure(int wave, int damageBonus, int oreBonus) =>
        wave < LateWave ? 1 : 1 + MathF.Min(1.25f, 0.12f * Math.Max(damageBonus, 0) + 0.06f * Math.Max(oreBonus, 0));

    public static float LateBaseHealth(float raw, float baseHealth, int level, int wave) =>
        wave < LateWave ? raw : LateHealthOfLevel[Math.Max(level, 0) % 3] * baseHealth * MathF.Pow(2, level / 3);

    public static float LateBaseSpeed(float speed, int wave) => wave < LateWave ? speed : MathF.Min(speed, 0.85f);

    /// <summary>Seconds between two monsters of a row that is spawned in several copies at once.</summary>
    public float GetEndlessSpawnInterval(int wave, int copies)
    {
        if (wave < FirstStageWave)
            return OpeningSpawnInterval;

        var interval = wave < LateWave
            ? MiddleSpawnInterval(wave)
            : MathF.Max(0.82f, 1 - 0.001f * (wave - LateWave)) * LateSpawnIntervals[Phase(wave)];
        return interval * Math.Max(1, copies);
    }

    static float MiddleSpawnInterval(int wave)
    {
        var interval = (wave < SecondStageWave ? FirstStageSpawnIntervals : SpawnIntervals)[Phase(wave)];
        if (wave >= HardWave)
            interval *= 0.85f;

        return interval * wave switch
        {
            < 30 or 42 => 1,
            40 => 0.85f,
            _ => 0.7f,
        };
    }

    static int Stage(int wave) => (wave - FirstStageWave) / StageLength;

    static int Phase(int wave) => (wave - FirstStageWave) % StageLength;
}
