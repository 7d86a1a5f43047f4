namespace Keldmark4.Title;

/// <summary>The weapon catalog.</summary>
public sealed class WeaponPanel : Component
{
    public void RefreshLibrary()
    {
        // PENDING
    }
}
