using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Keldmark.Engine.Storage;

/// <summary>
/// JSON for plain records: public instance fields in declaration order, enumerations as numbers.
/// An absent string, list or nested record is written as an empty one. Reading sets the members that the text has,
/// ignores those that the record lacks, and throws a <see cref="JsonException"/> for anything malformed.
/// </summary>
public static class RecordJson
{
    static readonly JsonSerializerOptions Numbers = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];

    public static string Write(object record, bool indented = false)
    {
        using var bytes = new MemoryStream();
        var options =
            new JsonWriterOptions { Indented = indented, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(bytes, options))
            WriteValue(writer, record, record.GetType());
        return Encoding.UTF8.GetString(bytes.GetBuffer(), 0, (int)bytes.Length);
    }

    public static T Read<T>(string json) where T : new() => (T)Read(json, typeof(T));

    /// <summary>Also refuses, before any entry is built, a text in which a list holds more entries than it can.</summary>
    public static T Read<T>(string json, ListLimits limits) where T : new() => Read<T>(Encoding.UTF8.GetBytes(json), limits);

    /// <summary>The same for the bytes of a file, which then need not become a text first.</summary>
    public static T Read<T>(ReadOnlyMemory<byte> utf8, ListLimits limits) where T : new()
    {
        using var document = Parse(utf8, limits);
        return (T)ReadRecord(document.RootElement, typeof(T));
    }

    public static object Read(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);
        return ReadRecord(document.RootElement, type);
    }

    /// <summary>Also refuses an object with none of the record's members, which would otherwise read as a new record.</summary>
    public static T ReadRecognised<T>(string json) where T : new()
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var record = (T)ReadRecord(root, typeof(T));
        return Array.Exists(FieldsOf(typeof(T)), field => root.TryGetProperty(field.Name, out _))
            ? record
            : throw new JsonException($"The object has no member of {typeof(T).Name}.");
    }

    /// <summary>
    /// Also refuses an object that lacks a member of the record, other than one marked <see cref="LaterMemberAttribute"/>.
    /// Every record of the type ever written holds them all, so a text without one is damaged, not old.
    /// </summary>
    public static T ReadComplete<T>(string json, ListLimits limits) where T : new() =>
        ReadComplete<T>(Encoding.UTF8.GetBytes(json), limits);

    /// <inheritdoc cref="ReadComplete{T}(string, ListLimits)"/>
    public static T ReadComplete<T>(ReadOnlyMemory<byte> utf8, ListLimits limits) where T : new()
    {
        using var document = Parse(utf8, limits);
        var root = document.RootElement;
        var record = (T)ReadRecord(root, typeof(T));
        var missing = Array.Find(FieldsOf(typeof(T)), field => !root.TryGetProperty(field.Name, out _) && !IsLater(field));
        return missing is null ? record : throw new JsonException($"The {typeof(T).Name} lacks its member {missing.Name}.");
    }

    /// <summary>A deep copy, made by writing the record and reading it back.</summary>
    public static T Copy<T>(T record) where T : notnull, new() => Read<T>(Write(record));

    static JsonDocument Parse(ReadOnlyMemory<byte> stored, ListLimits limits)
    {
        var utf8 = AsUtf8(stored);
        limits.Check(utf8.Span);
        return JsonDocument.Parse(utf8);
    }

    /// <summary>The bytes of a file as a text read from it would have them: a byte order mark chooses the encoding.</summary>
    static ReadOnlyMemory<byte> AsUtf8(ReadOnlyMemory<byte> stored)
    {
        var start = stored.Span;
        if (start.StartsWith(Encoding.UTF8.Preamble))
            return stored[Encoding.UTF8.Preamble.Length..];

        // No text in UTF-8 begins with these bytes, but the marks of UTF-16 and UTF-32 do.
        if (start.IsEmpty || start[0] is not (0xFF or 0xFE or 0x00))
            return stored;
        using var reader =
            new StreamReader(new MemoryStream(stored.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return Encoding.UTF8.GetBytes(reader.ReadToEnd());
    }

    static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue((string?)value ?? "");
        }
        else if (type.IsPrimitive || type.IsEnum)
        {
            JsonSerializer.Serialize(writer, value, type, Numbers);
        }
        else if (typeof(IList).IsAssignableFrom(type))
        {
            writer.WriteStartArray();
            foreach (var item in (IList?)value ?? Array.Empty<object>())
                WriteValue(writer, item, ListTypes.ItemType(type));
            writer.WriteEndArray();
        }
        else
        {
            WriteRecord(writer, value ?? Activator.CreateInstance(type)!, type);
        }
    }

    static void WriteRecord(Utf8JsonWriter writer, object record, Type type)
    {
        writer.WriteStartObject();
        foreach (var field in FieldsOf(type))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType);
        }

        writer.WriteEndObject();
    }

    static object? ReadValue(JsonElement json, Type type)
    {
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return null;
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return json.Deserialize(type, Numbers);
        if (!typeof(IList).IsAssignableFrom(type))
            return ReadRecord(json, type);

        return json.ValueKind == JsonValueKind.Array
            ? ListTypes.Build(type, json.EnumerateArray().Select(item => ReadValue(item, ListTypes.ItemType(type))))
            : throw new JsonException($"Expected a list of {ListTypes.ItemType(type).Name}.");
    }

    static object ReadRecord(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected an object for {type.Name}.");

        var record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (json.TryGetProperty(field.Name, out var member) && member.ValueKind != JsonValueKind.Null)
                field.SetValue(record, ReadValue(member, field.FieldType));
        }

        return record;
    }

    static bool IsLater(FieldInfo field) => field.IsDefined(typeof(LaterMemberAttribute));

    static FieldInfo[] FieldsOf(Type type)
    {
        if (!fieldsByType.TryGetValue(type, out var fields))
            fieldsByType[type] =
                fields = [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken)];
        return fields;
    }
}
