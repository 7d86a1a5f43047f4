using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Waves;

/// <summary>One relic offer card.</summary>
public sealed class RelicChooseContainer : ContainerBase
{
    public RelicDataSO currentRelicDataSO = null!;
    public UiImage iconImage = null!;
    public UiText? nameText;
    public RelicChoosePanel? rootRelicChoosePanel;
    public DebugAddRelicPanel? debugAddRelicPanel;

    public void SetRelicDataSO(RelicDataSO relic) { } // PENDING
}
