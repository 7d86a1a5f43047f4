/*
 * Checks the interface theme: how colours map to roles, how roles are chosen for images, and how
 * the theme keeps up with a changing scene. Most tests build small objects under the title canvas,
 * step the game so that the theme can run, and compare colours, sizes or attached components. The
 * rest check the layout of dialogs, the pause menu and the library's close button, and the key
 * that hides the interface. Objects outside the canvas serve as controls that must stay untouched.
 */
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;
using Role = Keldmark4.Settings.ReportUITheme.Role;

namespace Keldmark4.Tests.Settings;

public sealed class ThemeTests
{
    /// <summary>
    /// Read through TitleCanvas.instance each time, so after World.Reload it yields the canvas of
    /// the current scene.
    /// </summary>
    static SceneObject Canvas => TitleCanvas.instance.Owner;

    /// <summary>
    /// Each row gives a role, a red value, one value shared by green and blue, and the expected
    /// colour. The same input depends on its role: pure red stays pure red as Text but becomes the
    /// pale (0.8, 0.86, 0.9) as ControlText. A Node keeps a reddish cast for red input and turns
    /// bluish for white. Backdrop is the one row with an alpha below 1.
    /// </summary>
    [Theory]
    [InlineData(Role.Surface, 0.5f, 0.5f, 0.0252f, 0.04464f, 0.0648f, 1)]
    [InlineData(Role.Inset, 0.5f, 0.5f, 0.021f, 0.04f, 0.061f, 1)]
    [InlineData(Role.Button, 1, 0, 0.15825f, 0.2821f, 0.3549f, 1)]
    [InlineData(Role.Node, 1, 1, 0.0668f, 0.15056f, 0.1848f, 1)]
    [InlineData(Role.Node, 1, 0, 0.1508f, 0.05456f, 0.0792f, 1)]
    [InlineData(Role.Text, 0.5f, 0.5f, 0.56f, 0.66f, 0.73f, 1)]
    [InlineData(Role.Text, 1, 0, 1, 0, 0, 1)]
    [InlineData(Role.ControlText, 1, 0, 0.8f, 0.86f, 0.9f, 1)]
    [InlineData(Role.Backdrop, 1, 1, 0.005f, 0.012f, 0.026f, 0.88f)]
    public void ColoursMapOntoThePalette(Role role, float red, float greenAndBlue, float r, float g, float b, float a)
    {
        var mapped = ReportUITheme.MapColor(role, new(red, greenAndBlue, greenAndBlue));
        Assert.InRange(Vector4.Distance(new(mapped.R, mapped.G, mapped.B, mapped.A), new(r, g, b, a)), 0, 1e-5f);
    }

    [Fact]
    public void ImagesGetTheirRolesFromNamesSizesAndFields()
    {
        // The cases come in near pairs that pin down the rules. A "bg" of 1920×1080 is a Backdrop,
        // but at 400×300 an Inset. A button of 120×120 is an Accent, but at 200×120 it is left
        // alone. "Panel Glow" and "Report theme panel" contain the word panel and still get no
        // role. A panel of 250 has no frame, one of 251 has.
        using var game = GameDriver.AtTitle();
        (string Name, Vector2 Size, bool IsButton, Role Role, bool Framed)[] cases =
        [
            ("Close_Button", new(30), true, Role.Button, false),
            ("small", new(120), true, Role.Accent, false),
            ("picture", new(200, 120), true, Role.None, false),
            ("bg", new(1920, 1080), false, Role.Backdrop, false),
            ("bg", new(400, 300), false, Role.Inset, false),
            ("Panel Glow", new(400), false, Role.None, false),
            ("Report theme panel", new(400), false, Role.None, false),
            ("panel", new(250), false, Role.Surface, false),
            ("panel", new(251), false, Role.Surface, true),
        ];
        var images = cases.Select(each => Picture(Canvas, each.Name, each.Size, each.IsButton)).ToList();
        // By name and size this image would be a framed Surface like the last case; being held in
        // a field called iconImage must keep it white.
        var held = Canvas.Add(new IconHolder { iconImage = Picture(Canvas, "panel", new(400)) }).iconImage;
        game.Step();

        // Images with the role None or Accent keep their sprite; the other roles must have it
        // removed, which is why Picture gives every image one.
        foreach (var (each, image) in cases.Zip(images))
        {
            Assert.Equal(
                (each.Name, ReportUITheme.MapColor(each.Role, Color.White), each.Role is Role.None or Role.Accent, each.Framed),
                (each.Name, image.Color, image.Sprite is not null, image.Owner.GetBelow<ReportPanelFrame>().Exists()));
        }

        Assert.Equal(Color.White, held.Color);
        Assert.Equal(new(72), images[0].Owner.Size);
        Assert.True(images[0].Owner.Has<ReportButtonFeedback>());
    }

    [Fact]
    public void WhatTheGameChangesLaterIsStyledInTheSameFrame()
    {
        // Two labels must stay white at first: stranger, because its root is not under the canvas,
        // and spared, because an object above it carries SupplyAcceptFeedback.
        using var game = GameDriver.AtTitle();
        var styled = ReportUITheme.instance.StyledGraphicCount;
        var branch = Canvas.AddChild("branch");
        var leaf = branch.AddChild("twig").AddChild("leaf");
        var stranger = new SceneObject("stranger").AddChild("label").AddText("", 20, Color.White);
        var accept = branch.AddChild("accept").Inactive().Add<SupplyAcceptFeedback>();
        var spared = accept.Owner.AddChild("label").AddText("", 20, Color.White);
        game.Run(1.1f);
        Assert.Equal((Color.White, Color.White), (stranger.Color, spared.Color));

        // Three different changes make a text eligible: it is newly added, its root is moved under
        // the canvas, or the component that shielded it is removed. A single step must be enough
        // for all three.
        var late = leaf.AddText("", 20, Color.White);
        stranger.Owner.Root.SetParent(leaf);
        accept.Remove();
        game.Step();
        Assert.All([late, stranger, spared], text => Assert.Equal(ReportUITheme.Ink, text.Color));

        late.Color = Color.Grey;
        game.Step(3);
        Assert.Equal(ReportUITheme.Muted, late.Color);

        // Destroyed graphics must leave the theme's count, so it may not end above the value taken
        // before the branch was built.
        branch.Destroy();
        game.Run(1.1f);
        Assert.InRange(ReportUITheme.instance.StyledGraphicCount, 1, styled);
    }

    [Fact]
    public void OnlyTheChangedBranchIsRescanned()
    {
        using var game = GameDriver.AtTitle();
        var branch = Canvas.AddChild("branch");
        // Taken after the branch is attached and before the label is, so the label is the one
        // graphic newer than this version; the rest of the canvas must be skipped.
        var since = World.StructureVersion;
        var label = branch.AddChild("label").AddText("", 20, Color.White);

        var found = new List<Component>();
        Canvas.CollectChangedSince(since, found);
        Assert.Equal([label], found);
    }

    [Fact]
    public void DialogsShrinkToASmallCanvasAndStillCoverIt()
    {
        using var game = GameDriver.AtTitle();
        Canvas.Require<UiCanvas>().ReferenceSize = new(1280, 720);
        TitleCanvas.instance.OptionsButtonClick();
        var options = game.WaitFor<OptionsPanel>().Owner;

        // The dialog shrinks to 0.9333, yet its first child must still match the whole screen, so
        // that child has to make up for its parent's scale.
        Assert.Equal(0.9333f, options.LocalScale.X, 3);
        Assert.InRange(Vector2.Distance(Screen.Size, options.Children[0].ScreenRect.Size), 0, 0.1f);
    }

    [Fact]
    public void ThePauseMenuBecomesAFramedDialog()
    {
        using var game = GameDriver.OnBarePlanet();
        var pause = GameCanvas.instance.Owner.AddChild("pause").Stretch();
        var shade = pause.AddImage(Color.White);
        var resume = pause.AddChild("resumeButton").AddButton().Owner;
        pause.Add<PausePanel>().Enabled = false;
        game.Step();

        // Styling must work although the PausePanel is disabled. The entrance goes on the pause
        // object itself, while the frame is looked for below the resume button's parent.
        Assert.Equal(0.7744f, shade.Color.A, 4);
        Assert.Equal((new(0, 56), new(500, 80)), (resume.AnchoredPosition, resume.Size));
        Assert.True(resume.Parent!.GetBelow<ReportPanelFrame>().Exists());
        Assert.True(pause.Has<ReportPanelEntrance>());
    }

    [Fact]
    public void TheLibraryCloseButtonStaysLeftOfTheOreList()
    {
        using var game = GameDriver.AtTitle();
        var library = TitleCanvas.instance.libraryPanel.Owner;
        library.SetActive(true);
        game.Run(0.7f);

        var close = game.Find<LibraryClosePosition>().Owner.ScreenRect;
        // The limit is the leftmost edge of the ore lists, or 1920 − 252 = 1668 if none lies
        // further left. With 1668 the button's upper right corner belongs at (1644, 1058), because
        // y counts upwards from the bottom.
        var limit = Canvas.AllBelow<SpaceOreScroll>().Select(list => list.Owner.ScreenRect.Left).Append(1920 - 252).Min();
        Assert.InRange(Vector2.Distance(new(limit - 24, 1080 - 22), close.Max), 0, 0.5f);
    }

    [Fact]
    public void F2HidesTheInterfaceUntilEscapeOrAReload()
    {
        using var game = GameDriver.AtTitle();
        var title = Canvas.Require<UiCanvas>();
        // A canvas that was disabled beforehand shows that Escape restores what F2 hid and does
        // not simply enable everything. The late canvas shows that hiding also reaches canvases
        // created afterwards.
        var off = new SceneObject("off").Add(new UiCanvas { Enabled = false });
        game.Tap(Key.F2);
        var late = new SceneObject("late").Add<UiCanvas>();
        game.Step();
        Assert.False(title.Enabled || late.Enabled || UiInput.KeyboardNavigation);
        Assert.True(World.Find<Keldmark4.Core.SceneChangeCanvas>(true)!.Owner.GetAbove<UiCanvas>()!.Enabled);

        game.Tap(Key.Escape);
        Assert.True(title.Enabled && title.TakesPointer && late.Enabled && !off.Enabled);

        // Hiding must not outlive a reload. The canvas is fetched again below because the variable
        // title still refers to the scene before it.
        game.Tap(Key.F2);
        World.Reload();
        game.Step(2);
        Assert.True(Canvas.Require<UiCanvas>().Enabled && UiInput.KeyboardNavigation);
    }

    static UiImage Picture(SceneObject parent, string name, Vector2 size, bool isButton = false)
    {
        var image = parent.AddChild(name).Place(Vector2.Zero, size).AddImage(Color.White, Sprite.White);
        if (isButton)
            image.Owner.AddButton();
        return image;
    }

    /// <summary>
    /// The field name matters here: the theme is expected to spare the image because of the field
    /// that holds it.
    /// </summary>
    sealed class IconHolder : Component
    {
        public UiImage iconImage = null!;
    }
}
