namespace Keldmark4.Core;

/// <summary>Shows a key's text, with its placeholders filled, in the label on the same object.</summary>
public sealed class LocalizeTextArgs : LanguageFollower
{
    public string key = "";
    public string[] args = [];

    UiText? text;

    public override void Refresh()
    {
        if (LocalizationManager.Instance.Exists() && text.Exists())
            text.Text = LocalizationManager.Instance.Get(key, [.. args]);
    }

    protected override void OnCreate() => text = Owner.Get<UiText>();
}
