/*
 * Writes both texts when enabled, and again each time LanguageWatch calls Refresh, until it is
 * disabled.
 */
using Keldmark4.Core;

namespace Keldmark4.Ads;

/// <summary>Keeps the two labels of a gift entry in the game's language.</summary>
public sealed class AdGiftEntryLanguage : Component
{
    public UiText? titleLabel;
    public UiText? subtitleLabel;

    public static string TitleText => AdGiftPanel.L("广告礼包", "AD GIFT");

    public static string SubtitleText => AdGiftPanel.L("观看广告 · 领取矿石", "Watch an ad · Get ores");

    protected override void OnEnable()
    {
        LanguageWatch.Subscribe(Refresh);
        Refresh();
    }

    protected override void OnDisable() => LanguageWatch.Unsubscribe(Refresh);

    void Refresh()
    {
        // If either label is missing, neither is written, so both should be set before the
        // component is enabled.
        if (titleLabel.Exists() && subtitleLabel.Exists())
            (titleLabel.Text, subtitleLabel.Text) = (TitleText, SubtitleText);
    }
}
