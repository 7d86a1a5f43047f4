using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The tutorial's speech bubble.</summary>
public sealed class TutorialTipTextContainer : ContainerBase
{
    public static TutorialTipTextContainer NewTutorialTipTextContainer() => new SceneObject("tip").Add<TutorialTipTextContainer>(); // PENDING

    public void SetText(string text) { } // PENDING
}
