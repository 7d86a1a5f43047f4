namespace Plenaro.Ad;

/// <summary>The platform's verdict on a reward.</summary>
public sealed class PlenaroRewardVerificationEventArgs(
    bool isVerified, int rewardAmount, string? rewardName, int code, string? message)
    : EventArgs
{
    public bool IsVerified { get; } = isVerified;

    public int RewardAmount { get; } = rewardAmount;

    public string RewardName { get; } = rewardName ?? "";

    public int Code { get; } = code;

    public string Message { get; } = message ?? "";
}
