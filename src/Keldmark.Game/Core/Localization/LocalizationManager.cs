using System.Globalization;

namespace Keldmark4.Core;

/// <summary>Keeps the string table and the current language for the whole process.</summary>
public sealed class LocalizationManager : Component
{
    /// <summary>Put before a key that has no text.</summary>
    public const string MissingMark = "#";

    const string PreferenceKey = "LANG";

    public readonly List<LocalizeText> allLocalizeTextList = [];

    readonly Lang defaultLang = Lang.zh;
    Dictionary<string, Dictionary<Lang, string>> _table = [];
    bool _loaded;
    bool _languageInitialized;

    /// <summary>Raised after the table has loaded and after each change of language.</summary>
    public event Action? OnLanguageChanged;

    public static LocalizationManager Instance = null!;

    public Lang CurrentLang { get; private set; } = Lang.en;

    // Created before anything that shows a text.
    protected override int ExecutionOrder => -1000;

    public static void Build() => new SceneObject("localizationManager").Add<LocalizationManager>();

    /// <summary>The text in the current language, else in the default one, else the key after a "#".</summary>
    public string Get(string key)
    {
        Load();
        if (!_table.TryGetValue(key, out var texts))
            return MissingMark + key;

        return TextIn(texts, CurrentLang) ?? TextIn(texts, defaultLang) ?? MissingMark + key;
    }

    /// <summary>The key's text with its placeholders filled, or as it stands when they cannot be.</summary>
    public string Get(string key, params object?[] args)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException)
        {
            return text;
        }
    }

    public void SetLanguage(Lang lang, bool save = true)
    {
        Load();
        if (save)
        {
            Preferences.SetString(PreferenceKey, lang.ToString());
            Preferences.Save();
        }

        if (_languageInitialized && lang == CurrentLang)
            return;

        CurrentLang = lang;
        _languageInitialized = true;
        Fonts.Language = lang.Tag();
        OnLanguageChanged?.Invoke();
        RefreshLocalizeTextes();
    }

    public void AddLocalizeText(LocalizeText text)
    {
        if (!allLocalizeTextList.Contains(text))
            allLocalizeTextList.Add(text);
    }

    public void RemoveLocalizeText(LocalizeText text) => allLocalizeTextList.Remove(text);

    public void RefreshLocalizeTextes()
    {
        foreach (var text in allLocalizeTextList)
            text.Refresh();
    }

    protected override void OnCreate()
    {
        if (!this.ClaimInstance(ref Instance))
            return;

        Load();

        var stored = Languages.Parse(Preferences.GetString(PreferenceKey));
        SetLanguage(stored ?? Languages.FromTag(App.Host.SystemLanguage), save: false);
    }

    [BeforeFirstScene]
    static void ForgetInstance() => Instance = null!;

    static string? TextIn(Dictionary<Lang, string> texts, Lang lang) =>
        texts.GetValueOrDefault(lang) is { Length: > 0 } text ? text : null;

    void Load()
    {
        if (_loaded)
            return;

        _loaded = true;
        if (Content.Load<TextAsset>(StringTable.ResourcePath) is not { } file)
        {
            Log.Error("no file");
            return;
        }

        _table = StringTable.Parse(file.Text, defaultLang);
        foreach (var text in World.FindAll<LocalizeText>().Where(text => text.IsLive))
            text.Initialize();
        OnLanguageChanged?.Invoke();
    }
}
