/*
 * Turns one healthy stored file into the damaged one that a case asks for. Apply first handles the
 * damages that replace the file with something else, set a trap at its temporary name or strike
 * the folder or disk; these return at once. The rest rewrite the content by one of several routes:
 * a value inside the preferences, raw bytes, a streamed text too long to build in memory, or a
 * text that is read, changed and written back. JSON changes go through DamageJson, which handles
 * the outer text itself and leaves numbers and size to DamageInside. Links, folders and contents
 * stay changed afterwards; only the two disk faults hand back something to dispose.
 */
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Keldmark4.Endless;

namespace Keldmark.Dev;

/// <summary>Does a damage to a stored file. One to the folder or the disk lasts until the returned object is disposed.</summary>
static class Damaging
{
    /// <summary>
    /// Serves as the count of lines, list entries or unknown members, whichever the format offers.
    /// </summary>
    const int Entries = 1_000_000;
    /// <summary>
    /// Far beyond the 64 levels that System.Text.Json reads by default.
    /// </summary>
    const int Depth = 10_000;
    const int GarbageBytes = 4096;
    const int HugeTextDigits = 10_000_000;
    /// <summary>
    /// In characters. At this limit a million entries with their commas come to about 161 million
    /// characters.
    /// </summary>
    const int LongestEntry = 160;

    /// <summary>Longer than the largest text that the JSON writer takes, so that writing the preferences fails.</summary>
    const int OversizedValue = 170_000_000;

    /// <summary>
    /// Stands in the JSON tree as a text until the real content is spliced into the output. It has
    /// to stay free of characters that the JSON writer escapes, or the search for it would find
    /// nothing.
    /// </summary>
    const string ListMark = "@@grown@@";

    /// <summary>
    /// A null result means that there is nothing to lift. A non-null one must be disposed, or the
    /// mount or the filler file stays behind.
    /// </summary>
    public static IDisposable? Apply(StorageCase damageCase, string dataFolder, string outside)
    {
        var (file, damage) = (damageCase.File, damageCase.Damage);
        var path = Path.GetFullPath(Path.Combine(dataFolder, file.Path));
        switch (damage)
        {
            case FileDamage.None:
                return null;
            case FileDamage.ReadOnlyFolder:
                return DiskFault.ReadOnly(path);
            case FileDamage.FullDisk:
                return DiskFault.Fill(dataFolder);
            case FileDamage.Directory:
                // The file has to go first, as a folder cannot be created under a name that a file
                // holds.
                File.Delete(path);
                MakeFolder(path);
                return null;
            case FileDamage.Pipe:
                File.Delete(path);
                NamedPipe.Make(path);
                return null;
            case FileDamage.TemporaryDirectory:
                MakeFolder(path + ".tmp");
                return null;
            case FileDamage.LinkIn:
                File.CreateSymbolicLink(path + ".tmp", Path.Combine(dataFolder, file.Neighbour));
                return null;
            case FileDamage.LinkOut:
                // Both the file and its temporary name end up as links to real files in the
                // outside folder, so a write that follows either one changes something there. The
                // copy does not overwrite, so the outside folder must not yet hold a file of this
                // name.
                var copy = Path.Combine(outside, Path.GetFileName(path));
                File.Copy(path, copy);
                File.Delete(path);
                File.CreateSymbolicLink(path, copy);
                File.WriteAllText(copy + ".tmp", "a file outside the data folder");
                File.CreateSymbolicLink(path + ".tmp", copy + ".tmp");
                return null;
            case FileDamage.LinkToNothing:
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.Combine(outside, "nothing-" + Path.GetFileName(path)));
                return null;
        }

        // The order matters. A preference value shares its file with other values, so it is taken
        // out before any branch that would overwrite the whole file. The streamed cases come
        // before the last branch, which holds the entire text in memory.
        if (file.Format == FileFormat.PreferenceValue)
            DamageValue(path, file, damage);
        else if (damage == FileDamage.Garbage)
            File.WriteAllBytes(path, Garbage());
        else if (file.Format == FileFormat.Text && damage == FileDamage.MillionEntries)
            LongText.Write(path, Enumerable.Repeat(Read(path).TrimEnd('\n') + '\n', Entries));
        else if (damage == FileDamage.MillionEntries && file.List is not null)
            GrowList(path, file);
        else if (damage == FileDamage.HugeNumbers && file is { Path: StoredFile.PreferencesFile, Key: null })
            Oversize(path);
        else
        {
            var text = Read(path);
            // For the byte order mark and UTF-16 the text passes through unchanged, and the
            // encoding that Write picks is the whole damage.
            Write(path, damage, file.Format == FileFormat.Text ? DamageText(text, damage) : DamageJson(text, file, damage));
        }
        return null;
    }

    static void MakeFolder(string path)
    {
        // The file inside keeps the folder from being empty, so a plain, non-recursive delete of
        // it fails.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "A folder where a file belongs.");
    }

    /// <summary>
    /// A leading mark that is left in the string would make the JSON parser fail before any damage
    /// is done.
    /// </summary>
    static string Read(string path) => File.ReadAllText(path).TrimStart('\uFEFF');

    static void Write(string path, FileDamage damage, string text) => File.WriteAllText(path, text, damage switch
    {
        FileDamage.ByteOrderMark => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
        FileDamage.Utf16 => Encoding.Unicode,
        _ => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
    });

    /// <summary>
    /// Computed rather than random, so each run writes the same bytes. Byte 0 is 0 and byte 1 is
    /// 167 (0xA7), which cannot begin a UTF-8 character, so the result is not valid UTF-8.
    /// </summary>
    static byte[] Garbage() => [.. Enumerable.Range(0, GarbageBytes).Select(i => (byte)(i * 167 + i / 7))];

    static void DamageValue(string path, StoredFile file, FileDamage damage)
    {
        // The preferences are a flat map of texts, and the damaged value is itself JSON inside one
        // of them. The other values are written back as they were, and the file around them stays
        // valid JSON. A missing key throws.
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        var text = values[file.Key!];
        values[file.Key!] = damage switch
        {
            FileDamage.Garbage => Encoding.Latin1.GetString(Garbage()),
            FileDamage.ByteOrderMark => '\uFEFF' + text,
            _ => DamageJson(text, file, damage),
        };
        File.WriteAllText(path, JsonSerializer.Serialize(values));
    }

    /// <summary>
    /// Damages that are not listed keep the text, as they are a matter of encoding.
    /// </summary>
    static string DamageText(string text, FileDamage damage) => damage switch
    {
        FileDamage.Truncated => text[..(text.Length / 2)],
        FileDamage.Empty => "",
        FileDamage.HugeNumbers => new string('9', HugeTextDigits),
        _ => text,
    };

    static string DamageJson(string text, StoredFile file, FileDamage damage)
    {
        // These cases work on the outermost text, even for a record with a payload, so its
        // checksum is not renewed. Those that are not listed here go on to the content below.
        switch (damage)
        {
            case FileDamage.Truncated:
                // The 7 characters of {"a":1} are cut to the first 3, {"a, which leaves both the
                // text and the object open.
                return text[..(text.Length / 2)];
            case FileDamage.Empty:
                return "";
            case FileDamage.ByteOrderMark or FileDamage.Utf16:
                return text;
            case FileDamage.OneKnownField:
                // The value is cloned because a JSON node can have only one parent. An object
                // without members throws here.
                var first = JsonNode.Parse(text)!.AsObject().First();
                return new JsonObject { [first.Key] = first.Value?.DeepClone() }.ToJsonString();
            case FileDamage.WrongTypes:
                return SwapTypes(JsonNode.Parse(text)!)!.ToJsonString();
        }

        if (!file.HoldsPayload)
            return DamageInside(text, file, file.Record, damage);

        // The checksum is made to match, as by somebody who knows the format.
        var record = JsonNode.Parse(text)!;
        // The payload is a JSON text inside a text, so it is parsed, damaged and stored as a text
        // again. Its fields are those of the snapshot, not of the record around it.
        var payload = DamageInside((string)record["payload"]!, file, typeof(EndlessCheckpoint.Snapshot), damage);
        record["payload"] = payload;
        // Taken from the UTF-8 bytes of the new payload, so it must follow the damage; a hash of
        // the old payload would not match.
        record["checksum"] = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));
        return record.ToJsonString();
    }

    /// <summary>The damages to numbers and to the size of what a record holds.</summary>
    static string DamageInside(string text, StoredFile file, Type? record, FileDamage damage)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        if (damage is FileDamage.MillionEntries or FileDamage.DeepNesting)
            return Grow(root, file, damage);

        // Without a known type the set is empty, and ReplaceNumbers then treats every number
        // alike.
        var fractional = record is null ? [] : FractionalFields(record);
        // ReplaceNumbers has to stand first, as it does the damage itself: with the two conditions
        // swapped, HugeNumbers would skip it.
        if (!ReplaceNumbers(root, fractional, damage) && damage != FileDamage.HugeNumbers)
        {
            // A record of texts only: its texts become the number.
            foreach (var member in root.ToList())
                root[member.Key] = damage == FileDamage.NotANumber ? "NaN" : "Infinity";
        }

        return root.ToJsonString();
    }

    static string Grow(JsonObject root, StoredFile file, FileDamage damage)
    {
        string grown;
        if (damage == FileDamage.DeepNesting)
        {
            // Built as text and spliced in later, so no JSON tree of this depth is ever made.
            grown = new string('[', Depth) + new string(']', Depth);
        }
        else if (file.List is null)
        {
            // A record without a list gets a million members that it does not know.
            var members = string.Join(',', Enumerable.Range(0, Entries).Select(i => $"\"extra{i}\":\"\""));
            // The comma parts the new members from existing ones; an empty object must not get it,
            // or the JSON would be invalid.
            return root.ToJsonString().TrimEnd('}') + (root.Count > 0 ? "," : "") + members + "}";
        }
        else
        {
            // A preference value: it is escaped once more as the preferences are written, which takes six times its length.
            grown = "[" + string.Join(',', Enumerable.Repeat("{}", Entries)) + "]";
        }

        // Takes the place of the record's list, or becomes a new member when it has none.
        root[file.List ?? "deep"] = ListMark;
        // The quotes are replaced along with the mark, so the content lands as an array and not as
        // a text.
        return root.ToJsonString().Replace($"\"{ListMark}\"", grown);
    }

    /// <summary>
    /// A million entries in a file's list, streamed, as a text of that length and its copies would not fit in a worker.
    /// A recovery record holds the list in its payload.
    /// </summary>
    static void GrowList(string path, StoredFile file)
    {
        var text = Read(path);
        var record = file.HoldsPayload ? JsonNode.Parse(text)! : null;
        var root = JsonNode.Parse(record is null ? text : (string)record["payload"]!)!.AsObject();
        // Has to be read before the next line overwrites the list with the mark.
        var entry = SmallestEntry(root[file.List!] as JsonArray);
        root[file.List!] = ListMark;
        // The first entry comes without a comma and the other 999,999 with one before them, which
        // makes exactly a million.
        IEnumerable<string> List() => ["[" + entry, .. Enumerable.Repeat("," + entry, Entries - 1), "]"];

        if (record is null)
            LongText.Write(path, root.ToJsonString(), $"\"{ListMark}\"", List());
        else
            LongText.WriteRecord(path, record, root.ToJsonString(), $"\"{ListMark}\"", List);
    }

    /// <summary>The preferences with a value longer than the JSON writer takes, so that writing them fails.</summary>
    static void Oversize(string path)
    {
        var root = JsonNode.Parse(Read(path))!.AsObject();
        root["oversized"] = ListMark;
        const int Chunk = 1_000_000;
        // Gives 170 chunks, all the same string object, so only one million digits are held in
        // memory. The mark is passed on without its quotes here, so the digits stay inside one
        // text value.
        var nines = Enumerable.Repeat(new string('9', Chunk), OversizedValue / Chunk);
        LongText.Write(path, root.ToJsonString(), ListMark, nines);
    }

    /// <summary>
    /// A copy of the list's first entry without the lists that it holds, so that it stays a plausible entry; or, when that
    /// is still long, an empty one, so that a million of them stay within reach of the disk and the memory.
    /// </summary>
    static string SmallestEntry(JsonArray? list)
    {
        // A missing or empty list, or one whose first entry is not an object, offers nothing to
        // copy.
        if (list is not [JsonObject first, ..])
            return "{}";

        var entry = first.DeepClone().AsObject();
        // Listed first, because members are replaced during the loop.
        foreach (var member in entry.Where(member => member.Value is JsonArray).ToList())
            entry[member.Key] = new JsonArray();
        var text = entry.ToJsonString();
        return text.Length <= LongestEntry ? text : "{}";
    }

    /// <returns>Whether the record held a number at all.</returns>
    static bool ReplaceNumbers(JsonNode node, HashSet<string> fractional, FileDamage damage)
    {
        var found = false;
        // A copy of the members, so that they can be replaced while looping. Array items go by
        // their index as a name, which is parsed back when the item is set.
        var members = node switch
        {
            JsonObject record => record.Select(member => (member.Key, member.Value)).ToList(),
            JsonArray list => list.Select((item, i) => ($"{i}", item)).ToList(),
            _ => [],
        };

        foreach (var (name, value) in members)
        {
            if (value is JsonValue number && number.GetValueKind() == JsonValueKind.Number)
            {
                // Set even when the number is then skipped, so the caller does not take the record
                // for one of texts only.
                found = true;
                var isFraction = fractional.Contains(name);
                // In a record with fractional fields, NaN and infinity go only to those, while
                // huge numbers go everywhere.
                if (fractional.Count > 0 && !isFraction && damage != FileDamage.HugeNumbers)
                    continue;

                // JSON has no number for NaN or infinity, so they are written as texts. 3.4e38
                // lies just below the largest float, about 3.403e38, and so is still finite when
                // read as one.
                JsonNode replacement = damage switch
                {
                    FileDamage.NotANumber => "NaN",
                    FileDamage.Infinity => "Infinity",
                    _ when isFraction => 3.4e38,
                    _ => int.MaxValue,
                };
                if (node is JsonObject record)
                    record[name] = replacement;
                else
                    node.AsArray()[int.Parse(name, CultureInfo.InvariantCulture)] = replacement;
            }
            else if (value is not null)
            {
                // The call comes on the right of |= so that it always runs; a short-circuiting
                // "or" would stop descending after the first number.
                found |= ReplaceNumbers(value, fractional, damage);
            }
        }

        return found;
    }

    /// <summary>The names of the float and double fields anywhere in a record's type.</summary>
    static HashSet<string> FractionalFields(Type record)
    {
        // Plain names without their path: a whole-number field that shares its name with a
        // fractional one is treated as fractional too.
        var names = new HashSet<string>();
        var seen = new HashSet<Type>();
        void Visit(Type type)
        {
            // Remembering visited types ends the recursion for types that refer to themselves.
            if (!seen.Add(type) || type.IsPrimitive || type == typeof(string))
                return;
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            {
                if (field.FieldType == typeof(float) || field.FieldType == typeof(double))
                    names.Add(field.Name);
                // A list is followed to the type of its entries.
                Visit(field.FieldType.IsGenericType ? field.FieldType.GetGenericArguments()[0] : field.FieldType);
            }
        }

        Visit(record);
        return names;
    }

    /// <summary>
    /// Keeps names and nesting but gives each plain value another type: {"a":1,"b":["x"]} becomes
    /// {"a":"seven","b":[7]}. A null stays null. The tree is built anew, so no node is moved from
    /// its old parent.
    /// </summary>
    static JsonNode? SwapTypes(JsonNode? node) => node switch
    {
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, SwapTypes(member.Value)))),
        JsonArray list => new JsonArray([.. list.Select(SwapTypes)]),
        JsonValue value => value.GetValueKind() switch
        {
            JsonValueKind.String => JsonValue.Create(7),
            JsonValueKind.Number => JsonValue.Create("seven"),
            _ => JsonValue.Create("yes"),
        },
        _ => null,
    };
}
