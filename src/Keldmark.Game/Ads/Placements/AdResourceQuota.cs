namespace Keldmark4.Ads;

/// <summary>How many resource ads were paid on a day. Stored as JSON.</summary>
public sealed class AdResourceQuota
{
    public const int Limit = 5;

    const int ChinaHoursAhead = 8;

    /// <summary>As yyyymmdd.</summary>
    public int day;

    public int used;

    public static int ChinaDay(DateTime utc)
    {
        var date = utc.AddHours(ChinaHoursAhead);
        return date.Year * 10000 + date.Month * 100 + date.Day;
    }

    /// <summary>A new day starts the count again; turning the clock back does not.</summary>
    public int Remaining(int today)
    {
        if (day < today)
            (day, used) = (today, 0);
        return Math.Max(0, Limit - used);
    }

    public bool Consume(int today)
    {
        if (Remaining(today) <= 0)
            return false;

        used++;
        return true;
    }
}
