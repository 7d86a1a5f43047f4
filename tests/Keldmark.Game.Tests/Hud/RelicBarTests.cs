/*
 * Drives the relic bar and the boxes that open from it through the pointer, then reads sizes,
 * texts and angles off the live objects. Relics are gained first and frames run afterwards,
 * because the bar's cells and the effects of hovering appear over time. The later tests turn to
 * the tooltip that lists the weapons an offered relic would affect, and to the outline mesh, whose
 * geometry is checked without a running game.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Relics;
using static Keldmark4.Combat.Bullet.BulletType;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Hud;

public class RelicBarTests
{
    static List<RelicDisplayContainer> Cells => RelicDisplayPanel.instance.containerList;

    [Fact]
    public void TheBarCountsKindsAndCopies()
    {
        using var game = HudFixture.QuietRun();
        Assert.True(game.ShowsText("RELICS: 0 types / 0 items"));

        Gain(Relic("a"), copies: 3);
        Gain(Relic("b"));
        game.Step();

        Assert.True(game.ShowsText("RELICS: 2 types / 4 items"));
        // A single copy keeps its count text hidden, which the projection turns into null; only
        // the threefold relic shows a number.
        Assert.Equal(["3", null], Cells.Select(cell => cell.countText!.IsLive ? cell.countText.Text : null));
        Assert.Equal(190, RelicDisplayPanel.instance.Owner.Size.Y);
    }

    [Fact]
    public void AFullBarScrollsAndKeepsItsPlaceWhenARelicArrives()
    {
        using var game = HudFixture.QuietRun();
        for (var i = 0; i < 40; i++)
            Gain(Relic($"r{i}"));
        game.Run(0.3f);
        Assert.True(game.ShowsText("Scroll to view all"));

        var bar = RelicDisplayPanel.instance.Owner;
        game.MoveMouse(bar.ScreenRect.Center);
        game.Scroll(-100);
        Gain(Relic("late"));
        game.Run(0.3f);

        // The last cell in view and the first out of it mean that the arrival did not send the bar
        // back to its start.
        Assert.True(bar.ScreenRect.Contains(Cells[^1].Position));
        Assert.False(bar.ScreenRect.Contains(Cells[0].Position));
    }

    [Fact]
    public void ATriggerWobblesTheIconButNotTwiceInQuickSuccession()
    {
        using var game = HudFixture.QuietRun();
        var relic = Gain(Relic("a"));
        game.Run(0.5f);

        Assert.True(WobblesFor(game, relic));
        // By now the first wobble has come to rest but the icon is still barred from another;
        // roughly a tenth of a second later it may wobble again.
        game.Run(0.25f);
        Assert.False(WobblesFor(game, relic));
        game.Run(0.1f);
        Assert.True(WobblesFor(game, relic));
    }

    [Fact]
    public void ABorrowedCopyWobblesItsHolderOnly()
    {
        using var game = HudFixture.QuietRun();
        // The copy shares the data of an owned relic, so only its temporary flag can keep the
        // trigger away from that relic's icon.
        var copy = new RelicInstance(Gain(Relic("a")).Data, 1) { IsTemporary = true };
        game.Run(0.5f);
        Assert.False(WobblesFor(game, copy));

        Own("copyJoker");
        game.Run(1);
        // WobblesFor reads the last cell, which is now the joker's, and the first cell must stay
        // at rest.
        Assert.True(WobblesFor(game, copy));
        Assert.Equal(0, Cells[0].iconImage.Owner.LocalAngle);
    }

    [Fact]
    public void TheDetailOpensOnHoverAndClosesByItsButton()
    {
        using var game = HudFixture.QuietRun();
        Own("battery");
        game.Run(0.3f);
        game.Hover(Cells[0]);
        game.Run(0.3f);
        var box = EffectCanvas.instance.detailImage.Owner;
        Assert.True(box.ScreenRect.Left > Cells[0].Position.X);

        game.Click(box.Child("Close relic details")!);
        game.Run(0.3f);
        Assert.False(box.IsActive);
    }

    [Fact]
    public void ClosingAPickerOverARelicOpensTheRelicsDetailOnlyOnceThePointerMoves()
    {
        using var game = HudFixture.QuietRun();
        Own("battery");
        game.Run(0.3f);
        GameCanvas.instance.DebugAddRelic();
        game.Run(0.5f);
        var close = World.FindAll<UiButton>().Single(button => button.IsLive && button.IsBoundTo("CloseButtonClick"));
        // The test needs a point that lies on both the close button and the relic; the assertion
        // stops it if the layout no longer offers one.
        var both = close.Owner.ScreenRect.Intersection(Cells[0].Owner.ScreenRect);
        Assert.True(both is { Width: > 0, Height: > 0 }, "The picker's close button lies over the first relic.");

        game.Click(both.Center);
        game.Run(0.3f);
        var detail = EffectCanvas.instance.detailImage.Owner;
        Assert.False(game.Shows<DebugAddRelicPanel>() || detail.IsActive);

        // One pixel is enough: the pointer has been over the relic since the picker closed, but
        // only a movement counts as hovering.
        game.MoveMouse(both.Center + Vector2.One);
        game.Run(0.3f);
        Assert.True(detail.IsActive);
    }

    [Fact]
    public void AnOpenDetailFollowsLiveValuesWithoutPlayingItsEntranceAgain()
    {
        using var game = HudFixture.QuietRun();
        var gauntlet = Own("infinityGauntlet");
        game.Run(0.3f);
        game.Hover(Cells[0]);
        game.Run(0.3f);
        var (text, popup) = (EffectCanvas.instance.descText, EffectCanvas.instance.detailPopup!.Owner);
        Assert.Contains("0/6", text.Text);

        gauntlet.SetCounter("gauntletCharges", 5);
        // RunUntil stops as soon as the new text is there, so an entrance that started over would
        // still be caught half faded or scaled.
        game.RunUntil(() => text.Text.Contains("5/6"), 0.3f);
        Assert.Equal((1, Vector2.One), (popup.Require<UiGroup>().Alpha, popup.LocalScale));
    }

    [Fact]
    public void ATallDetailAtTheRightEdgeShrinksAndOpensToTheLeft()
    {
        using var game = HudFixture.QuietRun();
        EffectCanvas.instance.ShowDetail("", string.Join('\n', Enumerable.Range(0, 90)), new(1900, 500));
        game.Run(0.3f);

        // The box ends 36 to the left of the given point, and 90 lines are squeezed into the
        // screen's height less 16 at each end, from 16 to 1064.
        var area = EffectCanvas.instance.detailImage.Owner.ScreenRect;
        Assert.Equal(1900 - 36, area.Right, 0.1f);
        Assert.Equal(16, area.Bottom, 0.1f);
        Assert.Equal(1080 - 16, area.Top, 0.1f);
    }

    [Theory]
    [InlineData(0, 320, 114)]
    [InlineData(2, 320, 192)]
    [InlineData(5, 528, 304)]
    public void AnOfferListsTheWeaponsItWouldAffectWhileHovered(int weapons, float width, float height)
    {
        using var game = GameDriver.BetweenSupplies();
        var arena = new Arena(game);
        // Mounts the first few weapons of the affected bullet type; with none, the tooltip still
        // appears, at its smallest size.
        foreach (var weapon in Arena.AllWeapons.Where(weapon => weapon.thisBulletType == Energy).Take(weapons))
            arena.Mount(weapon.thisWeaponType);
        var card = game.OpenRelicChoice().contianerList[0];
        card.SetRelicDataSO(new RelicDataSO { relicName = "battery", affectedBulletTypeList = [Energy] });

        game.Hover(card);
        game.Step();
        var tooltip = AffectedWeaponsPanel.instance;
        Assert.Equal(weapons, tooltip.containerList.Count);
        Assert.Equal(new Vector2(width, height), tooltip.Owner.Size);
        Assert.True(Screen.Area.Contains(tooltip.Owner.ScreenRect.Max));

        game.MoveMouse(Vector2.One);
        Assert.False(tooltip.Exists());
    }

    [Fact]
    public void AGlassCardOfferListsOnlyTheStrongestWeaponWhateverItsFamily()
    {
        using var game = GameDriver.BetweenSupplies();
        var arena = new Arena(game);
        // One weapon of level 0 from each of three bullet types, so that a list picked by type
        // would not come down to a single tile.
        var families = Arena.AllWeapons.Where(weapon => weapon.weaponLevel == 0).DistinctBy(weapon => weapon.thisBulletType)
            .Take(3);
        var mounted = families.Select(weapon => arena.Mount(weapon.thisWeaponType)).ToList();
        var card = game.OpenRelicChoice().contianerList[0];
        card.SetRelicDataSO(Shipped("glassCard"));

        game.Hover(card);
        game.Step();
        var strongest = RelicExpansionEffect.StrongestWeapon();
        Assert.Equal(3, mounted.Select(weapon => weapon.currentBulletType).Distinct().Count());
        Assert.Equal([strongest], AffectedWeaponsPanel.instance.containerList.Select(tile => tile.currentWeaponBase));
    }

    /// <summary>
    /// Triggers the relic and reads the angle of the last cell's icon three frames later. A caller
    /// therefore needs the icon in question to be the newest, and at rest beforehand.
    /// </summary>
    static bool WobblesFor(GameDriver game, RelicInstance relic)
    {
        RelicDisplayPanel.NotifyTriggered(relic);
        game.Step(3);
        return Cells[^1].iconImage.Owner.LocalAngle != 0;
    }

    [Theory]
    [InlineData(12, 12, 4)]
    [InlineData(192, 92, 11)]
    [InlineData(-8, 40, 0)]
    public void TheOutlineRoundsItsCornersByItsSizeAndGivesStrangeRaritiesTheNormalColour(float width, float height, float radius)
    {
        var card = new SceneObject("card").Place(0, 0, width, height);
        var outline = RelicRarityOutline.Create(card, RelicRarityOutline.ForRarity((StuffRarity)7));
        Assert.Equal(RelicRarityOutline.ForRarity(StuffRarity.normal), outline.Color);

        // Two rings, each of nine points on every corner's outer and inner arcs, starting at the top right.
        var points = outline.Mesh.Points.ToArray().Select(point => point.Position).ToArray();
        if (radius == 0)
        {
            Assert.Empty(points);
            return;
        }

        var ring = outline.Owner.Rect;
        // Two rings times four corners times two arcs times nine points give 144. Outer and inner
        // points alternate, so the outer arc of the first corner runs from index 0 to index 16.
        Assert.Equal(144, points.Length);
        Assert.Equal(new Vector2(ring.Right, ring.Top - radius), points[0]);
        Assert.Equal(new Vector2(ring.Right - radius, ring.Top), points[16]);
    }
}
