/*
 * Plays the relics that have a button on the HUD: gain them, press the button, then choose in a
 * picker or aim in the world, and read caption and state back. Each test gets its own game on a
 * bare planet at wave 4, with an arena to place weapons and monsters in. Relic state is checked
 * through the counters and timers of the owned relic, and also written there to skip a wait.
 * Buttons are usually looked up by object name, and the helpers let a fifth of a second pass so
 * that the HUD can catch up.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Title;
using static Keldmark4.Tests.Relics.ShippedRelics;

namespace Keldmark4.Tests.Hud;

public sealed class RelicButtonTests : IDisposable
{
    const string StickyButton = "Utility relic 8";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case inherits relics or waves from
    /// another.
    /// </summary>
    readonly GameDriver game = GameDriver.OnBarePlanet();
    readonly Arena arena;

    public RelicButtonTests()
    {
        arena = new(game);
        Run.waveIndex = 4;
    }

    static GameManager Run => GameManager.instance;

    static SceneObject Hud => Run.gameCanvas.Owner;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheColumnKeepsItsOrderClosesGapsAndStaysClearOfTheGoldCounter()
    {
        var parent = Hud.AddChild("column").Stretch();
        SceneObject Add(int order, float height = 84)
        {
            var button = parent.AddChild("button").Place(0, 0, 280, height);
            ActiveRelicButtonLayout.Register(button, order);
            return button;
        }

        // Registered first but with the highest order, this button must still end up last; equal
        // orders keep the sequence in which they were registered.
        var (last, first, second) = (Add(3, 88), Add(2), Add(2));
        // A second registration of the same button changes nothing: it stays at the top instead of
        // moving to order 9.
        ActiveRelicButtonLayout.Register(first, 9);
        game.Step();
        // The column is centred with gaps of 12: 84 + 12 + 84 + 12 + 88 is 280, so it starts at
        // 140 and the first centre is 140 − 42 = 98.
        Assert.Equal(
            [new(-24, 98), new(-24, 2), new Vector2(-24, -96)], new[] { first, second, last }.Select(b => b.AnchoredPosition));

        second.SetActive(false);
        last.Destroy();
        game.Step(2);
        Assert.Equal(0, first.AnchoredPosition.Y);

        var crowd = Enumerable.Range(0, 15).Select(order => Add(order)).ToList();
        game.Step();
        var goldCounter = MoneyPanel.instance.Owner.ScreenRect;
        Assert.All(crowd, button => Assert.True(button.ScreenRect.Bottom >= 0 && button.ScreenRect.Top <= goldCounter.Bottom));

        // A further ore, once unfolded, claims more room for the money panel, and the crowd must
        // give way.
        MoneyManager.instance.AddOreTemp(OreDataSO.OreType.Red, 3);
        game.ClickButton(nameof(SpaceOreScroll.ToggleOtherOres));
        game.Step(2);
        Assert.All(crowd, button => Assert.False(button.ScreenRect.Overlaps(MoneyPanel.instance.Owner.ScreenRect)));
    }

    [Fact]
    public void TheBlueprintPagesThroughItsChoicesAndItsCopyOfTheBombGetsAButton()
    {
        arena.Mount(WeaponType.Gun);
        Gain("blueprint", "crowbar", "ironCurtain", "gravitySwitch", "stickyBomb", "recycleBin", "godTrial", "nuclearBomb");
        Press("blueprint ability");
        // An unpause from elsewhere must not start the game behind an open picker.
        Run.GameUnPause();
        Assert.True(Run.paused);
        Assert.Equal((false, true), (Button("‹").Interactable, Button("›").Interactable));

        Press("›");
        // With seven other relics to copy there are just two pages: one step forward reaches the
        // end.
        Assert.Equal((true, false), (Button("‹").Interactable, Button("›").Interactable));
        Choose("nuclearBomb");
        Assert.False(Run.paused);
        Assert.False(Button("blueprint ability").Interactable);

        // The copy is used here, and only the copy has to wait; the owned bomb stays ready.
        game.Click(game.Find<UiButton>(
            button => CaptionOf(button).StartsWith("Blueprint · Doomsday Bomb", StringComparison.Ordinal)));
        game.Run(0.2f);
        Assert.True(game.ShowsText("Waves to wait: 7"));
        Assert.True(Button("nuclearBomb ability").Interactable);
    }

    [Theory]
    [InlineData("blueprint", "blueprint ability")]
    [InlineData("recycleBin", "Utility relic 6")]
    [InlineData("stickyBomb", StickyButton)]
    [InlineData("airdropBeacon", "airdropBeacon")]
    public void EscapeOnlyClosesThePickerOrEndsTheAiming(string relic, string button)
    {
        arena.Mount(WeaponType.Gun);
        Gain(relic, "crowbar");
        Press(button);
        game.Tap(Key.Escape);
        game.Run(0.2f);
        // The first Escape must be used up by the picker or the aiming; only the second one opens
        // the pause menu.
        Assert.False(Run.paused || SpecialRelicButtons.IsChoosing || UtilityRelicButtons.IsOpen || game.ShowsText("Pick a"));

        game.Tap(Key.Escape);
        Assert.True(game.Shows<PausePanel>());
    }

    [Fact]
    public void APickerThatIsOpenAtAReloadDoesNotHoldTheNextScenePaused()
    {
        Gain("recycleBin", "crowbar");
        Press("Utility relic 6");
        // The picker's open state must not outlive the scene, though nobody closed it.
        World.Reload();
        game.Step(3);
        Assert.False(UtilityRelicButtons.IsOpen);
    }

    [Fact]
    public void AFailedExchangeKeepsThePickerOpenUntilItsOwnerIsLost()
    {
        Gain("reassembler", "pandoraReset", "pandoraBox", "crowbar");
        // No relic is named, which leaves nothing to exchange for: the box stays dim, the reset
        // answers with a text and the reassembler refuses the choice.
        UnlockOnly();
        game.Run(0.2f);
        Assert.False(Button("pandoraBox ability").Interactable);
        Press("Utility relic 1");
        Assert.True(game.Shows<EventTextEffect>());
        game.Run(1);

        Press("Utility relic 0");
        Choose("crowbar");
        Assert.True(UtilityRelicButtons.IsOpen && game.ShowsText("not possible"));

        // The picker closes with the loss of the relic that opened it, which shows as the end of
        // the pause.
        RelicManager.instance.RemoveOwnedRelic(Shipped("reassembler"));
        RelicManager.instance.RefreshOwnedRelics();
        game.Step();
        Assert.False(Run.paused);
    }

    [Fact]
    public void APauseDimsAnUnusedRelicsButtonWithoutCallingItSpent()
    {
        Gain("godTrial");
        game.Run(0.2f);
        var caption = CaptionOf(Button("Utility relic 7"));

        Run.GamePause();
        game.Run(0.2f);
        Assert.False(Button("Utility relic 7").Interactable);
        Assert.Equal(caption, CaptionOf(Button("Utility relic 7")));
    }

    [Theory]
    [InlineData("pandoraBox", "pandoraBox ability")]
    [InlineData("pandoraReset", "Utility relic 1")]
    public void AnExchangeBringsNewRelicsAndTakesItsButtonAway(string relic, string buttonName)
    {
        Gain(relic, "crowbar");
        string[] rewards = ["goldenBullet", "battery", "catalyst", "wrench", "hatred", "dumbbell"];
        UnlockOnly(rewards);
        game.Run(0.2f);
        var button = Button(buttonName);
        Press(buttonName);
        game.Run(0.2f);

        Assert.Contains(RelicManager.instance.OwnedEntries, entry => rewards.Contains(entry.relicDataSO.relicName));
        Assert.False(button.Owner.IsActive);
    }

    [Fact]
    public void TheSheepsButtonShowsItsCloneAndTheTrialsItsSeconds()
    {
        Gain("cloneSheep", "godTrial", "crowbar");
        Press("Utility relic 4");
        Choose("crowbar");
        Press("Utility relic 7");

        Assert.Equal(2, Count("crowbar"));
        Assert.False(Button("Utility relic 4").Interactable);
        Assert.StartsWith("Clone Sheep · Crowbar\nWaves left", CaptionOf(Button("Utility relic 4")));
        Assert.EndsWith("\n10s", CaptionOf(Button("Utility relic 7")));
    }

    [Fact]
    public void TheStickyBombIsThrownOnlyByAClickNearAMonsterWhileAiming()
    {
        arena.Mount(WeaponType.Gun);
        var monster = arena.Place(-6);
        Gain("stickyBomb");
        var bomb = RelicManager.instance.GetModularRelic("stickyBomb")!;

        // The second press cancels the aiming, so the click on the monster throws nothing. The
        // later click at (3, 0) is too far from the monster at x = −6, and misses without ending
        // the aiming, as the throw below shows.
        Press(StickyButton);
        Press(StickyButton);
        game.ClickWorld(monster.MonsterCenterPos());
        Press(StickyButton);
        game.ClickWorld(new(3, 0));
        Assert.Equal(0, bomb.GetTimer("stickyCooldown"));

        game.ClickWorld(monster.MonsterCenterPos() + new Vector2(0.7f, 0));
        game.Run(0.2f);
        Assert.EndsWith("\n20s", CaptionOf(Button(StickyButton)));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(1, 0)]
    public void AFullGauntletTakesHalfOfTheMonstersRoundedUpOnce(int before, int after)
    {
        var monsters = Enumerable.Range(0, before).Select(i => arena.Place(3 + i)).ToList();
        var gauntlet = Own("infinityGauntlet");
        gauntlet.SetCounter("gauntletCharges", 5);
        game.Step();
        var button = Button("Infinity gauntlet snap");
        Assert.False(button.Interactable);

        gauntlet.SetCounter("gauntletCharges", 6);
        game.Step();
        game.Click(button);
        game.Step();
        // Of 7 monsters half is 3.5, rounded up to 4 taken, which leaves 3; a single monster is
        // taken as well.
        Assert.Equal(after, monsters.Count(Bullet.CanAimAt));
        Assert.False(button.Owner.IsActive);
    }

    [Fact]
    public void TheIronCurtainProtectsAtOnceAndReturnsThreeWavesLater()
    {
        Gain("ironCurtain");
        Press("ironCurtain");
        var curtain = RelicManager.instance.GetModularRelic("ironCurtain")!;
        Assert.True(curtain.GetTimer("tacticalActive") > 0);

        // The protection is cut short so that the caption shows the wait instead. Used in wave 4,
        // the curtain needs wave 7: 7 − 4 is 3, 7 − 6 is 1.
        curtain.SetTimer("tacticalActive", 0);
        foreach (var (wave, status) in new[] { (4, "wait: 3"), (6, "wait: 1"), (7, "ACTIVATE") })
        {
            Run.waveIndex = wave;
            game.Step();
            Assert.Contains(status, CaptionOf(Button("ironCurtain")));
            Assert.Equal(wave == 7, Button("ironCurtain").Interactable);
        }
    }

    [Fact]
    public void TheGravitySwitchIsSpentOnlyWhenAWalkerIsInReach()
    {
        // A flyer close by and a walker far off do not count, so the press must not use up the
        // switch.
        arena.Place(2, -1, kind: Arena.Flyer);
        arena.Place(8);
        Gain("gravitySwitch");
        Press("gravitySwitch");
        Assert.True(Button("gravitySwitch").Interactable);

        arena.Place(3);
        game.Run(0.2f);
        Press("gravitySwitch");
        Assert.False(Button("gravitySwitch").Interactable);
    }

    [Fact]
    public void TheAirdropIsCalledWhereThePlayerClicksAndItsMarkerStaysUntilItLands()
    {
        var gun = arena.Mount(WeaponType.Gun);
        Gain("airdropBeacon");
        var beacon = RelicManager.instance.GetModularRelic("airdropBeacon")!;
        Press("airdropBeacon");
        Press("airdropBeacon");
        game.ClickWorld(new(-4, -2));
        Assert.Equal(0, beacon.GetCounter("airPending"));

        Press("airdropBeacon");
        game.ClickWorld(new(-4, -2));
        // The pointer leaves so that the marker proves to stay at the chosen spot, with its left
        // edge 5 units from x = −4.
        game.MoveMouse(new(1200, 500));
        var marker = World.FindRoot("Airdrop rectangular light curtain")!;
        Assert.Equal(-4 - 5, marker.Require<LineVisual>().Points[0].X, 0.02f);
        // The damage is settled at the call, from the gun's attack and the relic's value.
        Assert.Equal(gun.attackDamage * beacon.SingleValue, beacon.GetTimer("airDamage"));
        Assert.True(marker.IsActive);

        game.Run(3.2f);
        Assert.False(marker.IsActive || Button("airdropBeacon").Interactable);
    }

    [Fact]
    public void TheJokersPanelWaitsForACopyAndACopiedCrowbarShowsItsRing()
    {
        Gain("copyJoker", "crowbar");
        Assert.Contains("Copies next wave", CaptionOf(Button("Copy Joker slot")));

        GameEvents.Raise(RelicEventType.WaveStarted);
        game.Step();
        Assert.Equal("Crowbar\nCopied effect · Automatic", CaptionOf(Button("Copy Joker slot")));
        Assert.False(Button("Copy Joker slot").Interactable);

        var ring = World.FindRoot("Tactical range indicator")!;
        Assert.True(ring.IsActive);
        // The ring is an object of its own at the root, yet has to vanish with the HUD.
        Hud.SetActive(false);
        Assert.False(ring.IsActive);
    }

    // The caption is the last text of a button.
    static string CaptionOf(UiButton button) => button.Owner.AllBelow<UiText>().LastOrDefault()?.Text ?? "";

    UiButton Button(string name) => game.Find<UiButton>(button => button.Owner.Name == name);

    void Gain(params string[] relicNames)
    {
        foreach (var name in relicNames)
            Own(name);
        game.Run(0.2f);
    }

    void Press(string name)
    {
        game.Click(Button(name));
        game.Run(0.2f);
    }

    /// <summary>
    /// Picks a card by the capitals of its heading. The comparison respects case, which keeps apart
    /// the HUD's own buttons, where the name is written normally.
    /// </summary>
    void Choose(string relicName)
    {
        var heading = LocalizationManager.Instance.Get(relicName).ToUpperInvariant();
        game.Click(game.Find<UiButton>(button => CaptionOf(button).StartsWith(heading, StringComparison.Ordinal)));
        game.Run(0.2f);
    }
}
