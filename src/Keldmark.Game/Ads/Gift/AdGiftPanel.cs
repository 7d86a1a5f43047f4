using Keldmark4.Title;

namespace Keldmark4.Ads;

/// <summary>The title screen's ore gift for a watched video.</summary>
public sealed class AdGiftPanel : Component
{
    public static void ConfigureEntry(TitleCanvas title) { } // PENDING
}
