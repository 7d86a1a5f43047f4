namespace Keldmark4.Core;

/// <summary>Lets a screen follow the language, also early in the first scene, when there is no localization yet.</summary>
static class LanguageWatch
{
    /// <summary>Subscribes a handler at most once. False when there is nothing to subscribe to yet.</summary>
    public static bool Subscribe(Action redraw)
    {
        var localization = LocalizationManager.Instance;
        if (!localization.Exists())
            return false;

        localization.OnLanguageChanged -= redraw;
        localization.OnLanguageChanged += redraw;
        return true;
    }

    public static void Unsubscribe(Action redraw)
    {
        if (LocalizationManager.Instance.OrNull() is { } localization)
            localization.OnLanguageChanged -= redraw;
    }
}
