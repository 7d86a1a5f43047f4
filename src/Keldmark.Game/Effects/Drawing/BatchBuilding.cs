namespace Keldmark4.Effects;

/// <summary>The mesh that an effect batch is building on this thread: batches are built on more than one at once.</summary>
static class BatchBuilding
{
    [ThreadStatic] internal static Mesh? Target;
}
