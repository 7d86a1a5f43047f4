using System.Security.Cryptography;
using System.Text;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Core;

/// <summary>The run's speed makes game time pass faster and changes nothing else: a fight at 4× goes as at 1×.</summary>
public sealed class RunSpeedTests
{
    const int Seed = 11;
    const int Wave = 20;
    const float ResearchedBaseLife = 300;
    const int Looks = 12;
    const float SecondsBetweenLooks = 2;
    const int PauseAtLook = 4;

    // Between them they reach what is timed in steps: pooled shots and hazards that end with their lifetime, hits as
    // a shot starts, repeating calls, homing and returning flights, poison, chances on every hit, and time bombs.
    static readonly WeaponType[] Weapons =
    [
        WeaponType.Gun, WeaponType.ShotGun, WeaponType.Missile, WeaponType.Boomerang,
        WeaponType.ChainLightning, WeaponType.ToxicCloud, WeaponType.NuclearWaste, WeaponType.CuttingLaser,
    ];

    static readonly string[] Relics = ["headshot", "doubleStrike", "venomFang", "timeBomb", "explosiveRounds", "goldenBullet"];

    static GameManager Run => GameManager.instance;

    /// <remarks>What is only shown has no say either, so the fast fight hides its damage numbers.</remarks>
    [Fact]
    public void AFightAtFourTimesTheSpeedGoesAsAtNormalSpeed()
    {
        var normal = Fight(GameManager.TimeScaleType.Normal, hideDamageNumbers: false);
        var fast = Fight(GameManager.TimeScaleType.FourTimes, hideDamageNumbers: true);

        // A fight worth comparing: the weapons kill, monsters are still coming, and the base is hit.
        Assert.InRange(normal[^1].Kills, 30, int.MaxValue);
        Assert.InRange(normal[^1].Monsters, 1, int.MaxValue);
        Assert.InRange(normal[^1].BaseLife, 1, normal[0].BaseLife - 1);
        Assert.Equal(normal, fast);
    }

    /// <summary>The same wave with the same arsenal, looked at every few seconds of game time.</summary>
    static List<Look> Fight(GameManager.TimeScaleType speed, bool hideDamageNumbers)
    {
        using var game = GameDriver.Quiet(GameDriver.EndlessPlanet, new() { Host = new() { Seed = Seed } });
        GameFileManager.instance.currentOptionsFile.hideDamageNumbers = hideDamageNumbers;
        Array.ForEach(Weapons, game.GiveWeapon);
        Array.ForEach(Relics, relic => game.GiveRelic(relic));
        game.Step(2);
        Run.thisTimeScaleType = speed;
        game.JumpToWave(Wave);

        // Enough to outlast the wave's blows for the whole fight.
        GameFileManager.instance.baseAdditionalLifeMax = ResearchedBaseLife;
        TheBase.instance.LoadData();
        TheBase.instance.lifeCurrent = TheBase.instance.lifeMax;
        var start = Clock.Step;

        List<Look> looks = [];
        for (var look = 1; look <= Looks; look++)
        {
            StepTo(game, start + Calc.RoundToInt(look * SecondsBetweenLooks / Clock.StepSeconds));
            looks.Add(Look.Now());
            if (look == PauseAtLook)
                PauseAWhile(game);
        }

        return looks;
    }

    /// <summary>Ordinary frames, and a shorter last one, so that both speeds stop after the same physics step.</summary>
    static void StepTo(GameDriver game, int step)
    {
        while (Clock.Step < step)
        {
            Assert.True(
                Run is { fightning: true, RunDecided: false, toDoEventList.Count: 0 },
                "The fight was cut short: " + Run.ProgressDiagnostic);
            var realSecondsLeft = (float)((step * (double)Clock.StepSeconds - Clock.GameSeconds) / Clock.Scale);
            game.Step(1, MathF.Min(HeadlessHost.FrameSeconds, realSecondsLeft + 1e-6f));
        }

        Assert.Equal(step, Clock.Step);
    }

    // The player pauses at the same moment of the fight, and keeps it paused for a while in real time.
    static void PauseAWhile(GameDriver game)
    {
        var step = Clock.Step;
        ClickInOneFrame(game, nameof(GameCanvas.PauseButtonClick));
        game.Run(0.5f);
        Assert.Equal((true, step), (Run.paused, Clock.Step));
        ClickInOneFrame(game, nameof(PausePanel.ResumeButtonClick));
        Assert.False(Run.paused);
    }

    // A click that moves, presses and releases in one frame, whose input comes before its physics steps.
    static void ClickInOneFrame(GameDriver game, string method)
    {
        var point = World.FindAll<UiButton>().Single(button => button.IsBoundTo(method)).Owner.ScreenRect.Center;
        game.Loop.Post(InputEvent.MouseMove(point));
        game.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down: true));
        game.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down: false));
        game.Step();
    }

    readonly record struct Look(int Step, int Wave, int Kills, float BaseLife, int Gold, int Monsters, string Digest)
    {
        public static Look Now() => new(
            Clock.Step,
            Run.waveIndex,
            TempDataManager.instance.levelKillMonsterCount,
            TheBase.instance.lifeCurrent,
            MoneyManager.instance.goldCount,
            MonsterManager.instance.monsterList.Count,
            Fingerprint());

        /// <summary>The generator and where every monster and shot is, with what it has left.</summary>
        static string Fingerprint()
        {
            var state = new StringBuilder(FormattableString.Invariant($"{Rng.State}"));
            foreach (var monster in MonsterManager.instance.monsterList)
                state.Append(FormattableString.Invariant($"\n{monster.Position} {monster.lifeCurrent}"));
            foreach (var bullet in World.FindAll<Bullet>())
                state.Append(FormattableString.Invariant($"\n{bullet.Position} {bullet.attackDamage}"));
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state.ToString())))[..12];
        }
    }
}
