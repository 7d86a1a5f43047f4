namespace Keldmark4.Core;

/// <summary>Texts that are written in code as a pair: Chinese for both kinds of
/// Chinese, English for every other language.</summary>
public static class Bilingual
{
    public static bool IsChinese => LocalizationManager.Instance.OrNull()?.CurrentLang is Lang.zh or Lang.zhTW;

    /// <summary>For the screens that fall back on Chinese while there is no language at all.</summary>
    public static bool IsChineseOrUnset => IsChinese || !LocalizationManager.Instance.Exists();

    /// <summary>Art and community faces change for this language alone; traditional
    /// Chinese keeps the international ones.</summary>
    public static bool IsSimplifiedChinese => LocalizationManager.Instance.OrNull()?.CurrentLang == Lang.zh;

    public static string Pick(string chinese, string english) => IsChinese ? chinese : english;

    /// <summary>The string table's text for a key or, when it has none, one of the pair.</summary>
    public static string Get(string key, string chinese, string english)
    {
        var text = LocalizationManager.Instance.OrNull()?.Get(key);
        return text?.StartsWith(LocalizationManager.MissingMark, StringComparison.Ordinal) == false
            ? text
            : Pick(chinese, english);
    }
}
