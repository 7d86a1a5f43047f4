/*
 * Checks how text is looked up, how the starting language is chosen, and how a language button
 * reaches labels and the stored preference. The lookup and button tests start at the title with a
 * small table put in place of the real one, while the choice of language is tested from a first
 * launch. They share the one LocalizationManager instance, so its language carries from step to
 * step within a test.
 */
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class LocalizationTests
{
    /// <summary>
    /// Holds awkward rows on purpose: mixed line ends, a blank line, a quoted comma, a key padded
    /// with spaces, a row longer than the header and one without a key.
    /// </summary>
    const string Table = "key,en,zh,unknown\r\n\nquoted,\"a, b\",甲\n onlyChinese ,,乙\nlate,A,B,C,D\npair,{0} of {1},丙\n,lost";

    static LocalizationManager Strings => LocalizationManager.Instance;

    static GameDriver WithTable() =>
        GameDriver.AtTitle(new() { Prepare = () => Content.Override(StringTable.ResourcePath, new TextAsset(Table)) });

    [Fact]
    public void LookupsFallBackToChineseThenToTheKey()
    {
        using var game = WithTable();

        string[] keys = ["quoted", "onlyChinese", "absent"];
        Assert.Equal(["a, b", "乙", "#absent"], keys.Select(key => Strings.Get(key)));
        Assert.Equal("1.5 of 2", Strings.Get("pair", 1.5f, 2));
        // With fewer arguments than placeholders, the pattern comes back unformatted instead of
        // throwing.
        Assert.Equal("{0} of {1}", Strings.Get("pair", 1));
        Assert.Equal(("A", "pair"), (Bilingual.Get("late", "对", "pair"), Bilingual.Get("absent", "对", "pair")));

        Strings.SetLanguage(Lang.zhTW);
        Assert.Equal(("C", "对"), (Strings.Get("late"), Bilingual.Get("absent", "对", "pair")));
    }

    [Theory]
    [InlineData(null, "zh-Hant-HK", Lang.zhTW)]
    [InlineData(null, "zh-CN", Lang.zh)]
    [InlineData(null, "nl-NL", Lang.en)]
    [InlineData("PTBR", "de-AT", Lang.de)]
    [InlineData("99", "pt-PT", Lang.ptbr)]
    [InlineData("ko", "de-AT", Lang.ko)]
    public void AValidStoredLanguageBeatsTheSystemsAndAGuessIsNotStored(string? stored, string system, Lang expected)
    {
        using var game = GameDriver.FirstLaunch(new() { Language = stored, Host = new() { SystemLanguage = system } });

        Assert.Equal(expected, Strings.CurrentLang);
        // A rejected value such as "PTBR" or "99" also stays stored as it was.
        Assert.Equal(stored ?? "", Preferences.GetString("LANG"));
    }

    [Fact]
    public void AButtonRelabelsAtOnceAndItsChoiceOutlivesReloadAndRestart()
    {
        using var game = WithTable();
        var canvas = new SceneObject("canvas");
        canvas.Add<UiCanvas>().SortOrder = 30000;
        var label = canvas.AddChild("label").AddText("", 20, Color.White).Localized("quoted");
        var buttons = LangButtonsTemplate.BuildGrid(canvas.AddChild("grid").Place(0, 0, 900, 400));
        var (manager, changes) = (Strings, 0);
        manager.OnLanguageChanged += () => changes++;
        game.Run(0.5f);

        game.Click(buttons.zhButton);
        game.Click(buttons.zhButton);
        // The second click picks the language already set, so the count stays at 1.
        Assert.Equal(("甲", 1), (label.Text, changes));
        Assert.True(buttons.zhButton.Owner.Child(LangButtons.TickName)!.ActiveSelf);

        World.Reload();
        game.Step(3);
        Assert.Same(manager, Assert.Single(World.FindAll<LocalizationManager>()));
        game.Restart();
        Assert.Equal(Lang.zh, Strings.CurrentLang);
    }
}
