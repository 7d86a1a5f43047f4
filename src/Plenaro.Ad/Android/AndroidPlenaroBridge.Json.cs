/*
 * Turns a payload map into a Java JSON object for the bridge calls, converting each value to a
 * type that the object's put method accepts.
 */
using System.Globalization;

namespace Plenaro.Ad;

// Payloads as Java JSON objects.
public sealed partial class AndroidPlenaroBridge
{
    /// <summary>Null for no entries. An entry that fails is left out, and the rest is still sent.</summary>
    internal static IJavaObject? BuildJsonObject(IReadOnlyDictionary<string, object?>? map)
    {
        if (map is not { Count: > 0 })
            return null;

        // Declared outside the try, so a fault midway still returns what was built; it stays null
        // if the object couldn't be created.
        IJavaObject? json = null;
        try
        {
            json = JavaRuntime.Current.NewObject("org.json.JSONObject");
            foreach (var (key, value) in map)
            {
                if (!string.IsNullOrEmpty(key) && value is not null)
                    Put(json, key, value);
            }
        }
        catch (Exception fault)
        {
            Warn("Failed to build json object", fault);
        }

        return json;
    }

    static void Put(IJavaObject json, string key, object value)
    {
        try
        {
            json.Call("put", key, ToJavaValue(value));
        }
        catch (Exception fault)
        {
            Warn("Failed to add extra " + key, fault);
        }
    }

    /// <summary>
    /// A float is widened to double, an enum is sent as its number, and other types become
    /// culture-neutral text, so a decimal 1.5 is sent as "1.5" in any locale.
    /// </summary>
    static object? ToJavaValue(object value) => value switch
    {
        bool or int or long or double => value,
        float number => (double)number,
        Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
