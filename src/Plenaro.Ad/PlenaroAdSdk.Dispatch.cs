using Keldmark.Engine.Hosting;
using Keldmark.Engine.Scenes;

namespace Plenaro.Ad;

// Getting work onto the main thread: at once when already there, else by its posting context, else by the pump.
public static partial class PlenaroAdSdk
{
    static readonly Queue<Action> pendingActions = new();
    static readonly Lock pendingActionsLock = new();

    internal static SynchronizationContext? vatrelContext;

    /// <summary>0 until captured.</summary>
    static int vatrelThreadId;

    static VatrelThreadPump? pump;

    public static bool IsVatrelThread => vatrelThreadId != 0 && Environment.CurrentManagedThreadId == vatrelThreadId;

    /// <summary>An exception reaches the caller when the action runs at once, and is logged when it runs later.</summary>
    internal static void DispatchToVatrelThread(Action? action)
    {
        if (action is null)
            return;

        if (IsVatrelThread)
        {
            action();
        }
        else if (vatrelContext is { } context)
        {
            context.Post(_ => Log.Guard(action), null);
        }
        else
        {
            lock (pendingActionsLock)
                pendingActions.Enqueue(action);
            EnsureVatrelThreadPump();
        }
    }

    [BeforeFirstScene]
    static void CaptureVatrelSynchronizationContext()
    {
        vatrelThreadId = Environment.CurrentManagedThreadId;
        vatrelContext = SynchronizationContext.Current;
        EnsureVatrelThreadPump();
    }

    static void EnsureVatrelThreadPump()
    {
        if (pump.Exists())
            return;

        if (IsVatrelThread)
            pump = new SceneObject("PlenaroVatrelThreadPump").Add<VatrelThreadPump>();
        else
            vatrelContext?.Post(_ => EnsureVatrelThreadPump(), null);
    }

    /// <summary>Runs the queued actions once a frame. What they queue themselves waits for the next frame.</summary>
    sealed class VatrelThreadPump : Component
    {
        readonly List<Action> executionBuffer = new(8);

        protected override void OnCreate() => Owner.KeepAcrossReloads();

        protected override void OnFrame()
        {
            executionBuffer.Clear();
            lock (pendingActionsLock)
            {
                while (pendingActions.TryDequeue(out var action))
                    executionBuffer.Add(action);
            }

            foreach (var action in executionBuffer)
                Log.Guard(action);
        }

        protected override void OnDestroy()
        {
            if (pump == this)
                pump = null;
        }
    }
}
