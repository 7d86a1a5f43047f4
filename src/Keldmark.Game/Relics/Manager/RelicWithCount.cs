using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>An owned relic and how many copies of it there are.</summary>
public sealed class RelicWithCount
{
    public RelicDataSO relicDataSO = null!;
    public int relicDataSOCount;
}
