/*
 * Plays a fight frame by frame, records its sound and prints the measurements as JSON, returning 0
 * for a pass and 1 for a failure. Record prepares the game, lets it run in, then steps it and a
 * SoundRecorder together until the buffers are full. Run adds the music and effects buffers, saves
 * the sum and judges it.
 */
using System.Text.Json;
using Keldmark4.Core;
using static Keldmark4.Core.WeaponType;

namespace Keldmark.Dev;

/// <summary>Records a minute of endless waves against a noisy arsenal, at full volumes, and measures it.</summary>
static class BattleMix
{
    const int Seconds = 60;
    const int EndlessPlanet = 14;
    const float LeadInSeconds = 8;
    const int WeaponLevels = 20;
    /// <summary>
    /// An all-zero second measures -120, since Level adds 1e-12 to the mean square to keep the
    /// logarithm finite.
    /// </summary>
    const float SilenceDecibels = -50;

    static readonly WeaponType[] Weapons = [GatlingGun, ShotGun, Laser, ChainLightning, Missile, Bomb, FlameThrower, Shuriken];
    static readonly string[] Relics = ["explosiveRounds", "highVoltageLightning", "doubleStrike", "corpseExplosion"];

    /// <summary>Fails if the mix clips or falls silent for a second.</summary>
    public static int Run(string file)
    {
        var recorder = Record();
        var mix = recorder.Music.Zip(recorder.Effects, (music, effects) => music + effects).ToArray();
        // Saved before the verdict, so a failing mix can still be heard; clipping is counted on
        // the unclamped floats.
        WaveFile.Write(file, mix, SoundRecorder.Channels);

        var clipped = mix.Count(sample => MathF.Abs(sample) > 1);
        var quietestSecond = LevelsBySecond(mix).Min();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            peak = MathF.Round(mix.Max(MathF.Abs), 2),
            clipped,
            musicDb = Level(recorder.Music),
            effectsDb = Level(recorder.Effects),
            loudestEffectsSecondDb = LevelsBySecond(recorder.Effects).Max(),
            quietestSecondDb = quietestSecond,
            sounds = recorder.Started,
            dropped = recorder.Dropped,
            mostVoices = recorder.MostVoices,
        }));
        return clipped == 0 && quietestSecond > SilenceDecibels ? 0 : 1;
    }

    static SoundRecorder Record()
    {
        using var game = GameDriver.InLastWave(EndlessPlanet, Weapons, Relics);
        game.UpgradeWeapons(WeaponLevels);
        // Runs before the recorder subscribes, so sounds started in the lead-in are not recorded.
        for (var start = Clock.RealTime; Clock.RealTime < start + LeadInSeconds;)
            game.StepUnharmed();

        var recorder = new SoundRecorder(Seconds);
        game.SoundStarted += recorder.Start;
        while (!recorder.IsFull)
        {
            // Fighting is entered again whenever it has ended, so the recording does not run on
            // without a wave.
            if (!GameManager.instance.fightning)
                GameManager.instance.EnterFighting();
            // Step before Advance: sounds started in this frame then go into its own stretch of
            // the buffers.
            game.StepUnharmed();
            recorder.Advance(HeadlessHost.FrameSeconds);
        }

        return recorder;
    }

    static IEnumerable<float> LevelsBySecond(float[] samples) =>
        samples.Chunk(SoundClip.SampleRate * SoundRecorder.Channels).Select(Level);

    /// <summary>The RMS level, in decibels below full scale.</summary>
    static float Level(float[] samples) =>
        MathF.Round(10 * MathF.Log10(samples.Average(sample => sample * sample) + 1e-12f), 1);
}
