namespace Keldmark4.Hud;

/// <summary>The marker of something new.</summary>
public sealed class NewStuffEffect : Component
{
    // PENDING
}
