/*
 * Covers the base retrofit feature, both its bare rules and its panel. The rule tests call the
 * static methods of BaseRetrofit directly, while the others start a game at the title or on a bare
 * planet and work the lab tree, the offer panel and the construction view. Several tests pin down
 * that the feature is switched off: research cannot be bought, a choice is refused, and a run
 * keeps neutral multipliers. The closing sequence is therefore started by hand, because a click on
 * a card does not lead to it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;
using Keldmark4.Waves;
using static Keldmark4.Lab.BaseRetrofit;

namespace Keldmark4.Tests.Lab;

public sealed class BaseRetrofitTests
{
    /// <summary>
    /// Turns style ids into the bullet families they belong to, the form in which RollOffers takes
    /// owned and available families.
    /// </summary>
    static HashSet<Bullet.BulletType> Families(params int[] styles) => [.. styles.Select(id => (Bullet.BulletType)Category(id))];

    /// <summary>
    /// The last loss is at 2 in every row. Ballistic still has its bonus at 7.9 and has lost it at
    /// 8, while Energy gains its bonus at 7, which is 5 after the loss, and has none at 6.9. A
    /// bullet of the other family, or a run that is not fighting, gets a plain 1.
    /// </summary>
    [Theory]
    [InlineData(Ballistic, Bullet.BulletType.Bullet, true, 7.9f, 1.15f)]
    [InlineData(Ballistic, Bullet.BulletType.Bullet, true, 8, 1)]
    [InlineData(Ballistic, Bullet.BulletType.Bullet, false, 1, 1)]
    [InlineData(Ballistic, Bullet.BulletType.Energy, true, 7, 1)]
    [InlineData(Energy, Bullet.BulletType.Energy, true, 7, 1.1f)]
    [InlineData(Energy, Bullet.BulletType.Energy, true, 6.9f, 1)]
    public void FireRateBonusesKeepToTheirFamilyAndTheirTime(
        int style, Bullet.BulletType family, bool fighting, float elapsed, float expected) =>
        Assert.Equal(expected, SpeedMultiplier(style, (int)family, fighting, elapsed, lastLoss: 2));

    [Fact]
    public void AnOfferLeadsWithAnOwnedFamilyAndFillsUpFromWhatIsUnlocked()
    {
        using var game = GameDriver.AtTitle();
        var (owned, available) = (Families(Energy), Families(Energy, Ballistic));
        Assert.Empty(RollOffers(owned, available));
        // The rolls are repeated so that a rule which holds only by chance is likely to show up.
        for (var roll = 0; roll < 30; roll++)
        {
            Assert.Equal([Energy, Ballistic], Roll(Ballistic, Energy));
            // Energy is owned and comes first, then Ballistic, which is only available. Bio loses
            // the third place to Fortress and gets it in the next roll, where nothing else is
            // left.
            Assert.Equal([Energy, Ballistic, Fortress], Roll(Bio, Ballistic, Fortress, Energy));
            Assert.Equal([Energy, Ballistic, Bio], Roll(Bio, Ballistic, Energy));
            // No owned or available family is unlocked here, so the order of the three is not
            // fixed and is sorted before comparing.
            Assert.Equal([Fortress, Evolution, Logistics], Roll(Bio, Fortress, Evolution, Logistics).Order());
        }

        List<int> Roll(params int[] unlocked) => RollOffers(owned, available, unlocked.ToHashSet());
    }

    [Fact]
    public void TitaniumRevealsSevenNodesThatCannotBeBought()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.FillWallet(100_000) });
        var titanium = Content.Require<LabUpgradaDataSO>(BaseRetrofitResearch.Prerequisite);
        // Grants everything before titanium but not titanium itself, so that buying it below is
        // what reveals the branch.
        for (var research = titanium.prerequisite; research is not null; research = research.prerequisite)
            GameFileManager.instance.currentGameFile.Grant(research.Name);

        var lab = game.OpenLab();
        var branch = lab.techTree!.nodes.FindAll(node => node.PlatformBlocked);
        Assert.Equal(7, branch.Count);
        Assert.All(branch, node => Assert.True(node.hide));
        // The tree built on screen must hang each node under the same research that the rules name
        // as its prerequisite.
        Assert.All(branch, node =>
            Assert.Equal(node.rootContainer!.labUpgradeDataSO, BaseRetrofitResearch.PrerequisiteFor(node.labUpgradeDataSO)));

        game.OpenResearch("03 titanium");
        game.ClickBuy();
        Assert.All(branch, node => Assert.Contains(node, lab.techTree.visible));

        var fortress = game.OpenResearch(BaseRetrofitResearch.NodeName(Fortress));
        game.ClickBuy();
        // Calls the purchase directly as well, so the refusal cannot rest on the button alone. The
        // wallet was filled, so lack of ore is not the reason for level 0.
        fortress.TryBuy();
        Assert.Equal((0, "UNAVAILABLE IN THIS VERSION"), (fortress.level, lab.buyPanel.buyText!.Text));
        Assert.Contains("UNLOCK: ARMORED FORTRESS\nMaximum base HP +30%", lab.buyPanel.contentText.Text);
    }

    [Fact]
    public void AChoiceIsRefusedAndTheClosingSequenceRebuildsTheBaseWhilePaused()
    {
        using var game = GameDriver.OnBarePlanet();
        BaseRetrofitPanel.Open();
        Assert.False(BaseRetrofitPanel.IsOpen);

        // The id 99 gets no card, and the two that remain are centred around 0.
        var panel = game.ShowRetrofitOffer(Ballistic, 99, Energy);
        Assert.Equal([-446, 446], panel.cards.Values.Select(card => card.AnchoredPosition.X));
        game.Click(panel.Choices[0]);
        Assert.Equal((false, 0), (panel.SelectionMade, ActiveId));

        var view = panel.animatingView = RetrofitSteps.PrepareConstruction(Energy);
        var (original, picture) = (view.original!, view.replacement!);
        // With the clock stopped, the sequence can only advance if it does not depend on scaled
        // time.
        Clock.Scale = 0;
        panel.StartRoutine(panel.Finish(Energy));
        game.Run(1.2f);
        Assert.Equal((true, 0.82f, 0f), (original.Enabled, picture.Owner.LocalScale.X, picture.Color.A));
        // The foundation has to stay on the ground while the picture is scaled. With a foundationY
        // of -1, for example, the picture would sit 0.82 above the anchor.
        Assert.Equal(view.groundAnchor.Y, picture.Owner.LocalPosition.Y + 0.82f * view.foundationY, 0.001f);

        game.Run(3);
        Assert.False(panel.Exists() || BaseRetrofitPanel.IsOpen || original.Enabled);
        // At the end the picture has full size and has taken over the colour of the base it
        // replaces.
        Assert.Equal((Vector2.One, original.Color, true), (picture.Owner.LocalScale, picture.Color, view.hud!.IsActive));

        // The run has no style, so the view gives the base its own look back.
        view.Enabled = true;
        game.Step(2);
        Assert.True(original.Enabled && !picture.IsLive && !view.hud.IsActive);
    }

    [Fact]
    public void WithTheFeatureOffARunIsLeftAsItWasAndAQueuedRetrofitIsPassedOver()
    {
        using var game = GameDriver.OnBarePlanet();
        // The appended null checks that a missing weapon also weighs 1.
        Assert.All(
            Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder).Append(null), weapon => Assert.Equal(1, SupplyWeight(weapon)));
        Assert.All(Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder), branch =>
            Assert.Equal(1, UpgradePriceMultiplier(branch)));
        Assert.Equal((3.5f, 1f), (DotDuration(3.5f, null), PoisonPower(null)));

        var run = GameManager.instance;
        run.toDoEventList = [ToDoEventType.baseRetrofit, ToDoEventType.weaponChoose];
        var panel = game.ShowRetrofitOffer(Ballistic);
        // While the offer is on screen the queue must stay whole, so this call may not remove
        // either event.
        OpenDelivery();
        Assert.Equal(2, run.toDoEventList.Count);

        // Once the panel is gone, the same call drops the retrofit at the head of the queue and
        // leaves the weapon choice behind it.
        panel.Owner.Destroy();
        game.Step();
        OpenDelivery();
        Assert.Equal([ToDoEventType.weaponChoose], run.toDoEventList);
    }

    [Fact]
    public void TheSharedBuildersAndTheTextLookupKeepTheirPromises()
    {
        using var game = GameDriver.AtTitle();
        var parent = TitleCanvas.instance.Owner.AddChild("parent").Place(100, 50, 600, 400);
        var box = BaseRetrofitPanel.Box(parent, "Status", new(10, -20), new(220, 66), Color.Red);
        var label =
            BaseRetrofitPanel.Label(
                box, "A text far too long to fit a small box at its full size", default, new(120, 30), 42, Color.White);
        game.Step();

        Assert.Equal(("Status", new Vector2(220, 66)), (box.Name, box.Size));
        // The position given to Box is an offset from its parent, not a place on the screen.
        Assert.Equal(parent.Position + new Vector2(10, -20), box.Position);
        Assert.True(box.Require<UiImage>() is { CatchesPointer: true, Sprite: null });
        // The label lets the pointer through to the box behind it. Its nominal size stays 42
        // although the text is too long, with 16 as the lower limit.
        Assert.Equal(("Label", 42, 16, false), (label.Owner.Name, label.FontSize, label.SmallestFontSize, label.CatchesPointer));

        // A key that the table lacks falls back on the pair, in the language of the game.
        Assert.Equal(
            LocalizationManager.Instance.Get("retrofit_inbound"), BaseRetrofitCatalog.Text("retrofit_inbound", "中", "en"));
        Assert.Equal("en", BaseRetrofitCatalog.Text("no such key", "中", "en"));
        LocalizationManager.Instance.SetLanguage(Lang.zhTW, save: false);
        Assert.Equal("中", BaseRetrofitCatalog.Text("no such key", "中", "en"));
    }

    /// <summary>
    /// Each wave adds 2% up to ten waves, so 9 waves give 18%. The counter starts again at 10, and
    /// wave 20 completes the second and last supply.
    /// </summary>
    [Theory]
    [InlineData(0, "+0% · 0/10")]
    [InlineData(9, "+18% · 9/10")]
    [InlineData(10, "+20% · 0/10")]
    [InlineData(20, "+20% · Supplies 2/2")]
    public void EvolutionStopsGrowingAfterTenWavesAndSupplyingAfterTwenty(int waves, string status) =>
        Assert.Equal(status, BaseRetrofitView.EvolutionStatus(waves));
}
