/*
 * Builds the template that StoryCanvas.NewStoryCanvas spawns: a black backing, a text and one
 * inactive StoryContainer per body key, all wired into the StoryCanvas fields.
 */
namespace Keldmark4.Core;

/// <summary>The story's canvas, with its seven entries.</summary>
static class StoryCanvasTemplate
{
    public const string Path = "Prefab/ui/storyCanvas";

    /// <summary>
    /// The order is the story's order. StoryCanvas takes the first four for the opening and the
    /// last three for the aftermath, and StoryEntries is read by the same index.
    /// </summary>
    static readonly string[] BodyKeys =
    [
        "storyDistantWorlds",
        "storyKeldmark",
        "storyAutomation",
        "storyUnknown",
        "storyFirstContact",
        "storyEvacuation",
        "storyNewBeginning",
    ];

    [Template(Path)]
    static SceneObject Build()
    {
        var root = new SceneObject("storyCanvas");
        root.Add(new UiCanvas { ReferenceSize = new(1600, 900) });
        root.Add(new StoryCanvas
        {
            bgImage = root.AddChild("backing").AddImage(Color.Black),
            storyContentText = root.AddChild("storyContentText").Stretch().AddText("", 32, Color.White, Anchor.Center),
            storyContentList = [.. BodyKeys.Select(key => AddEntry(root, key))],
        });
        return root;
    }

    static StoryContainer AddEntry(SceneObject root, string bodyKey)
    {
        var entry = root.AddChild(bodyKey).Inactive();
        return entry.Add(new StoryContainer { storyContainer = entry, storyContentStringKey = bodyKey });
    }
}
