/*
 * Shows which language is current and passes clicks on to LocalizationManager. A click runs a Set
 * method, then SetLanguage, whose change event comes back through Refresh to ShowPanel, so the
 * buttons are not repainted by the click itself. LangButtonsTemplate must have filled the button
 * fields before the first ShowPanel.
 */
namespace Keldmark4.Core;

/// <summary>Twelve buttons that choose the language. The current one is lit and ticked.</summary>
public sealed class LangButtons : LanguageFollower
{
    /// <summary>The child of each button that shows only on the current language's.</summary>
    public const string TickName = "checkIcon";

    public static LangButtons instance = null!;

    public UiImage enButton = null!;
    public UiImage zhButton = null!;
    public UiImage ruButton = null!;
    public UiImage ptButton = null!;
    public UiImage esButton = null!;
    public UiImage deButton = null!;
    public UiImage jaButton = null!;
    public UiImage frButton = null!;
    public UiImage plButton = null!;
    public UiImage koButton = null!;
    public UiImage zhTWButton = null!;
    public UiImage itButton = null!;

    /// <summary>
    /// The position here is the number of the Lang value: zhTW is 10, so it stands eleventh. A
    /// change to the enum's order needs the same change here, or the wrong button lights up.
    /// </summary>
    UiImage[] ButtonsInLangOrder =>
        [enButton, zhButton, ruButton, ptButton, esButton, deButton, jaButton, frButton, plButton, koButton, zhTWButton,
            itButton];

    public void SetEN() => Choose(Lang.en);

    public void SetZH() => Choose(Lang.zh);

    public void SetRU() => Choose(Lang.ru);

    public void SetPTBR() => Choose(Lang.ptbr);

    public void SetES() => Choose(Lang.es);

    public void SetDE() => Choose(Lang.de);

    public void SetJA() => Choose(Lang.ja);

    public void SetFR() => Choose(Lang.fr);

    public void SetPL() => Choose(Lang.pl);

    public void SetKO() => Choose(Lang.ko);

    public void SetZHTW() => Choose(Lang.zhTW);

    public void SetIT() => Choose(Lang.it);

    /// <summary>
    /// Needs an existing LocalizationManager and every button field assigned. A missing tick is
    /// merely skipped.
    /// </summary>
    public void ShowPanel()
    {
        foreach (var (index, button) in ButtonsInLangOrder.Index())
        {
            var isCurrent = (Lang)index == LocalizationManager.Instance.CurrentLang;
            button.Color = isCurrent ? Color.White : Color.Grey;
            button.Owner.Child(TickName)?.SetActive(isCurrent);
        }
    }

    public override void Refresh() => ShowPanel();

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => ShowPanel();

    /// <summary>
    /// Choosing the current language again still saves it, but raises no event.
    /// </summary>
    static void Choose(Lang lang) => LocalizationManager.Instance.SetLanguage(lang, save: true);
}
