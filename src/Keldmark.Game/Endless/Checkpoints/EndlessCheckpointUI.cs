namespace Keldmark4.Endless;

/// <summary>The developers' picker of endless checkpoints.</summary>
public sealed class EndlessCheckpointUI : Component
{
    // PENDING
}
