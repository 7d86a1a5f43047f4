/*
 * Tests how a running game is captured as a snapshot, checked, and put back. CaptureRunSnapshot
 * reads the live game, so each test starts a GameDriver before it captures and keeps it alive to
 * the end. The tests fix the number of stored fields and the text form of values, then damage
 * copies of a sound snapshot to see that validation refuses them with the right message. The last
 * one captures a relic's timers and restores them at a later clock time, with weapon ids
 * translated.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Relics;
using static Keldmark4.Endless.EndlessCheckpoint;
using static Keldmark4.Endless.SnapshotFields;

namespace Keldmark4.Tests.Endless;

public class SnapshotTests
{
    const string Invalid = "Invalid endless checkpoint";

    // A public field added to one of these classes changes the stored format, and one removed makes old runs unreadable.
    [Fact]
    public void TheSavedFieldsAreThoseOfTheStoredFormat()
    {
        using var game = GameDriver.Armed();
        var snapshot = CaptureRunSnapshot();

        // The order of these lists must match the order of the counts below, because the
        // comparison is by position: 278 belongs to data, 37 to the values of the first weapon.
        List<Value>?[] lists =
            [snapshot.data, snapshot.temp, snapshot.baseState, snapshot.lab, snapshot.relicValues, snapshot.weapons[0].values];
        Assert.Equal([278, 68, 12, 80, 105, 37], lists.Select(list => list!.Count));
        // The first stored value of a weapon is also fixed, with the enum written by its name
        // rather than its number.
        Assert.Equal("currentWeaponType=Gun", $"{snapshot.weapons[0].values![0].name}={snapshot.weapons[0].values![0].value}");
    }

    [Fact]
    public void ValuesHaveFixedTextForms()
    {
        (object Value, string Text)[] forms =
            [(1.5f, "1.5"), (true, "True"), (WeaponType.Mining, "Mining"), (new List<int> { 5, 10 }, """{"value":[5,10]}""")];
        // Each form is tried in both directions with the runtime type of the value. The list is
        // compared by its elements, so a new list holding 5 and 10 passes.
        foreach (var (value, text) in forms)
        {
            Assert.Equal(text, Pack(value, value.GetType()));
            Assert.Equal(value, Unpack(text, value.GetType()));
        }

        // Null becomes empty text, while a type without a text form gives null from Pack and an
        // exception from Unpack. The two results have to stay distinct, or an unsupported field
        // would look like an empty one.
        Assert.Equal("", Pack(null, typeof(string)));
        Assert.Null(Pack(Vector2.One, typeof(Vector2)));
        Assert.Throws<InvalidDataException>(() => Unpack("", typeof(Vector2)));
    }

    [Fact]
    public void TheCheckRefusesWhatWouldBreakTheRun()
    {
        // The relic is needed because several cases below damage relics[0], its counters and its
        // timers.
        using var game = GameDriver.Armed(planet: 1);
        game.GiveRelic("moonlightBox");
        var sound = CaptureRunSnapshot();
        // The undamaged snapshot must pass first; otherwise the cases below could be refused for a
        // reason they all share.
        ValidateRunSnapshot(sound);
        // The same snapshot is refused when it is not checked as an automatic one, so the flag
        // alone changes the outcome.
        Assert.Throws<InvalidDataException>(() => SnapshotValidation.Validate(sound, automatic: false));

        (Action<Snapshot> Damage, string Message)[] cases =
        [
            (s => s.weapons.Clear(), Invalid),
            (s => s.branches.Add(null!), Invalid),
            (s => s.ores.Add(new() { type = 99 }), Invalid),
            (s => s.random = new(), Invalid),
            (s => s.discounts!.Add(new() { name = "gunDamage", value = "half" }), Invalid),
            (s => s.relics[0].counters!.Add(new() { name = "kills", value = "1.5" }), Invalid),
            (s => s.relics[0].timers!.Add(new() { name = "echoReadyAt" }), Invalid),
            (s => s.planet = 2, "Saved planet is unavailable"),
            (s => s.wave = 500, "Saved wave is unavailable"),
            (s => s.baseState = null, "Incomplete checkpoint: TheBase"),
            (s => s.lab!.Add(new() { name = "luck" }), "Checkpoint fields changed: luck"),
            (s => s.weapons[0].asset = "sling", "Missing checkpoint asset: sling"),
            (s => s.relics[0].count = 0, "Invalid relic state"),
            (s => s.weapons.AddRange(Enumerable.Repeat(s.weapons[0], 1000)), Invalid),
            (s => s.relicLevels!.AddRange(Enumerable.Repeat(new RelicLevelData(), RelicManager.AllRelics.Count + 1)), Invalid),
            (s => s.healthDifficulty = float.NaN, "Saved difficulty is unavailable"),
            (s => s.speedDifficulty = float.PositiveInfinity, "Saved difficulty is unavailable"),
            (s => s.countDifficulty = 1000, "Saved difficulty is unavailable"),
            (s => s.difficulty = 7, "Saved difficulty is unavailable"),
            (s => s.baseState!.Find(field => field.name == "lifeCurrent")!.value = "NaN",
                "Checkpoint field is not a finite number: lifeCurrent"),
            (s => s.weapons[0].values!.Find(field => field.name == "attackDamage")!.value = "Infinity",
                "Checkpoint field is not a finite number: attackDamage"),
            (s => s.discounts!.Add(new() { name = "gunDamage", value = "NaN" }), Invalid),
            (s => s.relics[0].timers!.Add(new() { name = "echoReadyAt", value = "-Infinity" }), Invalid),
            (s => s.report!.gold = double.NaN, Invalid),
        ];
        foreach (var (damage, message) in cases)
        {
            // Damage is done to a fresh copy, so one case cannot leave its fault behind for the
            // next.
            var snapshot = RecordJson.Copy(sound);
            damage(snapshot);
            // The message is compared as well as the exception type, since a different check
            // refusing the snapshot first would otherwise go unnoticed.
            Assert.Equal(message, Assert.Throws<InvalidDataException>(() => ValidateRunSnapshot(snapshot)).Message);
        }
    }

    [Fact]
    public void AnEndlessRunEndsWhereItsPlanetsCurveEnds()
    {
        using var game = GameDriver.Armed();
        var snapshot = CaptureRunSnapshot();
        var lastWave = GameManager.instance.currentPlanetDataSO.LastEndlessWave();
        // Guards the test itself: the last wave has to be a plausible finite number before it can
        // serve as the limit.
        Assert.InRange(lastWave, 200, 10_000);

        // The limit is inclusive: the last wave itself is accepted, and int.MaxValue is refused
        // with a message instead of overflowing.
        snapshot.wave = lastWave;
        ValidateRunSnapshot(snapshot);
        snapshot.wave = int.MaxValue;
        var refusal = Assert.Throws<InvalidDataException>(() => ValidateRunSnapshot(snapshot));
        Assert.Equal("Saved wave is unavailable", refusal.Message);
    }

    /// <summary>
    /// With relative true the remaining wait of 4.5 s is carried over to the new clock; with false
    /// the timer is ready at once, a wait of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 4.5f)]
    [InlineData(false, 0)]
    public void RelicTimersFollowTheNewClockAndTheRebuiltWeapons(bool relative, float wait)
    {
        using var game = GameDriver.AtTitle();
        var relic = new RelicInstance(RelicManager.AllRelics[0], 1);
        relic.SetTimer("blueprintCopy:echoReadyAt", Clock.Time + 4.5f);
        // This time has already passed at capture, and it is expected back as the present time,
        // not as 2 s ago.
        relic.SetTimer("echoReadyAt", Clock.Time - 2);
        relic.SetTimer("heat:1234", 7);
        relic.SetTimer("heat:99", 8);
        var stored = CaptureRelicTimers(relic);

        // Moves the clock between capture and restore, so that a timer restored as its old
        // absolute time would miss the expected value.
        game.Run(0.5f);
        RestoreRelicTimers(relic, stored, relative, new() { [1234] = 5678 });

        Assert.Equal(Clock.Time + wait, relic.GetTimer("blueprintCopy:echoReadyAt"), 0.001);
        Assert.Equal(Clock.Time, relic.GetTimer("echoReadyAt"));
        // Heat is keyed by weapon id and is not a time, so its value stays the same while the key
        // follows the map: 7 moves from 1234 to 5678. Id 99 is not in the map and keeps its key.
        Assert.Equal((0, 7, 8), (relic.GetTimer("heat:1234"), relic.GetTimer("heat:5678"), relic.GetTimer("heat:99")));
    }
}
