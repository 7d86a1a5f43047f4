using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>An icon-and-count cell of a trade offer.</summary>
public sealed class OreWithCountContainer : Component
{
    public static OreWithCountContainer NewOreWithCountContainer() => new SceneObject("cell").Add<OreWithCountContainer>(); // PENDING

    public void SetOreWithCount(OreWithCount entry) { } // PENDING
}
