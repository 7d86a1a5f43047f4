using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>A cell that always grows under the pointer, and that sounds like a switch when pressed.</summary>
public sealed class UpgradeButton : ContainerBase
{
    public override void OnClickEnter() => Owner.SetScale(enterSize);

    public override void OnClickDown() => AudioManager.instance.PlayClip("switch10");
}
