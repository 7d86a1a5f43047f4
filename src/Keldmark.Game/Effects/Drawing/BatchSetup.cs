namespace Keldmark4.Effects;

/// <summary>What sets one <see cref="EffectBatch{TSelf}"/> apart from another, besides what it draws.</summary>
/// <param name="Vertices">Room for a busy frame, so that an ordinary one allocates nothing; likewise the indices.</param>
public sealed record BatchSetup(
    string ObjectName, string Shader, int SortingOrder, int ExecutionOrder, int Vertices, int Indices);
