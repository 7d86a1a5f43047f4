using System.Globalization;
using System.Reflection;

namespace Keldmark.Engine.Hosting;

/// <summary>
/// A running game. A host posts input, calls <see cref="RunFrame"/> and presents <see cref="Draw"/> and the sounds of
/// <see cref="Speaker"/>. The engine's state is static, so only one loop runs at a time.
/// </summary>
public sealed class GameLoop : IDisposable
{
    static readonly Dictionary<Assembly, MethodInfo[]> markedMethods = [];

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly DrawList drawList = new();

    public GameLoop(GameDefinition game, IHost host, Vector2 screenSize, int seed)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Log.Sink = host.WriteLog;
        ResetEngine(host, screenSize, seed);
        App.Start(host, game.Assembly.GetName().Version!.ToString(3));
        Preferences.Open(host.DataFolder);
        Content.Open(game.ContentRoot, game.Assembly);

        foreach (var (method, mark) in Marked<TemplateAttribute>(game.Assembly))
            Templates.Register(mark.Path, method.CreateDelegate<Func<SceneObject>>());
        game.Prepare?.Invoke();
        RunHooks<BeforeFirstSceneAttribute>(game);
        World.BetweenScenes = () => RunHooks<BetweenScenesAttribute>(game);
        World.Load(game.BuildScene);
        RunHooks<AfterFirstSceneAttribute>(game);
    }

    public void Post(InputEvent input) => InputQueue.Post(input);

    public void Resize(Vector2 screenSize) => Screen.Size = Vector2.Max(screenSize, Vector2.One);

    public void SetFocus(bool focused) => App.SetFocus(focused);

    public void RunFrame(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Speaker.BeginFrame();
        UiCanvas.FitAll();
        World.Scheduler.StartNewcomers();
        InputQueue.Deliver();
        World.Scheduler.StartNewcomers();

        while (Clock.TryBeginStep())
        {
            World.Scheduler.RunPhysicsStep();
            TimedCalls.RunDue();
            World.DestroyDoomed();

            // What a step makes starts within it, at its time. Left to the next step, or to the frame when none follows,
            // it would start at a time that depends on how many steps the frame holds.
            World.Scheduler.StartNewcomers();
            World.DestroyDoomed();
        }

        World.Scheduler.RunFrame();
        MainThread.Pump();
        Routines.Resume();
        Tween.AdvanceAll();
        World.Scheduler.RunLateFrame();
        EndFrame();
    }

    /// <summary>What <see cref="Draw"/> fills, frame after frame.</summary>
    public DrawList DrawList => drawList;

    /// <summary>The picture of the last frame. The list is reused by the next call.</summary>
    /// <param name="withPieces">Also notes which visual or graphic drew each part of it.</param>
    public DrawList Draw(bool withPieces = false)
    {
        drawList.RecordsPieces = withPieces;
        drawList.Begin();
        UiTree.BeginDrawing();
        Visual.DrawAll(drawList, UiTree.DrawUnder);
        UiTree.Draw(drawList);
        drawList.End();
        return drawList;
    }

    public void Dispose()
    {
        World.Clear();

        // What the world's drawing keeps from frame to frame belongs to this game: the next one starts without it.
        drawList.LetGo();
        WorldDrawing.Forget();
        Preferences.Save();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    static void EndFrame()
    {
        World.DestroyDoomed();
        World.ReloadIfAsked();

        // Nothing is drawn before its first-frame callback has set it up.
        World.Scheduler.StartNewcomers();
        World.DestroyDoomed();
        Tween.EndOrphans();
        UiCanvas.AnnounceDrawing();
        Layout.UpdateAll();
    }

    static void ResetEngine(IHost host, Vector2 screenSize, int seed)
    {
        World.Clear();
        SceneItem.RestartIdentities();
        Clock.Reset(() => host.UtcNow);
        Rng.Seed(seed);
        Screen.Size = screenSize;
        MainThread.Install();
        Routines.Clear();
        TimedCalls.Clear();
        Tween.Clear();
        Templates.Clear();
        Shader.ForgetAll();
        Colliders.Clear();
        InputQueue.Clear();
        UiCanvas.ForgetAll();
        UiInput.Reset();
        Speaker.Reset();
        StoredFiles.Reset();
    }

    static void RunHooks<T>(GameDefinition game) where T : Attribute
    {
        foreach (var (method, _) in game.Libraries.Append(game.Assembly).SelectMany(Marked<T>))
        {
            // A game that started on half of its content would only fail later, and less clearly.
            try
            {
                method.CreateDelegate<Action>()();
            }
            catch (Exception fault) when (fault is not ContentException)
            {
                Log.Exception(fault);
            }
        }
    }

    static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>(Assembly assembly) where T : Attribute
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        if (!markedMethods.TryGetValue(assembly, out var methods))
        {
            markedMethods[assembly] = methods = [.. assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)
                .SelectMany(type => type.GetMethods(Statics))
                .Where(method => method.CustomAttributes.Any(mark => mark.AttributeType.Assembly == typeof(GameLoop).Assembly))];
        }

        return methods.Where(method => method.IsDefined(typeof(T))).Select(method => (method, method.GetCustomAttribute<T>()!));
    }
}
