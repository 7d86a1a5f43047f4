using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Keldmark.Engine.Storage;

/// <summary>
/// The most entries that the lists of a stored record can hold, each named by the path of member names that leads to it
/// ("weapons", "weapons.values"). A text is checked before any of its entries is built, so that a damaged file costs no
/// more than being read once. A null entry holds nothing and is not counted.
/// </summary>
public sealed class ListLimits
{
    readonly Dictionary<string, int> most = [];
    readonly Dictionary<string, ListLimits> texts = [];

    public int this[string path]
    {
        get => most[path];
        set => most[path] = value;
    }

    /// <summary>These limits for a record that is kept in the member <paramref name="member"/> of another.</summary>
    public ListLimits Within(string member, ListLimits outer)
    {
        foreach (var (path, limit) in most)
            outer[member + "." + path] = limit;
        return outer;
    }

    /// <summary>These limits for a record that is kept as JSON text in the member <paramref name="member"/> of another.</summary>
    public ListLimits InText(string member, ListLimits outer)
    {
        outer.texts[member] = this;
        return outer;
    }

    /// <summary>Throws an <see cref="InvalidDataException"/> naming the first list that holds too many entries.</summary>
    public void Check(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        var open = new Stack<(string Path, bool IsList, int Count)>();

        // Most members hold a number or a text, so a member's name is decoded only when it holds a list or a record.
        ReadOnlySpan<byte> member = default;
        string? escapedMember = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    member = reader.ValueSpan;
                    escapedMember = reader.ValueIsEscaped ? reader.GetString() : null;
                    continue;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    open.Pop();
                    continue;
            }

            var parent = open.Count > 0 ? open.Peek() : default;
            if (parent.IsList && reader.TokenType != JsonTokenType.Null)
                open.Push(Counted(open.Pop()));
            if (reader.TokenType is JsonTokenType.String && texts.Count > 0 && !parent.IsList)
                CheckText(ref reader, Join(parent.Path, escapedMember ?? Encoding.UTF8.GetString(member)));
            if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
                continue;

            var path = open.Count == 0 ? ""
                : parent.IsList ? parent.Path
                : Join(parent.Path, escapedMember ?? Encoding.UTF8.GetString(member));
            open.Push((path, reader.TokenType == JsonTokenType.StartArray, 0));
        }
    }

    /// <summary>The same for a record made in memory: whether every list that it reaches keeps within its limit.</summary>
    public bool Holds(object record) => Holds(record, "");

    void CheckText(ref Utf8JsonReader reader, string path)
    {
        if (!texts.TryGetValue(path, out var inner) || reader.ValueSpan.Length == 0)
            return;

        // Unescaped, the text is never longer than as it stands in the outer one.
        var text = new byte[reader.ValueSpan.Length];
        inner.Check(text.AsSpan(0, reader.CopyString(text)));
    }

    static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    (string, bool, int) Counted((string Path, bool IsList, int Count) list)
    {
        var count = list.Count + 1;
        if (most.TryGetValue(list.Path, out var limit) && count > limit)
            throw new InvalidDataException(
                $"The record holds more than {limit} entries in {list.Path}, the most that the game can give.");
        return (list.Path, list.IsList, count);
    }

    bool Holds(object record, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var inner = Join(path, field.Name);
            switch (field.GetValue(record))
            {
                case IList list when list.Count > 0 && !HoldsEntries(list, inner):
                    return false;
                case { } nested when IsRecord(nested) && !Holds(nested, inner):
                    return false;
            }
        }

        return true;
    }

    bool HoldsEntries(IList list, string path)
    {
        var entries = list.Cast<object?>().Where(entry => entry is not null).ToList();
        if (most.TryGetValue(path, out var limit) && entries.Count > limit)
            return false;
        return entries.TrueForAll(entry => !IsRecord(entry!) || Holds(entry!, path));
    }

    static bool IsRecord(object value) => value is not (string or ValueType or IList);
}
