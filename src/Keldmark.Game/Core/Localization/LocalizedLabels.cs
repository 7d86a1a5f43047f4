namespace Keldmark4.Core;

/// <summary>The short way to build a label that follows the language.</summary>
public static class LocalizedLabels
{
    /// <summary>Makes the label show a key's text from now on.</summary>
    public static UiText Localized(this UiText label, string key)
    {
        label.Owner.Add<LocalizeText>(text => text.key = key);
        return label;
    }
}
