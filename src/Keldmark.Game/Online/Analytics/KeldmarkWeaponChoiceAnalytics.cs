namespace Keldmark4.Online;

/// <summary>Reports each of one supply panel's offers and selections once.</summary>
public sealed class KeldmarkWeaponChoiceAnalytics
{
    public KeldmarkWeaponChoiceAnalytics(Action<string, string, int> emit) { } // PENDING

    public void Reset() { } // PENDING

    public void Offer(string weaponId, int level) { } // PENDING

    public void Select(string weaponId) { } // PENDING
}
