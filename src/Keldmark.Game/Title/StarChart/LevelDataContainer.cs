using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>One planet on the star chart.</summary>
public sealed class LevelDataContainer : ContainerBase
{
    public LevelDataSO? levelDataSO;

    public void ShowContainer()
    {
        // PENDING
    }
}
