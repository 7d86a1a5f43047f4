/*
 * Pays an amount of gold or ore into MoneyManager, normally as coins that leave the pickup one by
 * one. The first frame starts PayOut, which launches coins until goldCount is used up;
 * CollectWithoutFlight can pay the rest in one sum, and FlushPendingRewards settles the pickups
 * and coins still open in the world. These paths share goldCount, and each lowers it before it
 * pays, so that they do not pay the same gold twice.
 */
using System.Collections;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Combat;

/// <summary>A pickup: it pays its amount into the run's wallet as a stream of flying coins, tens first.</summary>
public sealed class GetGoldEffect : Component
{
    const string TemplatePath = "Prefab/getGoldEffect";
    const float SecondsPerCoin = 0.1f;
    const int LargeCoin = 10;
    const int CoinsPerBurst = 10;

    // Paying out can earn further rewards, which must not go on for ever.
    const int MostFlushPasses = 32;

    /// <summary>What has not been paid out yet.</summary>
    public int goldCount;

    public bool fromMining;
    public bool suppressGoldRewards;
    public OreDataSO.OreType thisOreType;
    public OreDataSO? thisOreDataSO;
    public bool remind;

    /// <summary>The pickup starts to pay at its first frame, so the caller can still set its ore type and its flags.</summary>
    public static GetGoldEffect NewGetGoldEffect(Vector2 position, int count)
    {
        var pickup = Templates.Require(TemplatePath).CloneAt(position).Require<GetGoldEffect>();
        pickup.goldCount = count;
        return pickup;
    }

    /// <summary>Pays every pickup and every flying coin at once.</summary>
    public static void FlushPendingRewards()
    {
        for (var pass = 0; pass < MostFlushPasses; pass++)
        {
            var paidPickups = FlushPickups();
            var paidCoins = FlushCoins();
            if (!paidPickups && !paidCoins)
                return;
        }
    }

    public void GetOreDataSO() =>
        thisOreDataSO = OreDataSO.OfKind(thisOreType) ?? thisOreDataSO;

    /// <summary>Pays mined gold in one go when the player has switched its flight off. True when it did.</summary>
    public bool CollectWithoutFlight()
    {
        if (!fromMining || thisOreType != OreDataSO.OreType.Gold
            || !GameFileManager.instance.currentOptionsFile.hideMiningGoldFlight)
            return false;

        var amount = goldCount;
        goldCount = 0;
        if (amount > 0)
        {
            // The text shows the wallet's measured change rather than amount, so it agrees with
            // what AddOreTemp really booked.
            var goldBefore = MoneyManager.instance.goldCount;
            AddToWallet(amount);
            ShowGain(MoneyManager.instance.goldCount - goldBefore);
        }

        Owner.Destroy();
        return true;
    }

    public void SpawnCoinFlyEffect(int value, int index)
    {
        goldCount -= value;
        // Without a coin, because ore is hidden, its data is missing or the canvas gave none, the
        // value goes straight to the wallet instead of being lost.
        var coin = VisualPreferences.HideOre || thisOreDataSO is null
            ? null
            : EffectCanvas.instance.SpawnCoinFlyEffect(Camera.Main.WorldToScreen(Position));
        if (!coin.Exists())
        {
            AddToWallet(value);
            return;
        }

        // The coin must carry value and flags itself, since the pickup is destroyed right after
        // launching its last coin.
        coin.index = index;
        coin.fromMining = fromMining;
        coin.count = value;
        coin.suppressGoldRewards = suppressGoldRewards;
        coin.SetOreDataSO(thisOreDataSO!);
        if (remind)
            coin.SetRemind();
    }

    protected override void OnFirstFrame() => StartRoutine(PayOut());

    [Template(TemplatePath)]
    static SceneObject BuildTemplate() => new SceneObject("getGoldEffect").Add<GetGoldEffect>().Owner;

    static bool FlushPickups()
    {
        var paid = false;
        foreach (var pickup in World.FindAll<GetGoldEffect>())
        {
            if (pickup.goldCount <= 0)
                continue;

            pickup.PayAtOnce();
            paid = true;
        }

        return paid;
    }

    static bool FlushCoins()
    {
        // The list is complete before the first Collect, so coins that appear meanwhile are left
        // for the next pass.
        var unpaid = World.FindAll<CoinFlyEffect>(includeInactive: true).FindAll(coin => coin.HasPendingReward);
        foreach (var coin in unpaid)
            coin.Collect();
        return unpaid.Count > 0;
    }

    IEnumerator PayOut()
    {
        GetOreDataSO();
        if (CollectWithoutFlight())
            yield break;

        // A count of 23 gives tens = 2 and ones = 3: two coins of 10, then three of 1, one every
        // 0.1 seconds.
        var (tens, ones) = Math.DivRem(goldCount, LargeCoin);
        for (var i = 0; i < tens + ones; i++)
        {
            yield return Wait.Seconds(SecondsPerCoin);
            // Asked again after each wait, so switching the flight off halfway pays the remainder
            // in one go.
            if (CollectWithoutFlight())
                yield break;

            // Large coins are numbered in bursts of ten, so the twelfth has index 1; the small
            // ones count from 0 again.
            if (i < tens)
                SpawnCoinFlyEffect(LargeCoin, i % CoinsPerBurst);
            else
                SpawnCoinFlyEffect(1, i - tens);
        }

        Owner.Destroy();
    }

    void PayAtOnce()
    {
        // PayOut may be waiting between coins; it has to stop, or it would go on launching coins
        // from a pickup already paid.
        StopRoutines();
        var amount = goldCount;
        goldCount = 0;
        // A flush can come before the first frame, when PayOut has not yet looked up the ore data.
        if (thisOreDataSO is null)
            GetOreDataSO();
        if (thisOreDataSO is not null)
            AddToWallet(amount);
        Owner.Destroy();
    }

    void AddToWallet(int amount) => MoneyManager.instance.AddOreTemp(thisOreType, amount, fromMining, suppressGoldRewards);

    void ShowGain(int gain)
    {
        if (VisualPreferences.HideOre)
            return;

        TextEffect.SpawnText("+" + gain, Position)?.SetColor(thisOreDataSO?.oreColor ?? Color.White);
    }
}
