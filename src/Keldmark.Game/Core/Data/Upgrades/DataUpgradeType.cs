namespace Keldmark4.Core;

/// <summary>The curve by which an authoring step fills a branch line's list from its first entry.</summary>
public enum DataUpgradeType
{
    Normal,
    AddOne,
    Custom,
}
