/*
 * Checks sound effects and music through what the host is asked to play. Effects are started
 * through AudioManager or the object pool, and music through BgmManager, which fades between
 * tracks. The tests therefore let time pass after a change before they look at Speaker.
 */
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class SoundTests
{
    static OptionsFile Options => GameFileManager.instance.currentOptionsFile;

    [Fact]
    public void AnEffectLastsInRealTimeAndObeysTheMute()
    {
        using var game = GameDriver.AtTitle();
        var (audio, pools) = (AudioManager.instance, GameObjectPoolManager.instance);
        Assert.False(audio.PlayClip("no such sound").Exists());

        // At four times the speed, a lifetime counted in game time would end long before the clip.
        // The source must outlast it by 0.4 seconds and be gone by 0.6.
        Clock.Scale = 4;
        var source = audio.PlayClip("sounds/diamond")!;
        game.Run(source.Clip!.Seconds + 0.4f);
        Assert.True(source.Exists());
        game.Run(0.2f);
        Assert.False(source.Exists());

        Options.noAudio = true;
        game.Played.Clear();
        audio.PlayClips("MonsterDead");
        pools.GetFromPool(pools.goldAudioPool);
        game.Step();
        Assert.Empty(game.Played);

        // One sound after unmuting shows that the requests made while muted were dropped, not held
        // back.
        Options.noAudio = false;
        pools.GetFromPool(pools.goldAudioPool);
        game.Step();
        Assert.Equal("goldPickup", Assert.Single(game.Played).Name);
    }

    [Fact]
    public void ANewerTrackChangeReplacesAnOlderOneAlsoWhilePaused()
    {
        using var game = GameDriver.AtTitle();
        var music = BgmManager.instance;
        Clock.Scale = 0;

        music.EnterFightning();
        game.Run(0.3f);
        music.EnterMining();
        // Stops at whichever track comes first. The further 1.6 seconds give the older change time
        // to take over wrongly.
        game.RunUntil(() => Speaker.Music == music.miningClip || Speaker.Music == music.fightningClip);
        game.Run(1.6f);

        Assert.Equal((music.miningClip, 1), (Speaker.Music, Speaker.MusicVolume));
    }

    [Fact]
    public void EachPhaseOfARunHasItsTrackAndTheTitleGetsItsOwnBack()
    {
        using var game = GameDriver.Quiet();
        var music = BgmManager.instance;
        game.Run(2.5f);
        Assert.Same(music.miningClip, Speaker.Music);

        GameManager.instance.EnterFighting();
        game.Run(2.5f);
        Assert.Same(music.fightningClip, Speaker.Music);

        GameManager.instance.RestartGame();
        // The manager may be missing while the scene reloads, so its existence is checked before
        // its canvas.
        game.RunUntil(() => GameManager.instance.Exists() && GameManager.instance.titleCanvas.Owner.IsActive, 10);
        game.Run(2.5f);
        Assert.Same(music.spaceClip, Speaker.Music);
    }

    [Fact]
    public void MutedMusicStaysSilent()
    {
        using var game = GameDriver.AtTitle();
        var music = BgmManager.instance;
        game.RunUntil(() => Speaker.Music is not null);

        // In the middle of the fade-in.
        Options.noBgm = true;
        music.StopBgm();
        game.Run(2);
        music.QuickFixBgmVolume();
        Assert.Equal(0, Speaker.MusicVolume);

        // A change while muted plays nothing but is remembered, so PlayBgm later starts the mining
        // track.
        music.EnterMining();
        game.Run(1.2f);
        Assert.Null(Speaker.Music);

        Options.noBgm = false;
        music.PlayBgm();
        game.Run(0.2f);
        Assert.Same(music.miningClip, Speaker.Music);
        Assert.True(Speaker.MusicVolume > 0);
    }
}
