/*
 * Swaps the music in steps: fade out, wait, load the new track, fade in. The Enter methods all go
 * through ChangeTo, which keeps one routine running at a time, and bgmPlayer does the actual
 * playing and fading. The volume is a copy of the option, so GetData has to run before a changed
 * setting is heard.
 */
using System.Collections;

namespace Keldmark4.Core;

/// <summary>Changes between the title, mining and fighting music. It lives for the whole process, on unscaled time.</summary>
public sealed class BgmManager : Component
{
    const float FadeOutSeconds = 0.5f;
    const float FadeInSeconds = 1.5f;
    /// <summary>
    /// Longer than FadeOutSeconds, so the old track has been silent for about half a second when
    /// Load cuts it off.
    /// </summary>
    const float SecondsBeforeSwap = 1;
    const float SecondsAfterSwap = 1;

    public static BgmManager instance = null!;

    public MusicSource bgmPlayer = null!;
    public SoundClip spaceClip = null!;
    public SoundClip miningClip = null!;
    public SoundClip fightningClip = null!;
    public float bgmVolume;

    Routine? changeBGMIE;

    static OptionsFile Options => GameFileManager.instance.currentOptionsFile;

    // After the options have been loaded.
    protected override int ExecutionOrder => 10;

    public static void Build() => new SceneObject("bgmManager").Add<BgmManager>(manager =>
    {
        manager.bgmPlayer = manager.Owner.Add<MusicSource>();
        manager.spaceClip = Content.Require<SoundClip>("Audio/music/title");
        manager.miningClip = Content.Require<SoundClip>("Audio/music/mining");
        manager.fightningClip = Content.Require<SoundClip>("Audio/music/fighting");
    });

    public void GetData() => bgmVolume = Options.bgmVolume;

    public void EnterSpace() => ChangeTo(spaceClip);

    public void EnterMining() => ChangeTo(miningClip);

    public void EnterFightning() => ChangeTo(fightningClip);

    public void PlayBgm()
    {
        // The track stays loaded in bgmPlayer, so calling this again once music is allowed starts
        // it.
        if (Options.noBgm)
            return;

        bgmPlayer.PlayFromStart();
        bgmPlayer.FadeTo(bgmVolume, FadeInSeconds);
    }

    public void StopBgm() => bgmPlayer.FadeTo(0, FadeOutSeconds);

    public void QuickFixBgmVolume()
    {
        // Muted music is still playing, only at no volume.
        if (!Options.noBgm)
            bgmPlayer.SetVolume(bgmVolume);
    }

    protected override void OnCreate()
    {
        if (!this.ClaimInstance(ref instance))
            return;

        // The volume is first read a second later, in PlayBgm, so OnEnable has time to fetch it.
        EnterSpace();
    }

    protected override void OnEnable() => GetData();

    [BeforeFirstScene]
    static void ForgetInstance() => instance = null!;

    void ChangeTo(SoundClip clip)
    {
        // A change that is still waiting never loads its clip: mining followed by fighting within
        // a second plays only fighting.
        changeBGMIE?.Stop();
        changeBGMIE = StartRoutine(ChangeIE(clip));
    }

    IEnumerator ChangeIE(SoundClip clip)
    {
        StopBgm();
        yield return Wait.RealSeconds(SecondsBeforeSwap);
        bgmPlayer.Load(clip);
        PlayBgm();
        yield return Wait.RealSeconds(SecondsAfterSwap);
        changeBGMIE = null;
    }
}
