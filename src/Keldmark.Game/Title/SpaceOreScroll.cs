namespace Keldmark4.Title;

/// <summary>The scrolling ore list in the top right corner.</summary>
public sealed class SpaceOreScroll : Component
{
    public void Refresh()
    {
        // PENDING
    }

    public bool ContainsPointer() => false; // PENDING
}
