namespace Keldmark4.Core;

/// <summary>How rare a relic is.</summary>
public enum StuffRarity
{
    normal,
    rare,
    advanced,
    myth,
    legend,
}
