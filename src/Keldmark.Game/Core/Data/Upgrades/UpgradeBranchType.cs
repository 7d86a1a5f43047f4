namespace Keldmark4.Core;

/// <summary>What an upgrade branch belongs to.</summary>
public enum UpgradeBranchType
{
    Base,
    Weapon,
    MiningDevice,
}
