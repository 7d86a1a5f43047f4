namespace Keldmark4.Core;

/// <summary>An invisible sheet that swallows all input during the landing, with the caption that reports on it.</summary>
sealed class LandingOverlay : IDisposable
{
    readonly SceneObject blocker = new("Landing intro overlay");
    readonly UiText label;

    public LandingOverlay()
    {
        blocker.Add(new UiCanvas { SortOrder = 1000, MatchHeight = 0.5f });
        blocker.AddImage(Color.Clear, catchesPointer: true);

        var status = blocker.AddChild("Landing status").Pin(new(0.5f, 0.18f), Anchor.Center).Place(0, 0, 700, 70);
        label = status.AddText("", 28, new Color(0.65f, 0.9f, 1));
        status.Add(new UiShadow { Color = new(0, 0, 0, 0.85f) });
    }

    public string Caption
    {
        set => label.Text = value;
    }

    public void Dispose() => blocker.Destroy();
}
