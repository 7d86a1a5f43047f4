/*
 * Covers pointer and keyboard input to the UI: who receives a press, click, hover or drag, and in
 * what order. Tests drive a stage with simulated input at chosen screen points. Most targets are
 * invisible boxes made by Box, and those with a Listener write events to the shared Probe.Heard,
 * which stage.Heard() hands back as one string. Reading it also empties it, so tests call it once
 * to drop events from the setup before the part they check.
 */
namespace Keldmark.Engine.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen, where a child placed at (0, 0) on the canvas lies.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void ClicksAndTapsShorterThanAFrameAllArrive()
    {
        using var stage = new Stage();
        int clicks = 0, polledClicks = 0, taps = 0;
        Stage.Canvas().AddChild("button").AddButton().Clicked += () => clicks++;
        // All ten press and release pairs are posted before the first step, so they are already
        // waiting when the first frame begins.
        for (var i = 0; i < 10; i++)
        {
            foreach (var down in new[] { true, false })
            {
                stage.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down));
                stage.Loop.Post(InputEvent.KeyChange(Key.Escape, down));
            }
        }

        for (var frame = 0; frame < 30; frame++)
        {
            stage.Step();
            // WasPressed can add only one per frame, so a total of ten means the presses were
            // spread over at least ten frames instead of being merged.
            polledClicks += Mouse.WasPressed() ? 1 : 0;
            taps += Keyboard.WasPressed(Key.Escape) ? 1 : 0;
        }

        Assert.Equal((10, 10, 10), (clicks, polledClicks, taps));
    }

    [Fact]
    public void APressGoesToTheNearestHandlerAndADeadButtonSwallowsIt()
    {
        using var stage = new Stage();
        var card = Box("card", Stage.Canvas());
        card.Add<Listener>();
        card.Add<Listener>();
        var picture = Box("picture", card);
        stage.Step();
        stage.Heard();

        stage.Press();
        // The picture lies on top but has no handler, so the press climbs to the card, where both
        // listeners hear it.
        Assert.Equal("card.down card.down", stage.Heard());
        stage.Release();

        // A button that is not interactable still counts as the nearest handler, so the card below
        // it hears nothing.
        picture.AddButton().Interactable = false;
        stage.Click(Middle);
        Assert.Equal("", stage.Heard());
    }

    [Fact]
    public void AClickComesOnReleaseWithItsButtonAndWhereThePressBegan()
    {
        using var stage = new Stage();
        var target = Box("target", Stage.Canvas()).Add<Listener>();

        // The press begins about 7 pixels from where it is released. That is too short to count as
        // a drag, and the click must report the starting point.
        stage.MoveMouse(Middle - new Vector2(5, 5));
        stage.Press(MouseButton.Right);
        stage.MoveMouse(Middle);
        Assert.Equal(default, target.Click);
        stage.Release(MouseButton.Right);

        Assert.Equal(
            (MouseButton.Right, Middle - new Vector2(5, 5), false),
            (target.Click.Button, target.Click.PressPosition, target.Click.Dragging));
    }

    [Fact]
    public void HoverReachesAncestorsAndExitsComeFirst()
    {
        using var stage = new Stage();
        var row = Box("row", Stage.Canvas()).Place(0, 200, 400, 100).Add<Listener>().Owner;
        var left = Box("left", row).Place(-100, 0, 100, 100).Add<Listener>();
        var right = Box("right", row).Place(100, 0, 100, 100).Add<Listener>();

        stage.MoveMouse(left.Position);
        stage.MoveMouse(right.Position);
        stage.MoveMouse(Vector2.Zero);

        // Moving from left to right stays inside the row, so the row hears neither an exit nor a
        // second enter. Enter and exit both run from the inner object outwards.
        Assert.Equal("left.enter row.enter left.exit right.enter right.exit row.exit", stage.Heard());
    }

    [Fact]
    public void WhatAClickUncoversIsEnteredOnceThePointerMovesAndPressedAtOnce()
    {
        using var stage = new Stage();
        var canvas = Stage.Canvas();
        var below = Box("below", canvas).Add<Listener>();
        var cover = Box("cover", canvas);
        cover.AddButton().Clicked += () => cover.Destroy();
        stage.MoveMouse(Middle);
        stage.Heard();

        stage.Click(Middle);
        stage.Step();
        // The cover is gone, but the pointer has not moved since, so the box below is not entered
        // yet.
        Assert.Equal("", stage.Heard());

        stage.Press();
        stage.Release();
        // A press looks up its target afresh, so it arrives without an enter before it.
        Assert.Equal("below.down", stage.Heard());
        stage.MoveMouse(Middle + Vector2.One);
        Assert.Equal("below.enter", stage.Heard());
    }

    [Theory]
    [InlineData("transparent", true)]
    [InlineData("nested canvas below", false)]
    [InlineData("scale 0", false)]
    [InlineData("not blocking", false)]
    [InlineData("clipped", false)]
    [InlineData("canvas without pointer", false)]
    public void WhatCatchesThePointer(string cover, bool catches)
    {
        using var stage = new Stage();
        var canvas = Stage.Canvas();
        var below = Box("below", canvas);
        var holder = canvas.AddChild("holder").Place(300, 0, 50, 50);
        // Offsets of 300 and -300 cancel out, putting top over Middle but outside its 50 wide
        // holder. That is why a clip on the holder removes it.
        var top = Box("top", holder).Place(-300, 0, 100, 100);
        // The "transparent" case has no branch, since Box already makes its image fully clear.
        switch (cover)
        {
            case "nested canvas below": holder.Add<UiCanvas>().SortOrder = -1; break;
            case "scale 0": top.SetScale(0); break;
            case "not blocking": holder.Add<UiGroup>().BlocksPointer = false; break;
            case "clipped": holder.Add<UiClip>(); break;
            case "canvas without pointer": holder.Add<UiCanvas>().TakesPointer = false; break;
        }

        Assert.Same(catches ? top : below, UiInput.ObjectAt(Middle));
    }

    [Fact]
    public void ADragScrollsTheListInsteadOfClickingAndStopsAtItsEnds()
    {
        using var stage = new Stage();
        var view = Stage.Canvas().AddChild("list").Place(0, 0, 300, 300).AddScrollView();
        view.Content.Add<ColumnLayout>().Alignment = Anchor.Top;
        view.Content.Add<SizeFitter>().FitHeight = true;
        var clicks = 0;
        for (var i = 0; i < 10; i++)
            view.Content.AddChild("row").AddButton().Clicked += () => clicks++;
        // The step lets the column and the fitter size the content before the drag starts.
        stage.Step();

        stage.Drag(Middle, Middle + new Vector2(0, 100));
        var released = view.Content.AnchoredPosition.Y;
        stage.Run(0.2f);
        Assert.Equal(0, clicks);
        // The content follows the pointer by at least the 100 dragged, then glides on after the
        // release.
        Assert.True(released >= 100 && view.Content.AnchoredPosition.Y > released);

        stage.Scroll(-100);
        // Ten rows of 100 make 1000 units of content in a 300 high view, so scrolling stops at 700
        // however far the wheel turns.
        Assert.Equal(700, view.Content.AnchoredPosition.Y, 2);
        stage.Click(Middle);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheKeyboardMovesTheSelectionAndPressesOnlyWhatIsUncovered()
    {
        using var stage = new Stage();
        var canvas = Stage.Canvas();
        var clicks = 0;
        UiInput.Selected = canvas.AddChild("first").AddButton();
        // Only this button counts clicks, so the total also proves that the right arrow moved the
        // selection here from the first one.
        canvas.AddChild("second").Place(200, 0, 100, 100).AddButton().Clicked += () => clicks++;

        stage.Tap(Key.Right);
        stage.Tap(Key.Return);
        // The dialog covers the selected button, so the second Return must not press it.
        Box("dialog", canvas).Stretch();
        stage.Tap(Key.Return);

        Assert.Equal(1, clicks);
    }

    static SceneObject Box(string name, SceneObject parent) =>
        parent.AddChild(name).AddImage(Color.Clear, catchesPointer: true).Owner;

    sealed class Listener : Component, IPointerDown, IPointerHover, IPointerClick
    {
        /// <summary>
        /// Kept apart from Probe.Heard, so clicks never show up in the strings that tests compare.
        /// </summary>
        public PointerEvent Click { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Click = pointer;

        public void OnPointerDown(PointerEvent pointer) => Probe.Heard.Add(Owner.Name + ".down");

        public void OnPointerEnter(PointerEvent pointer) => Probe.Heard.Add(Owner.Name + ".enter");

        public void OnPointerExit(PointerEvent pointer) => Probe.Heard.Add(Owner.Name + ".exit");
    }
}
