using Keldmark4.Title;

namespace Keldmark4.Endless;

/// <summary>The title screen's entry and dialogs for an unfinished run.</summary>
public sealed class RunRecoveryUI : Component
{
    public static void Configure(TitleCanvas title) { } // PENDING

    public static bool AllowNewRun(Action start) => true; // PENDING
}
