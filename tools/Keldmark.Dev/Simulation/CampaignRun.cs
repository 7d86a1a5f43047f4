namespace Keldmark.Dev;

/// <summary>One run of a campaign, with the lab visit after it.</summary>
/// <param name="Goal">The first unwon planet. It differs from the planet played when
/// an earlier one is replayed for its ore.</param>
/// <param name="ResearchLevels">All levels owned after the visit.</param>
public sealed record CampaignRun(int Goal, int Planet, RunReport Report, LabVisit Visit, int ResearchLevels, int CommanderLevel)
{
    public bool ReachedGoal => Planet == Goal && Report.Outcome == RunOutcome.Victory;

    public float Minutes => Report.GameSeconds / 60;

    public override string ToString() =>
        FormattableString.Invariant($"planet {Planet,2}: {Report.Outcome,-7} in wave {Report.Wave,2}, {Minutes,4:0.0} min, ")
        + FormattableString.Invariant($"{Visit.Bought.Count,2} levels bought");
}
