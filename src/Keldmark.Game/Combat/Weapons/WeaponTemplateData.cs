using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>The numbers of a weapon that no upgrade changes. Where the weapon's stat row sets one, the row wins.</summary>
public sealed class WeaponTemplateData : DataAsset
{
    /// <summary>Gives the template its type and its damage family.</summary>
    public WeaponDataSO weapon = null!;
    public float attackRange = 7;
    public float lastTime = 5;
    public int penetrateTime;
    public float reloadingSpeed = 1;
    public bool alwaysFire;
    public bool needReloading;
}
