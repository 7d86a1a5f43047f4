using System.Linq.Expressions;
using System.Reflection;

namespace Keldmark4.Combat;

/// <summary>Reads a public field named in data as fast as code that names it, once it is compiled on first use.</summary>
static class FieldReader<TOwner, TValue>
{
    static readonly Dictionary<string, Func<TOwner, TValue>> compiled = [];

    public static bool Exists(string name) => Find(name) is not null;

    /// <summary>None when the owner has no public instance field of that name and type.</summary>
    public static Func<TOwner, TValue>? Of(string name)
    {
        lock (compiled)
        {
            if (compiled.TryGetValue(name, out var reader))
                return reader;
            if (Find(name) is not { } field)
                return null;

            var owner = Expression.Parameter(typeof(TOwner));
            return compiled[name] = Expression.Lambda<Func<TOwner, TValue>>(Expression.Field(owner, field), owner).Compile();
        }
    }

    static FieldInfo? Find(string name) =>
        typeof(TOwner).GetField(name, BindingFlags.Instance | BindingFlags.Public) is { } field
        && field.FieldType == typeof(TValue)
            ? field
            : null;
}
