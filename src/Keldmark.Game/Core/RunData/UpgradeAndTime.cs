namespace Keldmark4.Core;

/// <summary>How many times an upgrade was bought in this run.</summary>
public struct UpgradeAndTime
{
    public string upgradeName;
    public int time;
}
