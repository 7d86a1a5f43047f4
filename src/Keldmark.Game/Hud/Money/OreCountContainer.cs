using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>A row with one ore's icon and count.</summary>
public sealed class OreCountContainer : Component
{
    public OreDataSO? oreDataSO;
    public UiImage iconImage = null!;
    public UiText countText = null!;
    public OreWithCount? oreWithCount;

    public static OreCountContainer Build(SceneObject parent) => parent.AddChild("oreCountContainer").Add<OreCountContainer>(); // PENDING

    public void SetOreDataSO(OreDataSO ore) { } // PENDING

    public void SetOreWithCount(OreWithCount entry) { } // PENDING

    public void ShowContainer() { } // PENDING

    public void ShowCount(int count) { } // PENDING
}
