/*
 * Shows one of two report faces depending on whether the language is simplified Chinese, and
 * follows language changes while enabled.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>The problem-report corner of the start page, with its own face for simplified Chinese.</summary>
public sealed class ReportBugPanel : Component
{
    public SceneObject qqGroup = null!;
    public SceneObject reportButtonImage = null!;

    /// <summary>
    /// Enabling and the first frame both call FollowLanguage; this prevents a second subscription,
    /// yet allows another try if Subscribe returned false.
    /// </summary>
    bool linked;

    protected override void OnEnable() => FollowLanguage();

    protected override void OnFirstFrame() => FollowLanguage();

    protected override void OnDisable()
    {
        LanguageWatch.Unsubscribe(ShowPanel);
        linked = false;
    }

    public void ShowPanel()
    {
        qqGroup.SetActive(Bilingual.IsSimplifiedChinese);
        reportButtonImage.SetActive(!Bilingual.IsSimplifiedChinese);
    }

    void FollowLanguage()
    {
        if (!linked)
            linked = LanguageWatch.Subscribe(ShowPanel);
        ShowPanel();
    }
}
