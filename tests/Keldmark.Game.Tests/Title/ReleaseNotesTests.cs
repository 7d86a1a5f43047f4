/*
 * Checks when the update log opens on the title and what it prints. Each test drives a GameDriver
 * of its own, disposed at the end, and reads the outcome from UpdateLogPanel.ModalOpen or from the
 * "Log line" labels.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Tests.Title;

public sealed class ReleaseNotesTests
{
    /// <summary>
    /// Searches the world at each use, so after a language change it returns the labels that stand
    /// then.
    /// </summary>
    static List<UiText> Lines => World.FindAll<UiText>().FindAll(label => label.Owner.Name == "Log line");

    [Fact]
    public void TheyOpenByThemselvesOncePerLaunchButNeverOnTheFirst()
    {
        using var game = GameDriver.FirstLaunch();
        game.Run(0.5f);
        GameFileManager.instance.currentGameFile.showStory = true;
        GameFileManager.instance.SaveGameFile();
        World.Reload();
        game.Run(0.6f);
        Assert.False(UpdateLogPanel.ModalOpen);

        // Restart stands for a new launch, while World.Reload stays within the same one.
        game.Restart();
        game.Run(0.6f);
        Assert.True(UpdateLogPanel.ModalOpen);

        game.Tap(Key.Escape);
        game.Run(0.2f);
        Assert.False(UpdateLogPanel.ModalOpen);
        Assert.False(GameManager.instance.paused);

        World.Reload();
        game.Run(0.6f);
        Assert.False(UpdateLogPanel.ModalOpen);
    }

    [Fact]
    public void TheVersionLabelOpensThemLineByLineInThePlayersLanguage()
    {
        using var game = GameDriver.AtTitle(new()
        {
            Prepare = () =>
            {
                // The break styles are mixed: "\r\n\r\n" leaves one empty line and the lone "\r"
                // splits too, which makes four lines.
                Content.Override("UpdateLog_en", new TextAsset("one\r\n\r\ntwo\rthree"));
                Content.Override("UpdateLog_zh", null);
            },
        });
        game.Click(TitleCanvas.instance.versionText);
        // Opens the log a second time; another panel would double the four labels counted below.
        UpdateLogPanel.Open(TitleCanvas.instance);
        game.Run(0.3f);
        Assert.Equal(["one", "", "two", "three"], Lines.Select(line => line.Text));
        Assert.True(Lines[1].Owner.Size.Y >= 26.83f);

        LocalizationManager.Instance.SetLanguage(Lang.zhTW);
        Assert.Equal("暂无更新内容。", Assert.Single(Lines).Text);

        game.ClickButton("继续游戏");
        game.Run(0.2f);
        Assert.False(UpdateLogPanel.ModalOpen);
        Assert.Equal(TitleCanvas.instance.versionText.Owner, UiInput.Selected?.Owner);
    }
}
