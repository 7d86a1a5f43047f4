using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>Marks the track of the shared slim scrollbar, which the theme leaves alone.</summary>
public sealed class ReportLogScrollbar : Component
{
    /// <summary>Gives a scroll view the bar, along its right edge.</summary>
    public static void Attach(UiScrollView scroll)
    {
        var track = scroll.Owner.AddChild("Scroll track")
            .Stretch(Anchor.BottomRight, Anchor.TopRight, new(-12, 12), new(-6, -12));
        track.Add<ReportLogScrollbar>();
        track.AddImage(Palette.Title.ReportLogScrollbarTrack, catchesPointer: true);
        var handle = track.AddChild("Scroll handle").Stretch().AddImage(
            Palette.Title.ReportLogScrollbarHandle, catchesPointer: true);
        scroll.VerticalBar = track.Add<UiScrollbar>(bar =>
        {
            bar.Handle = handle.Owner;
            bar.Face = handle;
        });
    }
}
