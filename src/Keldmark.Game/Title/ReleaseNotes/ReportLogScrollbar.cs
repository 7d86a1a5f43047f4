namespace Keldmark4.Title;

/// <summary>Marks the track of the shared slim scrollbar, which the theme leaves alone.</summary>
public sealed class ReportLogScrollbar : Component
{
    static readonly Color TrackColor = new(0.09f, 0.14f, 0.18f);
    static readonly Color HandleColor = new(0.24f, 0.6f, 0.68f);

    /// <summary>Gives a scroll view the bar, along its right edge.</summary>
    public static void Attach(UiScrollView scroll)
    {
        var track = scroll.Owner.AddChild("Scroll track").Stretch(Anchor.BottomRight, Anchor.TopRight, new(-12, 12), new(-6, -12));
        track.Add<ReportLogScrollbar>();
        track.AddImage(TrackColor, catchesPointer: true);
        var handle = track.AddChild("Scroll handle").Stretch().AddImage(HandleColor, catchesPointer: true);
        scroll.VerticalBar = track.Add<UiScrollbar>(bar =>
        {
            bar.Handle = handle.Owner;
            bar.Face = handle;
        });
    }
}
