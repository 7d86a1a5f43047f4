using System.Reflection;
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>
/// The fire operations that a weapon's data may name, found once among the methods of <see cref="WeaponBase"/>.
/// </summary>
public static class FireOperations
{
    static readonly Dictionary<string, BoundFireOperation> byName = FindAll();

    public static IEnumerable<BoundFireOperation> All => byName.Values;

    /// <summary>None for a name that is no fire operation, so that data cannot name any other method.</summary>
    public static BoundFireOperation? Named(string name) => byName.GetValueOrDefault(name);

    /// <summary>None for a weapon type that fires through its firing alone.</summary>
    public static BoundFireOperation? Of(WeaponType type) => byName.Values.FirstOrDefault(operation => operation.Type == type);

    static Dictionary<string, BoundFireOperation> FindAll()
    {
        var found = new Dictionary<string, BoundFireOperation>(StringComparer.Ordinal);
        foreach (var method in typeof(WeaponBase).GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (method.GetCustomAttribute<FireOperationAttribute>() is not { } marked)
                continue;
            if (found.Values.Any(operation => operation.Type == marked.Type))
                throw new InvalidOperationException($"{method.Name} is a second fire operation of {marked.Type}");

            // An open-instance delegate: one for all weapons, called with the weapon that fires.
            found[method.Name] = new(method.Name, marked.Type, method.CreateDelegate<Action<WeaponBase>>());
        }

        return found;
    }
}
