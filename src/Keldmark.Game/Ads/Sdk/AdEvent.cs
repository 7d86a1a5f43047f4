namespace Keldmark4.Ads;

/// <summary>One report about a placement. Failures carry the error; a close says whether the reward was earned.</summary>
public sealed record AdEvent(string PlacementId, string ErrorCode = "", string ErrorMessage = "", bool RewardEarned = false);
