using Keldmark4.Hud;

namespace Keldmark4.Title;

/// <summary>Shows the stored ore over the pages where it is earned or spent. The
/// other pages need that corner themselves.</summary>
public sealed class StoredOreCorner : Component
{
    Component[] pages = [];
    UiCanvas layer = null!;

    /// <summary>Call once the pages exist. The counters stay active while hidden, so the wallet keeps them current.</summary>
    public static SceneObject Build(TitleCanvas title)
    {
        var corner = title.Owner.AddChild("storedOre").Stretch();
        corner.Add(new StoredOreCorner
        {
            layer = corner.Add<UiCanvas>(),
            pages = [title.functionsPanel, title.labPanel, title.libraryPanel, title.gameRoundPanel],
        });
        MoneyPanel.Build(corner);
        return corner;
    }

    protected override void OnLateFrame() => layer.Enabled = Array.Exists(pages, static page => page.IsLive);
}
