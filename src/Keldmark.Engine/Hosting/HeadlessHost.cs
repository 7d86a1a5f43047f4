namespace Keldmark.Engine.Hosting;

/// <summary>
/// Runs a game without a window: a hand-stepped clock, scripted input, a seed and a temporary data folder.
/// Any logged error, such as an exception in a callback, is thrown from the step in which it happened.
/// </summary>
public class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    readonly GameDefinition game;
    readonly HeadlessOptions options;
    readonly List<string> unreportedErrors = [];
    readonly List<string> toleratedErrors = [];
    readonly DataFolderLock folderLock;

    public HeadlessHost(GameDefinition game, HeadlessOptions? options = null)
    {
        this.game = game;
        this.options = options ??= new();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("keldmark-").FullName;
        folderLock = DataFolderLock.Take(DataFolder);
        try
        {
            options.PrepareDataFolder?.Invoke(DataFolder);
            Loop = new(game, this, options.ScreenSize, options.Seed);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }

        if (folderLock.Problem is { } problem)
            WriteLog(LogLevel.Warning, problem);
    }

    /// <summary>A sound, its volume and the source that may stop it.</summary>
    public event Action<SoundClip, float, SoundSource?>? SoundStarted;

    public GameLoop Loop { get; private set; }
    public string DataFolder { get; }
    public IReadOnlyList<string> Arguments => options.Arguments;
    public string SystemLanguage => options.SystemLanguage;
    public DateTime UtcNow { get; set; } = new(2030, 1, 15, 12, 0, 0, DateTimeKind.Utc);
    public bool FullScreen { get; set; }
    public string Clipboard { get; set; } = "";
    public bool QuitRequested { get; private set; }
    public List<Uri> Opened { get; } = [];
    public List<(LogLevel Level, string Message)> LogLines { get; } = [];

    /// <summary>Every sound started so far.</summary>
    public List<SoundClip> Played { get; } = [];

    /// <summary>Lets errors that contain a text pass; they still appear in <see cref="LogLines"/>.</summary>
    public void Tolerate(string errorText) => toleratedErrors.Add(errorText);

    public void Step(int frames = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            UtcNow += TimeSpan.FromSeconds(frameSeconds);
            Loop.RunFrame(frameSeconds);
            while (Speaker.TryTakeSound(out var sound))
            {
                Played.Add(sound.Clip);
                SoundStarted?.Invoke(sound.Clip, sound.Volume, sound.Source);
            }

            ThrowLoggedErrors();
        }
    }

    public void Run(float realSeconds) => Step(Calc.CeilToInt(realSeconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and throws if it does not within the limit.</summary>
    public void RunUntil(
        Func<bool> condition,
        float realSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Clock.RealTime + realSeconds; !condition(); Step())
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException($"Waited {realSeconds} s in vain for {what}");
        }
    }

    /// <summary>Closes the game and launches it again on the same data folder.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Loop.Dispose();
        QuitRequested = false;
        whileClosed?.Invoke();
        Loop = new(game, this, options.ScreenSize, options.Seed);
        Step();
    }

    public void MoveMouse(Vector2 screenPoint) => Send(InputEvent.MouseMove(screenPoint));

    public void Press(MouseButton button = MouseButton.Left) => Send(InputEvent.MouseChange(button, down: true));

    public void Release(MouseButton button = MouseButton.Left) => Send(InputEvent.MouseChange(button, down: false));

    public void Click(Vector2 screenPoint, MouseButton button = MouseButton.Left)
    {
        MoveMouse(screenPoint);
        Press(button);
        Release(button);
    }

    /// <summary>Clicks the middle of a UI object, and throws if the player could not: it is hidden or covered.</summary>
    public void Click(SceneObject target)
    {
        var point = target.HitRect.Center;
        var hit = UiInput.ObjectAt(point);
        if (hit is null || !hit.IsAtOrBelow(target))
            throw new InvalidOperationException($"A click on {target} at {point} would hit {hit?.ToString() ?? "nothing"}.");

        Click(point);
    }

    public void Click(Component target) => Click(target.Owner);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from);
        Press();
        for (var i = 1; i <= frames; i++)
            MoveMouse(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => Send(InputEvent.WheelTurn(notches));

    public void Tap(Key key)
    {
        Send(InputEvent.KeyChange(key, down: true));
        Send(InputEvent.KeyChange(key, down: false));
    }

    /// <summary>Posts one event and runs the frame that delivers it.</summary>
    public void Send(InputEvent input)
    {
        Loop.Post(input);
        Step();
    }

    public void ResizeWindow(int width, int height) => Loop.Resize(new(width, height));

    public void Open(Uri address) => Opened.Add(address);

    public void Quit() => QuitRequested = true;

    public void WriteLog(LogLevel level, string message)
    {
        LogLines.Add((level, message));
        if (level == LogLevel.Error)
            unreportedErrors.Add(message);
    }

    public void Dispose()
    {
        // A folder left held would refuse every later start on it in this process.
        try
        {
            Loop.Dispose();
        }
        finally
        {
            folderLock.Dispose();
        }

        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowLoggedErrors();
    }

    void ThrowLoggedErrors()
    {
        if (unreportedErrors.Count == 0)
            return;

        var errors = unreportedErrors.Where(error => !toleratedErrors.Exists(error.Contains)).Distinct().ToList();
        unreportedErrors.Clear();
        if (errors.Count > 0)
            throw new InvalidOperationException("The game logged an error:\n" + string.Join("\n", errors));
    }
}
