using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The developer's picker of any relic.</summary>
public sealed class DebugAddRelicPanel : Component
{
    public Action? closed;

    public void ChooseContainer(RelicChooseContainer container)
    {
        // PENDING
    }

    public void CloseButtonClick()
    {
        // PENDING
    }
}
