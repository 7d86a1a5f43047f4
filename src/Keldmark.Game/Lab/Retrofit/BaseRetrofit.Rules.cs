using Keldmark4.Combat;

namespace Keldmark4.Lab;

// What the styles are worth, and which of them are offered.
public static partial class BaseRetrofit
{
    const int OfferSize = 3;
    const int OfferWave = 1;
    const float GrowthPerWave = 0.02f;
    const int GrowingWaves = 10;
    const float OpeningBarrageSeconds = 8;
    const float OpeningBarrageSpeed = 1.15f;
    const float UnhurtSeconds = 5;
    const float UnhurtSpeed = 1.1f;

    public static float DamageMultiplier(int id, int category) => category == Category(id) ? FavouredDamage : 1;

    /// <summary>The evolving base's damage after some completed waves.</summary>
    public static float GrowthMultiplier(int completed) => 1 + GrowthPerWave * Calc.Clamp(completed, 0, GrowingWaves);

    /// <summary>The fire rate of a damage family. Both times are seconds since the wave began.</summary>
    public static float SpeedMultiplier(int id, int category, bool fighting, float elapsed, float lastLoss)
    {
        if (!fighting || category != Category(id))
            return 1;

        return id switch
        {
            Ballistic when elapsed < OpeningBarrageSeconds => OpeningBarrageSpeed,
            Energy when elapsed - lastLoss >= UnhurtSeconds => UnhurtSpeed,
            _ => 1,
        };
    }

    public static bool ShouldOffer(bool eligible, bool alreadyOffered, bool selected, int wave, bool lastWave) =>
        eligible && !alreadyOffered && !selected && wave == OfferWave && !lastWave;

    /// <summary>
    /// Up to three different styles: one for a damage family that the player owns, one for any available family and one for the
    /// base itself. Places that stay empty go to whatever else is unlocked, the useful styles first.
    /// </summary>
    public static List<int> RollOffers(
        IReadOnlySet<Bullet.BulletType> owned, IReadOnlySet<Bullet.BulletType> available, IReadOnlySet<int>? unlocked = null)
    {
        var open = Enumerable.Range(Bio, Logistics).Where((unlocked ?? BaseRetrofitResearch.UnlockedIds()).Contains).ToList();
        var familyStyles = open.FindAll(id => FavoursOneOf(id, available));
        var baseStyles = open.FindAll(id => Category(id) == NoCategory);

        var offers = new List<int>();
        Pick(familyStyles.FindAll(id => FavoursOneOf(id, owned)), offers);
        Pick([.. familyStyles.Except(offers)], offers);
        Pick(baseStyles, offers);
        FillUp(offers, familyStyles.Concat(baseStyles));
        FillUp(offers, open);
        return offers;
    }

    /// <summary>Moves a random element of the pool, if it has any, to the end of the result.</summary>
    public static void Pick(List<int> pool, List<int> result)
    {
        if (pool.Count == 0)
            return;

        var index = Rng.Range(0, pool.Count);
        result.Add(pool[index]);
        pool.RemoveAt(index);
    }

    static void FillUp(List<int> offers, IEnumerable<int> candidates)
    {
        var pool = candidates.Except(offers).ToList();
        while (offers.Count < OfferSize && pool.Count > 0)
            Pick(pool, offers);
    }

    static bool FavoursOneOf(int id, IReadOnlySet<Bullet.BulletType> families) =>
        Category(id) != NoCategory && families.Contains((Bullet.BulletType)Category(id));
}
