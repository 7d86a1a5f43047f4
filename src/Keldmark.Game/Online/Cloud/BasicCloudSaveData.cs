using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Keldmark4.Core;
using Keldmark4.Endless;

namespace Keldmark4.Online;

/// <summary>Packs the save into the envelope that travels to the cloud, and checks one that comes back.</summary>
public static class BasicCloudSaveData
{
    public const int LargestEnvelopeBytes = 10 * 1024 * 1024;
    const int Schema = 1;
    const string InvalidProgress = "Invalid cloud progress";

    static readonly string[] RequiredLists =
    [
        nameof(GameFile.upgradeDataList),
        nameof(GameFile.unlockedLevelList),
        nameof(GameFile.unlockedWeaponList),
        nameof(GameFile.unlockedRelicList),
        nameof(GameFile.unlockedBaseList),
        nameof(GameFile.relicLevelDataList),
        nameof(GameFile.unlockedLevelDifficultyDataList),
        nameof(GameFile.banRelicList),
    ];

    /// <summary>The envelope's text. The recovery profile and the log of past runs stay on this device.</summary>
    public static string Encode(GameFile? save, string? account)
    {
        if (save is null || string.IsNullOrEmpty(account))
            throw new InvalidDataException("Missing save or account");

        var copy = RecordJson.Copy(save);
        copy.recoveryProfileId = null;
        copy.logDataList = [];
        var payload = RecordJson.Write(copy);
        return RecordJson.Write(new Envelope
        {
            account = account,
            savedUtc = Clock.UtcNow.ToString("O"),
            gameVersion = App.Version,
            payload = payload,
            checksum = Hash(payload),
        });
    }

    /// <summary>The verified save of an account's envelope, ready to replace the current one.</summary>
    public static GameFile Decode(byte[]? bytes, string? account)
    {
        if (bytes is not { Length: > 0 and <= LargestEnvelopeBytes })
            throw new InvalidDataException("Invalid cloud save size");

        var payload = VerifiedPayload(Encoding.UTF8.GetString(bytes), account);
        RequireLists(payload);
        var save = ReadProgress(payload);

        // Under a new profile, no unfinished run of the replaced save is offered.
        save.recoveryProfileId = RunRecoveryStore.NewId();
        save.logDataList = [];
        return save;
    }

    public static string Hash(string text) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The save's progress in one line.</summary>
    public static string Summary(GameFile save)
    {
        var weapons = save.unlockedWeaponList?.Count ?? 0;
        var relics = save.unlockedRelicList?.Count ?? 0;
        return Bilingual.IsChineseOrUnset
            ? $"进度 {save.reachLevel} · 指挥官 {save.commanderLevel} · 武器 {weapons} · 遗物 {relics}"
            : $"Progress {save.reachLevel} | Commander {save.commanderLevel} | Weapons {weapons} | Relics {relics}";
    }

    static string VerifiedPayload(string text, string? account)
    {
        var envelope = text.Trim() is "" or "null" ? null : RecordJson.Read<Envelope>(text);
        if (envelope is not { schema: Schema, payload.Length: > 0 }
            || string.IsNullOrEmpty(account)
            || envelope.account != account
            || envelope.checksum != Hash(envelope.payload))
        {
            throw new InvalidDataException("Unsupported or damaged cloud save");
        }

        return envelope.payload;
    }

    // Reading the record would quietly fill a missing list with a new player's.
    static void RequireLists(string payload)
    {
        using var document = JsonDocument.Parse(payload);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !RequiredLists.All(name => root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array))
        {
            throw new InvalidDataException("Incomplete cloud save");
        }
    }

    static GameFile ReadProgress(string payload)
    {
        GameFile save;
        try
        {
            // Held to what the next start accepts, or that start would refuse the restored save and bring back the old one.
            save = GameFileManager.ReadSave(payload);
        }
        catch (Exception fault) when (fault is JsonException or InvalidDataException)
        {
            throw new InvalidDataException(InvalidProgress, fault);
        }

        return save is { reachLevel: >= 0, commanderLevel: >= 0 } ? save : throw new InvalidDataException(InvalidProgress);
    }

    /// <summary>The stored form. The names and the order of the fields are the format.</summary>
    public sealed class Envelope
    {
        public int schema = Schema;
        public string account = "";
        public string savedUtc = "";
        public string gameVersion = "";
        public string payload = "";
        public string checksum = "";
    }
}
