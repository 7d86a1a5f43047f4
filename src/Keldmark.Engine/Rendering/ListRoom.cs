using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <summary>Room at the end of a list, to be written in place: one check of the list's size for many items.</summary>
static class ListRoom
{
    /// <summary>The new room may hold what the list held there before: the caller writes every item of it.</summary>
    public static Span<T> Append<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
