namespace Keldmark4.Core;

/// <summary>The player's settings. The names and the order of the fields are the stored format.</summary>
public sealed class OptionsFile
{
    public bool noBgm;
    public bool noAudio;
    public bool noOreAudio;
    public bool hideMiningGoldFlight;
    public bool hideOreCollectionEffects;
    public bool hideMiningCriticalText;
    public bool hideWeaponTrajectories;
    public bool hideDamageNumbers;
    public bool fullScreen;
    public int resolutionIndex;
    public float bgmVolume = 1;
    public float audioVolume = 1;
    public bool showDebugPage;
}
