namespace Keldmark4.Combat;

/// <summary>A volley that leaves in a fan about the line of fire.</summary>
public sealed class FannedVolleyFiring : VolleyFiring
{
    /// <summary>The turn between neighbouring projectiles.</summary>
    public float fan = 0.15f;

    public override void Aim(WeaponBase weapon, List<Bullet> volley)
    {
        for (var i = 0; i < volley.Count; i++)
            volley[i].FixAngle(fan * WeaponBase.PlaceFromMiddle(i, volley.Count));
    }
}
