using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Lab;

/// <summary>The rules of base retrofits and their hooks into a run. The feature is
/// switched off, so every hook is neutral.</summary>
public static partial class BaseRetrofit
{
    public const int Bio = 1;
    public const int Mechanical = 2;
    public const int Explosive = 3;
    public const int Ballistic = 4;
    public const int Fortress = 5;
    public const int Energy = 6;
    public const int Evolution = 7;
    public const int Logistics = 8;

    const int NoCategory = -1;
    const int FavouredSupplyWeight = 2;
    const float FavouredDamage = 1.2f;

    public static bool ChannelEnabled => false;

    public static bool Eligible => false;

    public static int ActiveId => Eligible ? TempDataManager.instance.retrofitId : 0;

    public static bool ValidId(int id) => id is >= Bio and <= Logistics;

    /// <summary>The damage family that a style favours, or -1 when it favours none.</summary>
    public static int Category(int id) => id switch
    {
        Bio => (int)Bullet.BulletType.BioChamical,
        Mechanical => (int)Bullet.BulletType.Mechanical,
        Explosive => (int)Bullet.BulletType.Explosive,
        Ballistic => (int)Bullet.BulletType.Bullet,
        Energy => (int)Bullet.BulletType.Energy,
        _ => NoCategory,
    };

    public static int SupplyWeight(WeaponDataSO? weapon) =>
        weapon is not null && IsFavoured(weapon.thisBulletType) ? FavouredSupplyWeight : 1;

    public static float UpgradePriceMultiplier(UpgradeBranchDataSO? branch) => 1;

    public static float DotDuration(float seconds, WeaponBase? source) => seconds;

    public static float PoisonPower(WeaponBase? source) =>
        source.Exists() && IsFavoured(source.currentBulletType) ? FavouredDamage : 1;

    public static void OnEvent(RelicEventType type, ref RelicContext context)
    {
        // No style is ever active, so no event has anything to change.
    }

    public static void SettleWave(int wave)
    {
        // No style is ever active, so nothing grows from wave to wave.
    }

    public static void QueueAfterWave()
    {
        // No run is eligible, so no offer is ever queued.
    }

    public static bool TryChoose(int id) => false;

    /// <summary>Passes over a retrofit entry at the head of the choice queue.</summary>
    public static void OpenDelivery()
    {
        var game = GameManager.instance;
        if (BaseRetrofitPanel.IsOpen || !game.Exists())
            return;

        if (game.toDoEventList is [ToDoEventType.baseRetrofit, ..])
            game.EventOver();
    }

    public static void ResetRun(TempDataManager run)
    {
        run.retrofitLastHealthLoss = 0;
        run.retrofitId = 0;
        run.retrofitChosenWave = 0;
        run.retrofitCompletedWaves = 0;
        run.retrofitLastSettledWave = 0;
        run.retrofitOffered = false;
        run.retrofitOffers = [];
        RefreshAppearance();
    }

    public static void RefreshAppearance() => TheBase.instance.OrNull()?.Owner.Get<BaseRetrofitView>()?.Refresh();

    static bool IsFavoured(Bullet.BulletType family) => (int)family == Category(ActiveId);
}
