using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

/// <summary>Mounts a weapon for every owned weapon branch, passes the run's events on to them and drives shared ammo.</summary>
public sealed class WeaponManager : Component
{
    const string SharedAmmo = "sharedAmmo";
    const string SharedCooldown = "sharedCooldown";
    const float SlowestSharedSpeed = 0.01f;
    const float MountArcRadius = 0.25f;
    const float BarRefreshSeconds = 0.2f;
    const double SmallestBarScale = 10;

    // Low on the base: shots never start downward, so a higher mount would fire over the walkers.
    static readonly Vector2 MountPosition = new(0, -3.1f);

    public static WeaponManager instance = null!;

    public List<WeaponBase> weaponsList = [];

    readonly Dictionary<WeaponType, int> destroyedWeapons = [];
    readonly List<WeaponBase> sharedCandidates = [];
    float timer;

    public static bool IsSharedAmmoActive => RelicManager.instance.Exists() && RelicManager.instance.EffectCopies(SharedAmmo) > 0;

    /// <summary>The weapon whose turn on the shared cooldown it is, for the length of its shot.</summary>
    public WeaponBase? SharedAmmoFiringWeapon { get; private set; }

    public static void Build(SceneObject managers)
    {
        managers.AddChild("upgradeManager").Add<UpgradeManager>();
        managers.AddChild("weaponManager").Add<WeaponManager>().Position = MountPosition;
    }

    public int WeaponsCount() => weaponsList.Count;

    /// <summary>False for a run with no weapon yet, or none left; such a run cannot be resumed.</summary>
    public bool HasLiveWeapon() => weaponsList.Exists(weapon => weapon.Exists());

    public bool CheckContains(UpgradeBranchDataSO branch) => IsMounted(branch.thisWeaponType);

    /// <summary>Mounts what is owned but missing, then recomputes every weapon's stats.</summary>
    public void CheckWeapons()
    {
        foreach (var branch in UpgradeManager.instance.currentGotBranchDataSOsList)
        {
            if (!IsWeaponDestroyed(branch.thisWeaponType) && !CheckContains(branch))
                Mount(branch);
        }

        foreach (var weapon in ExistingWeapons())
            weapon.LoadData();
        LinkDisplayCells();
    }

    /// <summary>Mounts copies of a weapon on a half circle, less those of its type that were destroyed for good.</summary>
    public void InitWeapon(SceneObject template, WeaponDataSO? data, int count = 1)
    {
        if (data is null)
            return;

        count -= destroyedWeapons.GetValueOrDefault(template.Require<WeaponBase>().currentWeaponType);
        for (var i = 0; i < count; i++)
        {
            var weapon = template.Clone(Owner).Require<WeaponBase>();
            weapon.Owner.LocalPosition = count == 1 ? Vector2.Zero : MountArcRadius * Calc.Direction(180f * i / (count - 1));
            weapon.weaponDataSO = data;
            weaponsList.Add(weapon);
        }
    }

    public void WaveBegin()
    {
        foreach (var weapon in weaponsList)
            weapon.WaveBegin();
    }

    public void WaveOver()
    {
        foreach (var weapon in ExistingWeapons())
        {
            var context = RelicContext.Capture();
            context.bulletType = weapon.currentBulletType;
            GameEvents.Raise(RelicEventType.WeaponWaveCleared, ref context);
            weapon.WaveOver();
        }
    }

    public void AllWeaponsFastCD()
    {
        foreach (var weapon in weaponsList)
            weapon.timer = 1;
    }

    public void AllWeaponsCDTime(float time)
    {
        foreach (var weapon in weaponsList)
            weapon.timer += time;
    }

    public void WeaponUpgrade(WeaponType type)
    {
        var context = RelicContext.Capture();
        context.weaponType = type;
        GameEvents.Raise(RelicEventType.BeforeWeaponUpgrade, ref context);
        foreach (var weapon in ExistingWeapons())
        {
            if (context.upgradeAllWeapons || weapon.currentWeaponType == type)
                weapon.WeaponUpgrade();
        }
    }

    public bool IsWeaponDestroyed(WeaponType type) => destroyedWeapons.ContainsKey(type) && !IsMounted(type);

    public List<DestroyedWeaponState> CaptureDestroyedWeapons() =>
        [.. destroyedWeapons.Select(entry => new DestroyedWeaponState { type = entry.Key, count = entry.Value })];

    public void ResetDestroyedWeapons() => destroyedWeapons.Clear();

    public void RestoreDestroyedWeapons(List<DestroyedWeaponState>? states)
    {
        ResetDestroyedWeapons();
        foreach (var state in states ?? [])
        {
            if (state.count > 0)
                destroyedWeapons[state.type] = state.count;
        }
    }

    /// <summary>Removes a weapon for the rest of the run; the last of a type takes its upgrade branches with it.</summary>
    public void DestroyWeaponPermanently(WeaponBase? weapon)
    {
        if (!weapon.Exists() || !weaponsList.Contains(weapon))
            return;

        var type = weapon.currentWeaponType;
        destroyedWeapons[type] = destroyedWeapons.GetValueOrDefault(type) + 1;
        Unmount(mounted => mounted == weapon);
        if (!IsMounted(type))
            DisownBranches(type);
        WeaponDisplayPanel.instance.OrNull()?.SpawnContainers();
    }

    /// <summary>Takes weapons off the base and destroys them. Their branches stay owned.</summary>
    public void Unmount(Predicate<WeaponBase> which)
    {
        foreach (var weapon in ExistingWeapons().FindAll(which))
        {
            weaponsList.Remove(weapon);
            weapon.Owner.SetActive(false);
            weapon.Owner.Destroy();
        }
    }

    /// <summary>Gives up a weapon type's upgrades, and keeps the shop from reopening on them.</summary>
    public static void DisownBranches(WeaponType type)
    {
        UpgradeManager.instance.currentGotBranchDataSOsList.RemoveAll(
            branch => branch.thisUpgradeBranchType == UpgradeBranchType.Weapon && branch.thisWeaponType == type);
        if (TempDataManager.instance.currentUpgradeBranchDataSO?.thisWeaponType == type)
            TempDataManager.instance.currentUpgradeBranchDataSO = null;
    }

    /// <summary>With shared ammo all weapons have one cooldown, and each shot's weapon sets the next wait.</summary>
    public void TickSharedAmmo()
    {
        if (!IsSharedAmmoActive || !GameManager.RunIsMoving || RelicManager.instance.GetModularRelic(SharedAmmo) is not { } relic)
            return;

        var cooldown = MathF.Max(0, relic.GetTimer(SharedCooldown) - Clock.StepSeconds);
        relic.SetTimer(SharedCooldown, cooldown);
        if (cooldown > 0 || PickSharedAmmoWeapon() is not { } weapon)
            return;

        var speed = weapon.EffectiveAttackSpeed();
        var serial = weapon.AttackSerial;
        SharedAmmoFiringWeapon = weapon;
        try
        {
            weapon.Fire();
        }
        finally
        {
            SharedAmmoFiringWeapon = null;
        }

        if (weapon.AttackSerial != serial)
            relic.SetTimer(SharedCooldown, 1 / MathF.Max(speed, SlowestSharedSpeed));
    }

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        TickSharedAmmo();
        timer += Clock.Delta;
        if (timer <= BarRefreshSeconds)
            return;

        timer = 0;
        RefreshDamageBars();
    }

    static void LinkDisplayCells()
    {
        if (!WeaponDisplayPanel.instance.Exists())
            return;

        foreach (var cell in WeaponDisplayPanel.instance.containerList)
        {
            if (cell.Exists() && cell.weaponBase.Exists())
                cell.weaponBase.weaponDisplayContainer = cell;
        }
    }

    /// <summary>A copy, because the relic events raised for one weapon may mount or destroy others.</summary>
    List<WeaponBase> ExistingWeapons() => weaponsList.FindAll(weapon => weapon.Exists());

    bool IsMounted(WeaponType type) => weaponsList.Exists(weapon => weapon.Exists() && weapon.currentWeaponType == type);

    void Mount(UpgradeBranchDataSO branch)
    {
        var copies = Math.Max(1, Battlefield.Planet.weaponCountMultiplier);
        foreach (var template in Templates.LoadAll(WeaponTemplates.Folder))
        {
            if (template.Require<WeaponBase>().currentWeaponType == branch.thisWeaponType)
                InitWeapon(template, branch.currentWeaponDataSO, copies);
        }
    }

    WeaponBase? PickSharedAmmoWeapon()
    {
        sharedCandidates.Clear();
        foreach (var weapon in weaponsList)
        {
            if (weapon.Exists() && weapon.CanSharedAttack())
                sharedCandidates.Add(weapon);
        }

        return sharedCandidates.Count > 0 ? Rng.Pick(sharedCandidates) : null;
    }

    void RefreshDamageBars()
    {
        var most = SmallestBarScale;
        foreach (var weapon in weaponsList)
            most = Math.Max(most, weapon.damageThisWave);

        foreach (var weapon in weaponsList)
        {
            if (weapon.weaponDisplayContainer.OrNull() is not { } cell)
                continue;

            // The scale jumps well ahead of the leader, so that bars grow for a while between jumps.
            if (most * 1.5 > cell.damageStatSlider.Maximum)
                cell.damageStatSlider.Maximum = (float)(most * 2.5);
            cell.damageStatSlider.Value = (float)weapon.damageThisWave;
            cell.SetDamageText(weapon.damageThisWave);
        }
    }

    /// <summary>How many weapons of one type were destroyed for good, as run snapshots store it.</summary>
    public sealed class DestroyedWeaponState
    {
        public WeaponType type;
        public int count;
    }
}
