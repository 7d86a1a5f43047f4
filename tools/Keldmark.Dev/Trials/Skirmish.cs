/*
 * Plays one whole scripted run inside the constructor, after which the caller reads the figures
 * and disposes the game. The constructor sets up planet, weapons and relics, then alternates Mine
 * and Fight for each wave. Both advance the game through Step, which also keeps the counts of
 * supplies and of life lost and mended. The hooks of the situation run at fixed points between
 * these steps, in the same places with and without the relic.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>
/// A short scripted run with as little chance in it as possible, so that a difference between two of them is a relic's doing.
/// The waves start and end as usual, but their monsters are placed by hand: small ones in threes, between two that never fall.
/// </summary>
sealed class Skirmish : IDisposable
{
    const float FrameSeconds = 0.1f;
    /// <summary>
    /// At 0.1 seconds a frame, a fight lasts 30 seconds. The mid-wave deed comes at frame 175,
    /// after the attackers at 140 and the last small monsters at 150.
    /// </summary>
    const int FramesPerFight = 300;
    const int FramesBetweenFodder = 25;
    const int LastFodderFrame = 150;
    const int AttackerFrame = 140;
    const int MidWaveFrame = 175;
    const float SturdyLife = 2000;
    const float AttackerDamage = 0.5f;

    readonly Situation situation;
    readonly string? relicName;
    readonly Arena arena;
    /// <summary>
    /// Keeps the monsters of all waves, including the dead, so that Damage can still count them.
    /// </summary>
    readonly List<Monster> monsters = [];
    /// <summary>
    /// The base's life after the last step. It is set afresh wherever the script itself changes
    /// that life, so that this counts neither as loss nor as mending.
    /// </summary>
    float lastLife;

    public Skirmish(Situation situation, string? relicName, int copies, int seed)
    {
        (this.situation, this.relicName) = (situation, relicName);
        Game = GameDriver.InRun(1, Simulator.Launch(seed));
        arena = new(Game);
        PreparePlanet();
        Game.RunUntil(() => Home.lifeCurrent > 0);
        foreach (var weapon in situation.Weapons)
            arena.Mount(weapon);
        foreach (var companion in situation.Companions)
            Relics.GrantReward(Relic(companion));
        // Runs after the companions but before the relic on trial, so a relic that acts when
        // gained finds, say, the gold already there.
        situation.Before?.Invoke(Game);
        for (var copy = 0; relicName is not null && copy < copies; copy++)
            Relics.GrantReward(Relic(relicName));

        for (var wave = 0; wave < situation.Waves; wave++)
        {
            Mine();
            Fight();
        }

        situation.After?.Invoke(this);
    }

    public static RelicManager Relics => RelicManager.instance;

    public GameDriver Game { get; }

    /// <summary>The life that all monsters have lost.</summary>
    public float Damage => monsters.Sum(monster => monster.lifeMax - monster.lifeCurrent);

    public float LifeLost { get; private set; }

    public float LifeMended { get; private set; }

    /// <summary>The choices that were queued.</summary>
    public int Supplies { get; private set; }

    /// <summary>For a situation to count something of its own.</summary>
    public float Tally { get; set; }

    /// <summary>
    /// Without a relic on trial the name is null, and every owned relic counts.
    /// </summary>
    public int OtherRelics =>
        Relics.OwnedEntries.Where(owned => owned.relicDataSO.relicName != relicName).Sum(owned => owned.relicDataSOCount);

    static GameManager Run => GameManager.instance;

    static TheBase Home => TheBase.instance;

    public static RelicDataSO Relic(string name) => GameDriver.Relic(name);

    public void Dispose() => Game.Dispose();

    static void PreparePlanet()
    {
        Run.currentPlanetDataSO.noMeteorShower = true;
        Run.currentPlanetDataSO.monsterDontDropOre = true;
        Run.currentPlanetDataSO.customUnlockWeaponDataSOList = [.. Arena.AllWeapons];
        // Keeps any wave from being the last, unless the situation's Before lowers the total.
        Run.waveTotal = int.MaxValue;
        Run.thisGameState = GameManager.GameState.Mining;
        MonsterManager.instance.wavesData = [""];
    }

    void Mine()
    {
        situation.BetweenWaves?.Invoke(Game);
        lastLife = Home.lifeCurrent;
        for (var seconds = 0f; seconds < situation.MiningSeconds; seconds += FrameSeconds)
        {
            // Holds the game's timer at 0, so that the length of the phase comes from this loop
            // alone: about 80 frames by default.
            Run.timer = 0;
            Step();
        }
    }

    void Fight()
    {
        lastLife = Home.lifeCurrent = situation.BaseLife * Home.lifeMax;
        Run.EnterFighting();
        Place(3.2f, SturdyLife);
        Place(-3.6f, SturdyLife);
        for (var frame = 0; frame < FramesPerFight; frame++)
        {
            SendMonsters(frame);
            if (frame == MidWaveFrame)
                situation.MidWave?.Invoke(Game);
            situation.Throughout?.Invoke(this);
            Step();
        }

        // Goes through a copy, as the list may change while monsters die. The sturdy pair has to
        // be removed here for the wave to end.
        foreach (var monster in MonsterManager.instance.monsterList.ToList())
        {
            MonsterManager.instance.MonsterDead(monster);
            monster.Owner.Destroy();
        }

        // Gives the wave 300 more frames to end, then throws rather than wait forever.
        for (var frame = 0; Run.fightning && !Run.RunDecided; frame++)
        {
            if (frame == FramesPerFight)
                throw new TimeoutException($"The wave does not end with {relicName}: {Run.ProgressDiagnostic}");

            Step();
        }
    }

    /// <summary>
    /// Small monsters come at frames 0, 25 and so on to 150: seven groups of three, 21 in all.
    /// Attackers come once, and only if the situation names a kind.
    /// </summary>
    void SendMonsters(int frame)
    {
        if (frame <= LastFodderFrame && frame % FramesBetweenFodder == 0)
        {
            foreach (var x in (float[])[2.2f, 2.5f, 2.8f])
                Place(x, situation.FodderLife);
        }

        if (frame != AttackerFrame || situation.Attacker is not { } kind)
            return;

        foreach (var x in (float[])[-4.4f, -4.6f])
            Place(x, SturdyLife, kind, speed: 1).attackDamage = AttackerDamage;
    }

    Monster Place(float x, float life, string kind = Arena.Walker, float speed = 0)
    {
        monsters.Add(arena.Place(x, life: life, kind: kind, speed: speed));
        return monsters[^1];
    }

    void Step()
    {
        // Clears what deeds have queued since the last step before the game can act on it; the
        // second call counts what this step queued.
        DropSupplies();
        Game.Step(1, FrameSeconds);

        // A robot that digs up a supply opens it on the spot.
        if (WaveReportFlow.ModalOpen)
        {
            Supplies++;
            Game.TakeSupply();
        }

        DropSupplies();
        // Compares only the ends of a step: a hit of 3 and a mend of 1 in the same frame count as
        // 2 lost and nothing mended.
        LifeLost += MathF.Max(0, lastLife - Home.lifeCurrent);
        LifeMended += MathF.Max(0, Home.lifeCurrent - lastLife);
        lastLife = Home.lifeCurrent;
    }

    void DropSupplies()
    {
        Supplies += Run.toDoEventList.Count;
        Run.toDoEventList.Clear();
    }
}
