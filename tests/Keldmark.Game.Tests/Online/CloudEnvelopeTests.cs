/*
 * Checks the envelope that carries a save to the cloud: what Encode leaves out, and what Decode
 * refuses and with which message. Sealed builds a valid envelope and lets a test spoil it at a
 * chosen stage, and Padded stretches one to an exact size. The account "me" is used for both
 * writing and reading, so a refusal comes from the damage a case makes.
 */
using System.Text;
using System.Text.Json.Nodes;
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Online;

public sealed class CloudEnvelopeTests
{
    /// <summary>
    /// changeSave runs before the checksum is taken, so its damage arrives under a correct checksum
    /// and reaches the checks on content. changeEnvelope runs afterwards and can break the
    /// checksum, schema or account itself.
    /// </summary>
    static byte[] Sealed(Action<JsonObject>? changeSave = null, Action<BasicCloudSaveData.Envelope>? changeEnvelope = null)
    {
        var envelope = RecordJson.Read<BasicCloudSaveData.Envelope>(BasicCloudSaveData.Encode(new(), "me"));
        var save = JsonNode.Parse(envelope.payload)!.AsObject();
        changeSave?.Invoke(save);
        envelope.payload = save.ToJsonString();
        envelope.checksum = BasicCloudSaveData.Hash(envelope.payload);
        changeEnvelope?.Invoke(envelope);
        return Encoding.UTF8.GetBytes(RecordJson.Write(envelope));
    }

    /// <summary>
    /// Trailing spaces are legal JSON whitespace, so the envelope stays readable at any length.
    /// PadRight counts characters, which equals bytes only while the text is ASCII.
    /// </summary>
    static byte[] Padded(int length) => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Sealed()).PadRight(length));

    [Fact]
    public void ProgressTravelsButTheRecoveryProfileAndTheRunLogDoNot()
    {
        using var game = GameDriver.AtTitle();
        var save = new GameFile { recoveryProfileId = "this-device", redCount = 7, reachLevel = 3, logDataList = [new()] };

        var text = BasicCloudSaveData.Encode(save, "me");
        var back = BasicCloudSaveData.Decode(Encoding.UTF8.GetBytes(text), "me");

        Assert.Matches("""^\{"schema":1,"account":"me","savedUtc":"2030-01-15T12:00:\d\d\.\d{7}Z","gameVersion":""", text);
        Assert.DoesNotContain("this-device", text);
        // Decode gives the save a fresh profile id instead of leaving it empty.
        Assert.Matches("^[0-9a-f]{32}$", back.recoveryProfileId);
        Assert.Empty(back.logDataList);
        (back.recoveryProfileId, back.logDataList) = ("this-device", [new()]);
        // The two fields that do not travel were set back to their first values, so comparing the
        // written text covers the other fields at once.
        Assert.Equal(RecordJson.Write(save), RecordJson.Write(back));
    }

    [Fact]
    public void DamagedAndForeignEnvelopesAreRefusedWithTheirReason()
    {
        using var game = GameDriver.AtTitle();
        // Cases run from the outside inwards: size, envelope, missing lists, then values. The
        // account is compared by case, so "ME" is foreign to "me"; a space added to the payload
        // leaves valid JSON but a wrong checksum; and the last ban list is one entry longer than
        // the number of relics.
        const string Damaged = "Unsupported or damaged cloud save";
        (byte[] Bytes, string Reason)[] cases =
        [
            ([], "Invalid cloud save size"),
            (Padded(BasicCloudSaveData.LargestEnvelopeBytes + 1), "Invalid cloud save size"),
            ("null"u8.ToArray(), Damaged),
            (Sealed(changeEnvelope: envelope => envelope.schema = 2), Damaged),
            (Sealed(changeEnvelope: envelope => envelope.account = "ME"), Damaged),
            (Sealed(changeEnvelope: envelope => envelope.payload += " "), Damaged),
            (Sealed(save => save.Remove("upgradeDataList")), "Incomplete cloud save"),
            (Sealed(save => save["banRelicList"] = null), "Incomplete cloud save"),
            (Sealed(save => save["commanderLevel"] = -1), "Invalid cloud progress"),
            (Sealed(save => save["reachLevel"] = "far"), "Invalid cloud progress"),
            (Sealed(save => save.Remove("showStory")), "Invalid cloud progress"),
            (Sealed(save => save["banRelicList"] = new JsonArray([.. RelicManager.AllRelics.Select(_ => (JsonNode)"x"), "x"])),
                "Invalid cloud progress"),
        ];

        foreach (var (bytes, reason) in cases)
            Assert.Equal(reason, Assert.Throws<InvalidDataException>(() => BasicCloudSaveData.Decode(bytes, "me")).Message);
        // The limit itself is still accepted; one byte more was refused above.
        Assert.NotNull(BasicCloudSaveData.Decode(Padded(BasicCloudSaveData.LargestEnvelopeBytes), "me"));
    }
}
