using System.Text.Json;
using Keldmark.Desktop;
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Scene;

namespace Keldmark.Dev;

/// <summary>The real game with its real content on the headless host, and the steps that tests and tools share.</summary>
public sealed partial class GameDriver : HeadlessHost
{
    public const string SaveFileName = "save3.json";

    GameDriver(Launch launch, GameFile? save) : base(
        GameScene.Definition with { Prepare = () => Prepare(launch) },
        launch.Host with { PrepareDataFolder = folder => PrepareFiles(folder, launch, save) })
    {
    }

    GameDriver(HeadlessOptions host) : base(GameScene.Definition with { Prepare = LocalServices.Provide }, host)
    {
    }

    /// <summary>A launch on a data folder just as it was left, before its first frame.</summary>
    public static GameDriver OnFolder(string dataFolder, IReadOnlyList<string>? arguments = null) =>
        new(new HeadlessOptions { DataFolder = dataFolder, Arguments = arguments ?? [] });

    /// <summary>A launch with no save, before its first frame: the opening story is about to play.</summary>
    public static GameDriver FirstLaunch(Launch? launch = null) => new(launch ?? new(), null);

    /// <summary>A player who has seen the story, on the title's start page with the release notes closed.</summary>
    public static GameDriver AtTitle(Launch? launch = null)
    {
        launch ??= new();
        var save = new GameFile { showStory = true, currentChooseLevelIndex = 1 };
        launch.Save?.Invoke(save);
        var game = new GameDriver(launch, save);
        game.Run(0.4f);
        game.Tap(Key.Escape);
        game.Run(0.3f);
        return game;
    }

    /// <summary>A run just after the landing: the mining phase, with the first supply still to be taken.</summary>
    public static GameDriver InRun(int planet = 1, Launch? launch = null)
    {
        var game = AtTitle(launch);
        game.StartRun(planet);
        return game;
    }

    /// <summary>Starts a planet without the star chart, and skips the landing the way that a change of focus does.</summary>
    public void StartRun(int planet)
    {
        GameManager.instance.SetPlanetIndex(planet);
        GameManager.instance.LevelStart();
        Step();
        Loop.SetFocus(false);
        Step();
        Loop.SetFocus(true);
        Step(2);
    }

    /// <summary>The one live component of a type, or the first that meets a condition.</summary>
    public T Find<T>(Func<T, bool>? which = null) where T : Component =>
        World.FindAll<T>().FirstOrDefault(found => which?.Invoke(found) ?? true)
        ?? throw new InvalidOperationException($"There is no such live {typeof(T).Name}.");

    /// <summary>Whether a component of a type is on an active object.</summary>
    public bool Shows<T>() where T : Component => World.Find<T>().Exists();

    /// <summary>Steps until a component of a type is on an active object, and then until its entrance has played.</summary>
    public T WaitFor<T>(float settleSeconds = 0.6f) where T : Component
    {
        RunUntil(Shows<T>, what: typeof(T).Name);
        Run(settleSeconds);
        return Find<T>();
    }

    /// <summary>Clicks the reachable button that is bound to a method of that name, or has that object name or caption.</summary>
    public void ClickButton(string name)
    {
        var named = World.FindAll<UiButton>().FindAll(button =>
            button.IsBoundTo(name) || button.Owner.Name == name
                || button.Owner.AllBelow<UiText>().Exists(text => text.Text == name));
        Click(
            named.Find(IsReachable) ?? named.FirstOrDefault()
            ?? throw new InvalidOperationException($"There is no button \"{name}\"."));
    }

    /// <summary>Whether any live label contains a text.</summary>
    public bool ShowsText(string part) => World.FindAll<UiText>().Exists(label => label.IsLive && label.Text.Contains(part));

    public void ClickWorld(Vector2 worldPoint) => Click(Camera.Main.WorldToScreen(worldPoint));

    public void Hover(Component target) => MoveMouse(target.Owner.ScreenRect.Center);

    static bool IsReachable(UiButton button) =>
        UiInput.ObjectAt(button.Owner.ScreenRect.Center)?.IsAtOrBelow(button.Owner) == true;

    static void Prepare(Launch launch)
    {
        LocalServices.Provide();
        launch.Prepare?.Invoke();
    }

    static void PrepareFiles(string folder, Launch launch, GameFile? save)
    {
        var preferences = new Dictionary<string, string>(launch.Preferences);
        if (launch.Language is not null)
            preferences.TryAdd("LANG", launch.Language);
        if (launch.AdConsent)
            preferences.TryAdd(TakuAdsService.ConsentKey, "1");
        File.WriteAllText(Path.Combine(folder, Engine.Storage.Preferences.FileName), JsonSerializer.Serialize(preferences));
        if (save is not null)
            File.WriteAllText(Path.Combine(folder, SaveFileName), RecordJson.Write(save, indented: true));
        launch.Host.PrepareDataFolder?.Invoke(folder);
    }
}
