namespace Keldmark.Dev;

/// <summary>How hard one wave pressed.</summary>
/// <param name="Nearest">How close a monster came to the base.</param>
/// <param name="LowestLife">The least share of its life that the base had.</param>
/// <param name="Gold">All gold earned in the run up to the end of this wave.</param>
public sealed record WaveReport(int Wave, float Seconds, int Kills, float Nearest, float LowestLife, int Gold)
{
    public override string ToString() => FormattableString.Invariant(
        $"wave {Wave,3}: {Seconds,3:0} s, {Kills,4} kills, nearest {Nearest,4:0.0}, life {LowestLife,5:P0}, gold so far {Gold}");
}
