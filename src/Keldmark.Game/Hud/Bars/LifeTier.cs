namespace Keldmark4.Hud;

/// <summary>How a bar shows the magnitude of a monster's life: a colour, and a tick at each leading power of ten.</summary>
/// <param name="TickShare">The distance between ticks, as a share of the bar.</param>
public readonly record struct LifeTier(int ColorIndex, int TickCount, float TickShare)
{
    const int ColorCount = 17;

    public static LifeTier Of(float lifeMax)
    {
        // Compared as floats, so that a life written as a power of ten lands in that power's tier.
        var spacing = 10d;
        for (var index = 0; index < ColorCount && lifeMax > 0; index++, spacing *= 10)
        {
            if (lifeMax < (float)(spacing * 10))
                return new(index, (int)(lifeMax / (float)spacing), (float)spacing / lifeMax);
        }

        // Beyond the last colour, or not a usable life at all.
        return default;
    }
}
