namespace Keldmark.Engine.Assets;

/// <summary>Something loaded from the content folder. There is one object per asset for the whole process.</summary>
public abstract class Asset : ISharedByClones
{
    /// <summary>The file name without its extension; empty for an asset made in code or written inside another.</summary>
    public string Name { get; set; } = "";

    /// <summary>The resource path that it was loaded from.</summary>
    public string ResourcePath { get; internal set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
