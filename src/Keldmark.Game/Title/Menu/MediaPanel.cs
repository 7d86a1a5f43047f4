namespace Keldmark4.Title;

/// <summary>The community corner of the start page.</summary>
public sealed class MediaPanel : Component
{
    // PENDING
}
