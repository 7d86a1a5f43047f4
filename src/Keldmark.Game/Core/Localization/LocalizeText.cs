/*
 * Looks up the key in LocalizationManager and copies the result to the label, on enabling, on
 * SetKey and on a change of language.
 */
namespace Keldmark4.Core;

/// <summary>Shows a key's text in the label on the same object.</summary>
public sealed class LocalizeText : LanguageFollower
{
    public string key = "";

    /// <summary>The text that was last shown.</summary>
    public string preview = "";

    UiText? text;

    public void SetKey(string newKey)
    {
        key = newKey;
        Refresh();
    }

    public override void Refresh()
    {
        // Without a manager the label keeps its text; the manager's Load initializes live labels
        // later.
        if (!LocalizationManager.Instance.Exists())
            return;

        preview = LocalizationManager.Instance.Get(key);
        if (text.Exists())
            text.Text = preview;
    }

    protected override void OnCreate() => text = Owner.Get<UiText>();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Joins the list that SetLanguage refreshes after raising its event.
        LocalizationManager.Instance.OrNull()?.AddLocalizeText(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationManager.Instance.OrNull()?.RemoveLocalizeText(this);
    }
}
