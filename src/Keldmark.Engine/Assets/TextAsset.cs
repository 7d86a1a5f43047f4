namespace Keldmark.Engine.Assets;

/// <summary>A .txt or .csv file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
