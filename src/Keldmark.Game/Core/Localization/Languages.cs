namespace Keldmark4.Core;

/// <summary>The ways in which a language is named outside the game.</summary>
public static class Languages
{
    static readonly (string Tag, string OwnName)[] Names =
    [
        ("en", "English"), ("zh-CN", "简体中文"), ("ru", "Русский"), ("pt-BR", "Português"),
        ("es", "Español"), ("de", "Deutsch"), ("ja", "日本語"), ("fr", "Français"),
        ("pl", "Polski"), ("ko", "한국어"), ("zh-TW", "繁體中文"), ("it", "Italiano"),
    ];

    public static string Tag(this Lang lang) => Names[(int)lang].Tag;

    /// <summary>What the language's speakers call it.</summary>
    public static string OwnName(this Lang lang) => Names[(int)lang].OwnName;

    /// <summary>The language with exactly this name or this number.</summary>
    public static Lang? Parse(string text) => Enum.TryParse<Lang>(text, out var lang) && Enum.IsDefined(lang) ? lang : null;

    /// <summary>The best match for a system language such as "pt-PT" or "zh-Hant-HK".</summary>
    public static Lang FromTag(string tag)
    {
        var parts = tag.ToLowerInvariant().Split('-', '_', '.');
        if (parts[0] == "zh" && !parts.Contains("hans") && parts.Any(part => part is "hant" or "tw" or "hk" or "mo"))
            return Lang.zhTW;

        return Enum.GetValues<Lang>().FirstOrDefault(lang => lang.Tag()[..2] == parts[0], Lang.en);
    }
}
