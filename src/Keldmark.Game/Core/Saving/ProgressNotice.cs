using Keldmark4.Ads;
using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>
/// Tells the player, once, that progress could not be stored, whatever was being written: the save, the preferences,
/// the options or an unfinished run. It is told again only after a save has reached the disk in full.
/// </summary>
public static class ProgressNotice
{
    const string TextKey = "progressNotSaved";

    /// <summary>Higher than the messages of the screens, which may appear at the same moment.</summary>
    static readonly Vector2 Place = new(0, 300);

    /// <summary>
    /// Over every canvas, the opening story and the ad dialogs among them, which could otherwise hide it while the write
    /// that it tells of fails under them.
    /// </summary>
    public const int SortOrder = AdOfferPanel.SortOrder + 1000;

    /// <summary>Slower than a screen's message, so that there is time to read it.</summary>
    const float AnimatorSpeed = 0.25f;

    static bool due;
    static bool told;

    /// <summary>Has been told since the last save that reached the disk.</summary>
    public static bool Told => told;

    public static void Stored() => (due, told) = (false, false);

    /// <summary>Shows the message when it is due and there is a screen to show it on; called every frame.</summary>
    public static void ShowIfDue()
    {
        if (!due || !EffectCanvas.instance.Exists())
            return;

        due = false;
        var message = EventTextEffect.NewEventTextEffect();
        message.Owner.LocalPosition = Place;
        message.animatorSpeed = AnimatorSpeed;

        // It is only read: the pointer passes through to what is under it.
        message.Owner.Add(new UiCanvas { SortOrder = SortOrder });
        message.Owner.Add(new UiGroup { BlocksPointer = false });
        message.ShowText(LocalizationManager.Instance.Get(TextKey));
    }

    // The write may fail while the scene is built or taken down, so the message waits for the next frame.
    static void Failed()
    {
        if (told)
            return;

        (due, told) = (true, true);
    }

    [BeforeFirstScene]
    static void Listen()
    {
        (due, told) = (false, false);
        StoredFiles.WriteFailed += Failed;
    }
}
