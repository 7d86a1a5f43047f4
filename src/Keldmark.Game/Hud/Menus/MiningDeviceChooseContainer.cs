using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>One mining device card.</summary>
public sealed class MiningDeviceChooseContainer : ContainerBase
{
    public MiningDeviceDataSO? miningDeviceDataSO;
    // PENDING
}
