/*
 * Finds the item type of an array or generic list type and builds an instance of that type from
 * untyped items.
 */
using System.Collections;

namespace Keldmark.Engine.Assets;

/// <summary>Lets the JSON readers treat arrays and lists alike.</summary>
static class ListTypes
{
    public static Type ItemType(Type listType) => listType.GetElementType() ?? listType.GenericTypeArguments[0];

    public static IList Build(Type listType, IEnumerable<object?> items)
    {
        var values = items.ToArray();
        // A List<int> constructor would not accept an object array, so the values are first
        // copied, and unboxed, into an int array.
        var array = Array.CreateInstance(ItemType(listType), values.Length);
        Array.Copy(values, array, values.Length);
        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, [array])!;
    }
}
