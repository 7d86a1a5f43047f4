using Keldmark4.Title;

namespace Keldmark4.Scene;

/// <summary>The title canvas and its pages.</summary>
static class TitleScene
{
    public static TitleCanvas Build()
    {
        // PENDING
        var canvas = new SceneObject("titleCanvas");
        canvas.Add<UiCanvas>();
        var title = canvas.Add<TitleCanvas>();
        title.basePanel = canvas.AddChild("basePanel").Stretch();
        title.versionText = title.basePanel.AddChild("versionText").AddText("", 22, Color.White);
        title.functionsPanel = canvas.AddChild("functionsPanel").Stretch().Inactive().Add<FunctionsPanel>();
        title.levelChoosePanel = canvas.AddChild("levelChoosePanel").Stretch().Inactive().Add<LevelChoosePanel>();
        return title;
    }
}
