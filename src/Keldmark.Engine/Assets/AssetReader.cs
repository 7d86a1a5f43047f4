/*
 * Turns a JSON file into an object graph by reflection. Read parses the file, Create makes a blank
 * object of the named or declared class, and Fill sets its fields through Value, which picks a
 * conversion by the field's type and calls Create and Fill again for nested objects. Paths to
 * other assets go through Content, which may start another Read. A Place travels down the
 * recursion so that a fault can name its file and field.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Keldmark.Engine.Assets;

/// <summary>
/// Reads a data asset. The file is an object whose "$type" names the class and whose other members fill its public
/// fields; an omitted member keeps the class default, an unknown one is an error. Values are written as follows:
/// an enumeration by name; another asset as its resource path, or in place as an object with its own "$type";
/// a vector as [x, y]; a colour as "#rrggbb" or [r, g, b, a]; a curve as [[time, value], ...].
/// </summary>
sealed class AssetReader(IEnumerable<Type> gameTypes)
{
    const string TypeMember = "$type";

    /// <summary>
    /// Classes are found by bare name, case-sensitively; several may share one, and Create takes
    /// the first that fits the declared type.
    /// </summary>
    readonly ILookup<string, Type> typesByName = gameTypes.Where(type => !type.IsAbstract).ToLookup(type => type.Name);

    public DataAsset Read(string file, Action<DataAsset> created)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var place = new Place(file, "");
        var asset = (DataAsset)Create(document.RootElement, typeof(DataAsset), place);
        // Handed over while still blank, so that an asset which refers back to this one during
        // Fill finds it instead of reading the file again.
        created(asset);
        Fill(asset, document.RootElement, place);
        return asset;
    }

    object Create(JsonElement json, Type declared, Place place)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw place.Fault("expected an object");
        // Without a type name the declared class itself is made, which an abstract class does not
        // allow.
        if (!json.TryGetProperty(TypeMember, out var name))
            return declared.IsAbstract ? throw place.Fault($"needs a \"{TypeMember}\"") : Activator.CreateInstance(declared)!;

        var type = typesByName[name.ToString()].FirstOrDefault(declared.IsAssignableFrom);
        return Activator.CreateInstance(type ?? throw place.Fault($"{name} is no kind of {declared.Name}"))!;
    }

    object Fill(object record, JsonElement json, Place place)
    {
        foreach (var member in json.EnumerateObject().Where(member => member.Name != TypeMember))
        {
            var inner = place.Member(member.Name);
            var field = record.GetType().GetField(member.Name, BindingFlags.Instance | BindingFlags.Public)
                ?? throw inner.Fault($"{record.GetType().Name} has no such field");
            // Only conversion faults are reworded here; a ContentException from deeper down passes
            // through with its own, more exact place.
            try
            {
                field.SetValue(record, Value(member.Value, field.FieldType, inner));
            }
            catch (Exception fault) when (fault is InvalidOperationException or FormatException or JsonException
                or IndexOutOfRangeException)
            {
                throw inner.Fault($"not a valid {field.FieldType.Name}");
            }
        }

        // A struct is filled inside its box, so the caller must store the returned object.
        return record;
    }

    object? Value(JsonElement json, Type type, Place place)
    {
        // Null for a value type goes on to the conversions below, which reject it.
        if (json.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return null;
        if (type.IsPrimitive || type == typeof(string))
            return json.Deserialize(type);
        // Enum.Parse alone would also accept a number such as "3", hence the check against the
        // names.
        if (type.IsEnum)
            return Enum.GetNames(type).Contains(json.GetString())
                ? Enum.Parse(type, json.GetString()!)
                : throw new FormatException();
        if (type == typeof(Vector2))
            return Vector(json);
        if (type == typeof(Color))
            return ColorOf(json);
        if (type == typeof(Curve))
            return new Curve([.. json.EnumerateArray().Select(Vector).Select(key => (key.X, key.Y))]);
        if (typeof(IList).IsAssignableFrom(type))
            return ListTypes.Build(
                type, json.EnumerateArray().Select((item, i) => Value(item, ListTypes.ItemType(type), place.Item(i))));
        if (typeof(Asset).IsAssignableFrom(type) && json.ValueKind == JsonValueKind.String)
            return Reference(json.GetString()!, type, place);

        return Fill(Create(json, type, place), json, place);
    }

    static Asset Reference(string path, Type type, Place place) =>
        Content.Load(path) is { } asset && type.IsInstanceOfType(asset)
            ? asset
            : throw place.Fault($"no {type.Name} at \"{path}\"");

    /// <summary>
    /// A missing element throws, which Fill reports as an invalid value; elements beyond the second
    /// are ignored.
    /// </summary>
    static Vector2 Vector(JsonElement json) => new(json[0].GetSingle(), json[1].GetSingle());

    static Color ColorOf(JsonElement json) => json.ValueKind == JsonValueKind.String
        ? Color.Hex(json.GetString()!)
        : new(json[0].GetSingle(), json[1].GetSingle(), json[2].GetSingle(), json.GetArrayLength() > 3 ? json[3].GetSingle() : 1);

    /// <summary>
    /// Field grows into a path on the way down: Member("waves"), Item(2) and Member("delay") give
    /// waves[2].delay.
    /// </summary>
    readonly record struct Place(string File, string Field)
    {
        public Place Member(string name) => this with { Field = Field.Length == 0 ? name : $"{Field}.{name}" };

        public Place Item(int index) => this with { Field = $"{Field}[{index}]" };

        public ContentException Fault(string problem) => new(File, Field, problem);
    }
}
