namespace Keldmark4.Effects;

/// <summary>A fixed number of short-lived effects. Once it is full, each new one replaces the oldest.</summary>
public sealed class BurstRing<T> where T : struct
{
    /// <summary>The birth time of an empty slot: longer ago than anything lives.</summary>
    const float Never = -100;

    readonly T[] records;
    readonly float[] born;
    uint cursor;

    public BurstRing(int capacity)
    {
        records = new T[capacity];
        born = new float[capacity];
        Clear();
    }

    /// <summary>How many were ever written; effects vary their look by it. Clearing does not reset it.</summary>
    public uint Cursor => cursor;

    public void Write(in T record, float now)
    {
        var slot = cursor++ % records.Length;
        records[slot] = record;
        born[slot] = now;
    }

    public void Clear() => Array.Fill(born, Never);

    /// <summary>Makes another ring of the same size the same as this one.</summary>
    public void CopyTo(BurstRing<T> other)
    {
        records.CopyTo(other.records, 0);
        born.CopyTo(other.born, 0);
        other.cursor = cursor;
    }

    /// <summary>In slot order, those aged from 0 up to but not including <paramref name="life"/>. Allocates nothing.</summary>
    public Walk Alive(float now, float life) => new(this, now, life);

    public struct Walk(BurstRing<T> ring, float now, float life)
    {
        int slot = -1;

        public readonly (T Record, float Age, int Slot) Current => (ring.records[slot], now - ring.born[slot], slot);

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++slot < ring.born.Length)
            {
                var age = now - ring.born[slot];
                if (age >= 0 && age < life)
                    return true;
            }

            return false;
        }
    }
}
