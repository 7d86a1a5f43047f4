using System.Collections;

namespace Keldmark4.Core;

/// <summary>The overlay that wipes over the screen and reloads the scene behind it. It lives for the whole process.</summary>
public sealed partial class SceneChangeCanvas : Component
{
    const float CoverSeconds = 0.16f;
    const float UncoverSeconds = 0.2f;
    const float UncoverDelay = 0.5f;
    static readonly Vector2 CoveringSize = new(4000, 2000);
    static readonly Vector2 OpenSize = new(0, 2000);

    public static SceneChangeCanvas instance = null!;

    public UiImage mask = null!;

    public bool IsReloading { get; set; }

    protected override int ExecutionOrder => -100;

    [BeforeFirstScene]
    static void Reset() => instance = null!;

    protected override void OnCreate() => this.ClaimInstance(ref instance);

    /// <summary>Covers the screen and builds the scene anew, which brings back the title.</summary>
    public void ReturnToSpace()
    {
        if (IsReloading)
            return;

        IsReloading = true;
        Cover(() => StartRoutine(Reload()));
    }

    /// <summary>Covers the screen, then runs <paramref name="covered"/>. A reload's own wipe is never replaced.</summary>
    public void MaskIn(Action? covered = null)
    {
        if (!IsReloading)
            Cover(covered);
    }

    public void MaskOut()
    {
        // Uncovering now would kill the wipe whose completion starts the reload.
        if (IsReloading)
            return;

        ResizeMask(OpenSize, UncoverSeconds).OnComplete(HideMask);
    }

    public void MaskOutDelay() => CallAfter(UncoverDelay, MaskOut);

    void Cover(Action? covered)
    {
        mask.Owner.SetActive(true);
        mask.CatchesPointer = true;
        ResizeMask(CoveringSize, CoverSeconds).OnComplete(() => covered?.Invoke());
    }

    Tween ResizeMask(Vector2 size, float seconds)
    {
        CancelCalls(nameof(MaskOut));
        mask.Owner.KillTweens();
        return mask.Owner.TweenSizeDelta(size, seconds).Eased(Ease.OutCubic).Unscaled().BoundTo(Owner);
    }

    void HideMask()
    {
        if (!mask.Exists())
            return;

        mask.CatchesPointer = false;
        mask.Owner.SetActive(false);
    }

    IEnumerator Reload()
    {
        try
        {
            World.Reload();
            yield return Wait.Until(() => !World.IsReloading);
            yield return null;
            BgmManager.instance.OrNull()?.EnterSpace();
        }
        finally
        {
            IsReloading = false;
            MaskOut();
        }
    }
}
