namespace Keldmark4.Title;

/// <summary>The relic library with its rarity filters and bans.</summary>
public sealed class LibraryPanel : Component
{
    public static LibraryPanel instance = null!;
    public int banCountMax = 10;

    protected override void OnCreate() => instance = this;

    public void ShowPanel()
    {
        // PENDING
    }

    public bool HasBanRelicCount() => false; // PENDING
}
