using System.Reflection;
using System.Reflection.Emit;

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

            return compiled[name] = Compile(field);
        }
    }

    // Emitted, as the cloner's copiers are, which costs less memory than compiling an expression.
    static Func<TOwner, TValue> Compile(FieldInfo field)
    {
        var method = new DynamicMethod("Read" + field.Name, typeof(TValue), [typeof(TOwner)], typeof(TOwner), true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<TOwner, TValue>>();
    }

    static FieldInfo? Find(string name) =>
        typeof(TOwner).GetField(name, BindingFlags.Instance | BindingFlags.Public) is { } field
        && field.FieldType == typeof(TValue)
            ? field
            : null;
}
