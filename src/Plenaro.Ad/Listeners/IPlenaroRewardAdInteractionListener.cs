namespace Plenaro.Ad;

/// <summary>Hears what happens to a reward video.</summary>
public interface IPlenaroRewardAdInteractionListener : IPlenaroAdInteractionListener
{
    void OnRewardVerify(PlenaroRewardVerificationEventArgs verification);
}
