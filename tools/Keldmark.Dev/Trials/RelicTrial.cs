namespace Keldmark.Dev;

/// <summary>A relic's promise put to the test: the same skirmish with and without it.</summary>
/// <param name="Without">The best figure of several seeds, so that luck cannot pass for the relic's effect.</param>
sealed record RelicTrial(RelicPromise Promise, float Without, float With)
{
    const int SeedsWithout = 2;

    /// <summary>Sums of floats differ a little with their order.</summary>
    const float Rounding = 0.01f;

    public bool Kept => Promise.Measure.Falls ? With < Without - Rounding : With > Without + Rounding;

    public static IEnumerable<RelicTrial> Of(IEnumerable<RelicPromise> promises)
    {
        foreach (var alike in promises.GroupBy(promise => (promise.Situation, promise.Measure)))
        {
            var (situation, measure) = alike.Key;
            var figures = Enumerable.Range(1, SeedsWithout).Select(seed => Figure(null, 0, seed));
            var without = measure.Falls ? figures.Min() : figures.Max();
            foreach (var promise in alike)
                yield return new(promise, without, Figure(promise.Relic, promise.Copies, 1));

            float Figure(string? relic, int copies, int seed)
            {
                using var skirmish = new Skirmish(situation, relic, copies, seed);
                return measure.Read(skirmish);
            }
        }
    }
}
