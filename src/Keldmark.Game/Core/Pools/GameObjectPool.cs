using System.Collections;

namespace Keldmark4.Core;

/// <summary>A fixed list of copies of one template. A copy is idle while it is inactive.</summary>
public sealed class GameObjectPool : IReadOnlyList<SceneObject>, ISharedByClones
{
    const int BitsPerWord = 64;

    readonly SceneObject[] objects = [];

    // One bit for each copy that is not live, so that taking one does not walk past the hundreds that are.
    readonly ulong[] idleBits = [];

    /// <summary>A pool that has nothing to give.</summary>
    public GameObjectPool() { }

    public GameObjectPool(SceneObject template, int count, SceneObject parent)
    {
        objects = new SceneObject[count];
        idleBits = new ulong[(count + BitsPerWord - 1) / BitsPerWord];

        // The copies start inactive and run none of their start-up steps until they are first taken.
        template.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            objects[i] = template.Clone(parent);
            objects[i].Add(new Slot { Pool = this, Index = i });
            MarkIdle(i);
        }
    }

    public int Count => objects.Length;

    public SceneObject this[int index] => objects[index];

    public IEnumerator<SceneObject> GetEnumerator() => objects.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Whether <see cref="Take"/> would give a copy now.</summary>
    internal bool HasIdle => FirstIdle() is not null;

    /// <summary>Activates and returns the first idle copy; null when all are in use.</summary>
    internal SceneObject? Take()
    {
        var idle = FirstIdle();
        idle?.SetActive(true);
        return idle;
    }

    SceneObject? FirstIdle()
    {
        for (var word = 0; word < idleBits.Length; word++)
        {
            for (var bits = idleBits[word]; bits != 0; bits &= bits - 1)
            {
                // A copy can be in use without being live, while its parent is hidden.
                var candidate = objects[word * BitsPerWord + BitOperations.TrailingZeroCount(bits)];
                if (candidate.Exists() && !candidate.ActiveSelf)
                    return candidate;
            }
        }

        return null;
    }

    void MarkIdle(int index) => idleBits[index / BitsPerWord] |= 1UL << (index % BitsPerWord);

    void MarkLive(int index) => idleBits[index / BitsPerWord] &= ~(1UL << (index % BitsPerWord));

    /// <summary>Keeps a copy's bit true, whoever activates or deactivates it.</summary>
    sealed class Slot : Component
    {
        [field: NotCloned]
        public GameObjectPool? Pool { get; init; }

        public int Index { get; init; }

        protected override void OnEnable() => Pool?.MarkLive(Index);

        protected override void OnDisable() => Pool?.MarkIdle(Index);
    }
}
