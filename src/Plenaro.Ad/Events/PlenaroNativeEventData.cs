namespace Plenaro.Ad;

/// <summary>The details of a reward event.</summary>
sealed class PlenaroNativeEventData(bool rewardVerify, int rewardAmount, string? rewardName, int code, string? message)
{
    public bool RewardVerify { get; } = rewardVerify;

    public int RewardAmount { get; } = rewardAmount;

    public string RewardName { get; } = rewardName ?? "";

    public int Code { get; } = code;

    public string Message { get; } = message ?? "";
}
