/*
 * Converts fields and tables between live objects and lists of name and text pairs. Capture and
 * Restore handle public fields through Pack and Unpack, which use invariant text for simple values
 * and boxed JSON for a few list types. CaptureDictionary and RestoreDictionary handle private
 * tables, and the relic timer methods wrap them to turn clock times into waiting times and back.
 * Validation uses the same field flags and Unpack, so changing either also changes which stored
 * snapshots are accepted.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark4.Endless;

/// <summary>Objects and tables as lists of names and texts, found by reflection: the form a snapshot stores them in.</summary>
public static class SnapshotFields
{
    internal const BindingFlags OwnPublicFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
    /// <summary>
    /// The table names are looked up by reflection, so renaming such a private field still compiles
    /// but makes Dictionary throw.
    /// </summary>
    internal const string DiscountTable = "upgradePriceMultipliers";
    internal const string CounterTable = "counters";
    internal const string TimerTable = "timers";

    /// <summary>The public fields that the target's own class declares, as far as their types have a text form.</summary>
    public static List<Value> Capture(object target)
    {
        var values = new List<Value>();
        // Reflection promises no order; sorting by token keeps the entries in the same order for
        // every capture within one build.
        foreach (var field in target.GetType().GetFields(OwnPublicFields).OrderBy(field => field.MetadataToken))
        {
            if (Pack(field.GetValue(target), field.FieldType) is { } text)
                values.Add(new Value { name = field.Name, value = text });
        }

        return values;
    }

    /// <summary>Fields that the list does not name keep their values.</summary>
    public static void Restore(object target, List<Value>? values)
    {
        foreach (var entry in values ?? [])
        {
            // Fields set before a missing name stay changed when this throws, which is why
            // ValidateFields makes the same lookup beforehand.
            var field = target.GetType().GetField(entry.name, OwnPublicFields)
                ?? throw new InvalidDataException("Missing checkpoint field: " + entry.name);
            field.SetValue(target, Unpack(entry.value, field.FieldType));
        }
    }

    public static bool Supported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(bool)
        || type == typeof(string) || type.IsEnum;

    /// <summary>The text form of a value, or null when its type has none.</summary>
    public static string? Pack(object? value, Type type)
    {
        if (Supported(type))
            return Text(value);
        if (!IsSavedList(type))
            return null;

        // The list is written as the value field of a Box, and Unpack has to read it through the
        // same box type.
        var box = Activator.CreateInstance(BoxOf(type))!;
        BoxedField(box).SetValue(box, value);
        return RecordJson.Write(box);
    }

    public static object? Unpack(string text, Type type)
    {
        // Enums are stored by member name, so renaming a member makes older text throw here, while
        // renumbering it does no harm.
        if (type.IsEnum)
            return Enum.Parse(type, text);
        if (Supported(type))
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (!IsSavedList(type))
            throw new InvalidDataException("Unsupported checkpoint field: " + type.Name);

        var box = RecordJson.Read(text, BoxOf(type));
        return BoxedField(box).GetValue(box);
    }

    /// <summary>The private table of that name.</summary>
    public static IDictionary? Dictionary(object target, string fieldName)
    {
        var field = target.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidDataException("Missing checkpoint field: " + fieldName);
        return (IDictionary?)field.GetValue(target);
    }

    public static List<Value> CaptureDictionary(object? target, string fieldName)
    {
        var values = new List<Value>();
        if (target is null || Dictionary(target, fieldName) is not { } table)
            return values;

        foreach (DictionaryEntry entry in table)
            values.Add(new Value { name = (string)entry.Key, value = Text(entry.Value) });
        return values;
    }

    /// <summary>Refills a table in place, because a blueprint's copy shares the blueprint's tables.</summary>
    /// <param name="ids">From the stored ids of weapons to those of the rebuilt ones.</param>
    public static void RestoreDictionary(
        object? target, string fieldName, List<Value>? values, Type numberType, Dictionary<int, int>? ids = null)
    {
        if (target is null || Dictionary(target, fieldName) is not { } table)
            return;

        // Clearing comes first, so a null or empty list leaves the table empty, whereas Restore
        // leaves unnamed fields alone.
        table.Clear();
        foreach (var entry in values ?? [])
            table[WithRebuiltId(entry.name, ids)] = Unpack(entry.value, numberType);
        (target as RelicInstance)?.TablesRefilled();
    }

    /// <summary>Game time starts anew with every launch, so echo timers are stored as the seconds still to wait.</summary>
    public static List<Value> CaptureRelicTimers(RelicInstance? relic) =>
        ConvertEchoTimers(CaptureDictionary(relic, TimerTable), readyAt => MathF.Max(0, readyAt - Clock.Time));

    public static void RestoreRelicTimers(RelicInstance? relic, List<Value>? stored, bool relative, Dictionary<int, int>? ids)
    {
        // A timer due at 130 and captured at clock 100 is stored as 30; restored at clock 5 it is
        // due at 35. If the stored times are not relative, their numbers are dropped and echo
        // timers are set to the current time.
        var timers = ConvertEchoTimers(stored ?? [], seconds => (relative ? MathF.Max(0, seconds) : 0) + Clock.Time);
        RestoreDictionary(relic, TimerTable, timers, typeof(float), ids);
    }

    /// <summary>
    /// Pack and Unpack both ask here, so a list type added to this test is captured and restored
    /// alike.
    /// </summary>
    static bool IsSavedList(Type type) =>
        type == typeof(List<string>) || type == typeof(List<int>) || type == typeof(List<UpgradeAndTime>);

    static Type BoxOf(Type type) => typeof(Box<>).MakeGenericType(type);

    static FieldInfo BoxedField(object box) => box.GetType().GetField(nameof(Box<>.value))!;

    static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    internal static bool TryReadInt(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    static string WithRebuiltId(string key, Dictionary<int, int>? ids)
    {
        var idStart = key.LastIndexOf(':') + 1;
        // With 12 mapped to 40, the key "a:12" becomes "a:40". A key without a colon, without a
        // number after the last colon, or with an unmapped id stays as it is.
        return ids is not null && idStart > 0 && TryReadInt(key[idStart..], out var stored) && ids.TryGetValue(stored, out var id)
            ? key[..idStart] + Text(id)
            : key;
    }

    static bool IsEchoTimer(string key) =>
        key == EchoRelicEffect.ReadyAtKey || key.EndsWith(":" + EchoRelicEffect.ReadyAtKey, StringComparison.Ordinal);

    /// <summary>
    /// Makes new entries instead of changing the given ones, which on a restore belong to the
    /// snapshot. Other timers keep their text unparsed.
    /// </summary>
    static List<Value> ConvertEchoTimers(List<Value> timers, Func<float, float> convert) => timers.ConvertAll(timer => new Value
    {
        name = timer.name,
        value = IsEchoTimer(timer.name) ? Text(convert(float.Parse(timer.value, CultureInfo.InvariantCulture))) : timer.value,
    });
}
