namespace Keldmark4.Waves;

/// <summary>The glowing call-to-action style of primary buttons.</summary>
public sealed class SupplyAcceptFeedback : Component
{
    public static void Attach(UiButton button, UiText caption, Color accent) { } // PENDING

    public static void AttachPrimary(UiButton button, UiText caption, bool brighter = false) { } // PENDING
}
