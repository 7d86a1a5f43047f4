namespace Keldmark4.Core;

/// <summary>One entry of the story.</summary>
public sealed class StoryContainer : PanelBase
{
    public SceneObject storyContainer = null!;
    public string storyContentStringKey = "";
}
