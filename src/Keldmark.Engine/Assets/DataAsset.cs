namespace Keldmark.Engine.Assets;

/// <summary>A designer's record: a JSON file whose members fill public fields. See
/// <see cref="AssetReader"/> for the format.</summary>
public abstract class DataAsset : Asset;
