using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit styles and their texts.</summary>
public static class BaseRetrofitCatalog
{
    /// <summary>The table's text for a key or, when the table lacks it, the side of the pair for the current language.</summary>
    public static string Text(string key, string chinese, string english)
    {
        var localization = LocalizationManager.Instance;
        if (!localization.Exists())
            return english;

        var text = localization.Get(key);
        if (!text.StartsWith('#'))
            return text.Replace("\\n", "\n");

        return localization.CurrentLang is Lang.zh or Lang.zhTW ? chinese : english;
    }

    // PENDING: Definition, All, Get, FoundationY
}
