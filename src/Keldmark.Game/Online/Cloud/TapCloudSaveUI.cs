using Keldmark4.Title;

namespace Keldmark4.Online;

/// <summary>The title screen's cloud archive entry and dialog.</summary>
public sealed class TapCloudSaveUI : Component
{
    public static void Configure(TitleCanvas title) { } // PENDING
}
