/*
 * Applies single damages to small records and reads the result back, to prove that the damage
 * landed where it was aimed and that the record is still accepted up to that point. Each test
 * writes a record as JSON, describes it with a StoredFile and sends both through the Damage
 * helper, which works on a real file in a temporary folder. For recovery records the checksum has
 * to match the damaged payload, or the loader would refuse the record before it met the damage.
 */
using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark4.Tests.Safety;

/// <summary>A damage that misses its mark makes the storage trial pass for nothing, so these check the subtle ones.</summary>
public sealed class StorageDamageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("keldmark-damage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AMillionEntriesAndDeepNestingFillTheListThatTheyAreMeantFor()
    {
        // The one relic is the pattern for the million entries, which is why its name is looked
        // for in the grown list.
        var save = new GameFile { relicLevelDataList = [new() { relicName = "a relic", relicLevel = 2 }] };
        var file =
            new StoredFile("save", "save3.json", FileFormat.Json, null, typeof(GameFile), nameof(GameFile.relicLevelDataList));

        var grown = RecordJson.Read<GameFile>(Damage(file, FileDamage.MillionEntries, RecordJson.Write(save)));
        var nested = Damage(file, FileDamage.DeepNesting, RecordJson.Write(save));

        Assert.Equal(1_000_000, grown.relicLevelDataList.Count);
        Assert.All(grown.relicLevelDataList.Take(3), relic => Assert.Equal("a relic", relic.relicName));
        // The parser stops at a depth of 64 unless told otherwise, far less than this nesting.
        using var deep = JsonDocument.Parse(nested, new() { MaxDepth = 20_000 });
        var element = deep.RootElement.GetProperty(nameof(GameFile.relicLevelDataList));
        // Counts the arrays that hold an entry, so an empty innermost one is left out: [[[]]]
        // would give 2.
        var depth = 0;
        for (; element.ValueKind == JsonValueKind.Array && element.GetArrayLength() > 0; depth++)
            element = element[0];
        Assert.Equal(9_999, depth);
    }

    [Theory]
    [InlineData(FileDamage.NotANumber, float.NaN)]
    [InlineData(FileDamage.Infinity, float.PositiveInfinity)]
    [InlineData(FileDamage.HugeNumbers, 3.4e38f)]
    public void ANumberDamageInsideARecoveryRecordKeepsItsChecksumRight(FileDamage damage, float difficulty)
    {
        var payload = RecordJson.Write(new EndlessCheckpoint.Snapshot { healthDifficulty = 1, wave = 4 });
        // The payload is JSON held as a string inside the record, and the checksum is taken over
        // that string. A damage to a number in it must therefore also renew the checksum.
        var record =
            new RunRecovery.Record { session = "s", profile = "p", payload = payload, checksum = RunRecovery.Hash(payload) };
        var file = new StoredFile("record", "record.json", FileFormat.Json, null, typeof(RunRecovery.Record), "weapons");

        var damaged = RecordJson.Read<RunRecovery.Record>(Damage(file, damage, RecordJson.Write(record)));

        Assert.True(RunRecovery.ValidRecord("s", "p", damaged));
        // This assertion compares with Equals, for which NaN is equal to NaN, so the same line
        // serves all three cases.
        Assert.Equal(difficulty, RecordJson.Read<EndlessCheckpoint.Snapshot>(damaged.payload).healthDifficulty);
    }

    [Fact]
    public void AMillionEntriesInARecoveryRecordKeepItsChecksumRight()
    {
        // One weapon is there to be multiplied inside the payload, two levels of JSON down.
        var payload = RecordJson.Write(new EndlessCheckpoint.Snapshot { wave = 4, weapons = [new()] });
        var record =
            new RunRecovery.Record { session = "s", profile = "p", payload = payload, checksum = RunRecovery.Hash(payload) };
        var file = new StoredFile("record", "record.json", FileFormat.Json, null, typeof(RunRecovery.Record), "weapons");

        var damaged = RecordJson.Read<RunRecovery.Record>(Damage(file, FileDamage.MillionEntries, RecordJson.Write(record)));

        Assert.True(RunRecovery.ValidRecord("s", "p", damaged));
        Assert.Equal(1_000_000, RecordJson.Read<EndlessCheckpoint.Snapshot>(damaged.payload).weapons.Count);
    }

    string Damage(StoredFile file, FileDamage damage, string text)
    {
        var path = Path.Combine(folder, file.Path);
        File.WriteAllText(path, text);
        // Anything but null from Apply fails the test here, before an undamaged file could be
        // taken for a damaged one.
        Assert.Null(Damaging.Apply(new(file, damage), folder, folder));
        return File.ReadAllText(path);
    }
}
