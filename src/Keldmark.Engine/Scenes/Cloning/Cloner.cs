/*
 * Cloning runs in two passes, because a field can be redirected only once its target has a
 * counterpart. The caller first registers the pairs through Pair, BlankCopyOf or TakeUp, then
 * calls CopyComponentFields, and Dispose empties the tables at the end. In the second pass a
 * copier emitted for each component type hands reference fields to Map, which looks in the table
 * of pairs first and otherwise picks a copier by the value's runtime type. Those copiers call Map
 * again for what they contain, so the copy deepens by recursion.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;

namespace Keldmark.Engine.Scenes;

/// <summary>
/// Copies the fields of cloned components, public or not:
/// <list type="bullet">
/// <item>objects, components and <see cref="Binding"/>s that point inside the subtree are redirected, others kept;</item>
/// <item>arrays, lists, sets, dictionaries and plain classes with a parameterless constructor are copied in depth;</item>
/// <item>values, strings, <see cref="ISharedByClones"/> and classes without such a constructor are shared;</item>
/// <item>delegates, events, tweens, routines, other library classes and
/// <see cref="NotClonedAttribute"/> fields start afresh.</item>
/// </list>
/// </summary>
sealed class Cloner : IDisposable
{
    // Clearing a table costs as much as its largest use.
    const int LargestKeptTable = 100;
    /// <summary>
    /// Reflection does not return a base class's private fields, so ClonedFields asks each level
    /// for its own; DeclaredOnly keeps inherited fields from coming up twice.
    /// </summary>
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Shared by all cloners, so reflection and code generation happen once per type.
    /// </summary>
    static readonly Dictionary<Type, Action<object, object, Cloner>> fieldCopiers = [];
    static readonly Dictionary<Type, Func<object, Cloner, object>> valueCopiers = [];

    /// <summary>
    /// Compares by reference, so two distinct originals that are Equal still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>Its tables outweigh most clones, so it is kept for the next.</summary>
    public void Dispose()
    {
        // Clear keeps the capacity, so the test below still sees how large the table has grown.
        copies.Clear();
        components.Clear();
        if (copies.Capacity <= LargestKeptTable)
            Spares<Cloner>.Return(this);
    }

    public void Pair(object original, object copy) => copies[original] = copy;

    public Component BlankCopyOf(Component original, SceneObject owner)
    {
        // The constructor runs here, which gives fields that are not cloned their fresh values.
        var copy = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        copy.Owner = owner;
        // Sets the field rather than the property, so no callback runs on a half-built copy.
        copy.CopyEnabledFrom(original);
        Pair(original, copy);
        components.Add((original, copy));
        return copy;
    }

    /// <summary>Like <see cref="BlankCopyOf"/> for a component that has ended and is taken up again as the copy.</summary>
    public void TakeUp(Component original, Component kept)
    {
        // Runs OnReuse, so it must come before CopyComponentFields, whose values then overwrite
        // what that reset.
        kept.TakeUpAs(original);
        Pair(original, kept);
        components.Add((original, kept));
    }

    /// <summary>
    /// Needs every pair to be registered: Map returns an unpaired component as it is, so the copy
    /// would go on pointing into the template. OnAttached waits for a second loop, when all
    /// components have their fields.
    /// </summary>
    public void CopyComponentFields()
    {
        foreach (var (original, copy) in components)
            FieldCopier(original.GetType())(original, copy, this);
        foreach (var (_, copy) in components)
            copy.OnAttached();
    }

    public object? Map(object? value)
    {
        if (value is null or string or ISharedByClones or ValueType or Delegate)
            return value;
        // Comes before the SceneItem test, so that items inside the subtree become their copies
        // and those outside fall through and are kept.
        if (copies.TryGetValue(value, out var copy))
            return copy;
        if (value is SceneItem)
            return value;
        // The target goes through Map too, so a binding to something outside the subtree comes
        // back as the same instance. The stored argument is not mapped.
        if (value is Binding binding)
            return binding.Retargeted(Map(binding.Target));

        var type = value.GetType();
        if (!valueCopiers.TryGetValue(type, out var copier))
            valueCopiers[type] = copier = ValueCopier(type);
        return copier(value, this);
    }

    static Func<object, Cloner, object> ValueCopier(Type type)
    {
        if (type.IsArray)
            return static (value, cloner) => cloner.MapItems((Array)((Array)value).Clone(), value.GetType().GetElementType()!);
        if (IsCollection(type))
            return CollectionCopier(type);
        // Only a public constructor counts here, unlike in BlankCopyOf.
        if (IsLibraryClass(type) || type.GetConstructor(Type.EmptyTypes) is null)
            return static (value, _) => value;

        return static (value, cloner) =>
        {
            var copy = Activator.CreateInstance(value.GetType())!;
            // Paired before its fields are copied, so a cycle such as parent to child to parent
            // finds this copy and ends. Arrays and collections are not paired: two fields that
            // share one list get a list each.
            cloner.Pair(value, copy);
            FieldCopier(value.GetType())(value, copy, cloner);
            return copy;
        };
    }

    static Func<object, Cloner, object> CollectionCopier(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        var method = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : nameof(CopyDictionary);
        // The type's own arguments close the method: a Dictionary<string, int> is bound to
        // CopyDictionary<string, int>.
        return typeof(Cloner).GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type.GenericTypeArguments)
            .CreateDelegate<Func<object, Cloner, object>>();
    }

    static object CopyList<T>(object list, Cloner cloner) => cloner.MapItems(new List<T>((List<T>)list), typeof(T));

    /// <summary>
    /// Built anew, since a mapped item may hash differently from its original.
    /// </summary>
    [SuppressMessage("Performance", "CA1859", Justification = "Bound by reflection to the same delegate as its siblings.")]
    static object CopySet<T>(object set, Cloner cloner) =>
        ((HashSet<T>)set).Select(item => (T)cloner.Map(item)!).ToHashSet(((HashSet<T>)set).Comparer);

    [SuppressMessage("Performance", "CA1859", Justification = "Bound by reflection to the same delegate as its siblings.")]
    static object CopyDictionary<TKey, TValue>(object table, Cloner cloner) where TKey : notnull
    {
        var original = (Dictionary<TKey, TValue>)table;
        var copy = new Dictionary<TKey, TValue>(original.Count, original.Comparer);
        foreach (var (key, value) in original)
            copy.Add((TKey)cloner.Map(key)!, (TValue)cloner.Map(value)!);
        return copy;
    }

    /// <summary>
    /// Replaces items in place, so it must be given a fresh copy. Value items are left alone,
    /// including any references inside a struct.
    /// </summary>
    IList MapItems(IList items, Type itemType)
    {
        for (var i = 0; !itemType.IsValueType && i < items.Count; i++)
            items[i] = Map(items[i]);
        return items;
    }

    static Action<object, object, Cloner> FieldCopier(Type type)
    {
        if (!fieldCopiers.TryGetValue(type, out var copier))
            fieldCopiers[type] = copier = CompileFieldCopier(type);
        return copier;
    }

    // Emitted rather than built from expressions, which cannot assign read-only fields.
    static Action<object, object, Cloner> CompileFieldCopier(Type type)
    {
        // Owned by the type and skipping visibility checks, so the code can reach private fields.
        // Argument 0 is the original, 1 the copy, 2 the cloner.
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object), typeof(Cloner)], type, true);
        var il = method.GetILGenerator();
        foreach (var field in ClonedFields(type))
        {
            // For a reference field the stack holds copy, cloner, original's value; Map consumes
            // the last two and Stfld stores its result in the copy. An int field skips the cloner
            // and Map and is stored directly.
            var mapped = !field.FieldType.IsValueType;
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            if (mapped)
                il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            if (mapped)
            {
                // This lookup by name finds public methods only and needs a single match, so Map
                // must stay public and without overloads.
                il.Emit(OpCodes.Call, typeof(Cloner).GetMethod(nameof(Map))!);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }

            il.Emit(OpCodes.Stfld, field);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Cloner>>();
    }

    static IEnumerable<FieldInfo> ClonedFields(Type type)
    {
        // Stops below Component, whose own fields, such as owner, slots and life state, belong to
        // each instance.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnFields).Where(IsCloned))
                yield return field;
        }
    }

    /// <summary>
    /// Decides by the declared type, while Map sees the actual value: a delegate in an object field
    /// passes here and is then shared by Map.
    /// </summary>
    static bool IsCloned(FieldInfo field)
    {
        var type = field.FieldType;
        if (field.IsDefined(typeof(NotClonedAttribute)) || type.IsDefined(typeof(NotClonedAttribute)))
            return false;
        if (type.IsValueType || type.IsArray || type.IsInterface || type == typeof(string) || type == typeof(object))
            return true;

        // Delegates are ruled out separately, since one declared outside System would not count as
        // a library class.
        return !typeof(Delegate).IsAssignableFrom(type) && (IsCollection(type) || !IsLibraryClass(type));
    }

    static bool IsCollection(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(List<>) || definition == typeof(HashSet<>) || definition == typeof(Dictionary<,>));

    static bool IsLibraryClass(Type type) => type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true;
}
