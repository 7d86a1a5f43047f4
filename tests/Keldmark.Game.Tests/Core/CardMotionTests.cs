/*
 * Tests how choice cards are dealt and how they answer the pointer while the game is paused.
 * CardsWhilePaused stops the scaled clock, so motion that depended on it would never advance and
 * the tests would fail. It needs a booted game, so each test calls GameDriver.AtTitle first.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Tests.Core;

public sealed class CardMotionTests
{
    static ContainerBase[] CardsWhilePaused(int count)
    {
        Clock.Scale = 0;
        var canvas = new SceneObject("canvas");
        // The high order puts the cards above the title's own canvases, so that clicks reach them.
        canvas.Add<UiCanvas>().SortOrder = 30000;
        return [.. Enumerable.Range(0, count).Select(index =>
        {
            var card = canvas.AddChild("card").Place(index * 300, 0, 200, 300);
            card.AddImage(Color.White, catchesPointer: true);
            return card.Add<ContainerBase>();
        })];
    }

    [Fact]
    public void CardsAreDealtInTurnAndTakeClicksOnlyOnceSettled()
    {
        using var game = GameDriver.AtTitle();
        var cards = CardsWhilePaused(3);
        foreach (var (index, card) in cards.Index())
            ChoiceCardEntrance.Play(card, index);
        Assert.Equal([-9, 9, -9], cards.Select(card => card.Owner.LocalAngle));

        game.Run(0.18f);
        // The third card's turn has not come yet. The first is already visible, but must not be
        // found under the pointer while it is still moving.
        Assert.Equal([true, true, false], cards.Select(card => card.Owner.Require<UiGroup>().Alpha > 0));
        Assert.NotSame(cards[0].Owner, UiInput.ObjectAt(cards[0].Position));

        // Switching a card off in the middle of its entrance must finish it at once; otherwise it
        // could come back transparent and deaf to clicks.
        cards[2].Owner.SetActive(false);
        Assert.True(cards[2].Owner.Require<UiGroup>() is { Alpha: 1, BlocksPointer: true });

        game.Run(0.6f);
        Assert.Equal((Vector2.One, 0f, 0f), (cards[1].Owner.LocalScale, cards[1].Owner.LocalAngle, cards[1].Owner.Yaw));
        game.Click(cards[0]);
        Assert.Equal("click2", game.Played[^1].Name);
        // The click leaves the pointer on the card, so it is now at its hover size.
        Assert.Equal(new(1.05f), cards[0].Owner.LocalScale);
    }

    [Fact]
    public void ABriefHoverEndsAtRest()
    {
        using var game = GameDriver.AtTitle();
        var card = CardsWhilePaused(1)[0];

        // The hover ends after 0.1 seconds, so the way back starts from a pose that was only
        // partly reached.
        ChoiceCardHover.Set(card, hovering: true, Color.Cyan);
        game.Run(0.1f);
        var outline = card.Owner.GetBelow<RelicRarityOutline>()!;
        Assert.True(card.Owner.LocalAngle < 0 && outline.Color.A > 0);

        ChoiceCardHover.Set(card, hovering: false, Color.Cyan);
        game.Run(1.2f);
        Assert.Equal((Vector2.One, 0f, 0f), (card.Owner.LocalScale, card.Owner.LocalAngle, outline.Color.A));
    }
}
