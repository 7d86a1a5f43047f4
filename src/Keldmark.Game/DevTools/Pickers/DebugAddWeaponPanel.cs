using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The developer's picker of any weapon.</summary>
public sealed class DebugAddWeaponPanel : Component
{
    public void ChooseContainer(WeaponChooseContainer container)
    {
        // PENDING
    }

    public void CloseButtonClick()
    {
        // PENDING
    }
}
