using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The community corner of the start page, with its own face for simplified Chinese.</summary>
public sealed class MediaPanel : Component
{
    public static MediaPanel instance = null!;

    public UiImage discordImage = null!;
    public UiImage qqImage = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => FollowLanguage();

    protected override void OnFirstFrame() => FollowLanguage();

    protected override void OnDisable() => LanguageWatch.Unsubscribe(ShowPanel);

    public void ShowPanel()
    {
        discordImage.Owner.SetActive(!Bilingual.IsSimplifiedChinese);
        qqImage.Owner.SetActive(Bilingual.IsSimplifiedChinese);
    }

    public void DiscordButtonClick() => App.OpenLink(LinkSettings.Current.communityUrl);

    public void QQButtonClick()
    {
        // The chat group has no page to open.
    }

    void FollowLanguage()
    {
        LanguageWatch.Subscribe(ShowPanel);
        ShowPanel();
    }
}
