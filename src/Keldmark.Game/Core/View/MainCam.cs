/*
 * Controls the size, position and roll of the main camera. In ordinary play OnFrame eases the size
 * towards targetViewSize, which the wheel changes. The landing and retrofit views each run through
 * begin, progress and end calls, and while either flag is set OnFrame leaves the size alone.
 * Shakes turn the owner separately and put back the angle they found.
 */
namespace Keldmark4.Core;

/// <summary>Frames the title and the planet: the wheel zoom, the title's drift, the scripted zooms and the shakes.</summary>
public sealed class MainCam : Component
{
    public const float MinimumViewSize = 4;
    public const float MaximumViewSize = 10;
    public const float MiningViewSize = 7.5f;
    /// <summary>
    /// Lies above MaximumViewSize, so the wheel cannot reach it.
    /// </summary>
    public const float LandingViewSize = 11.5f;

    const float SpaceViewSize = 6;
    const float SizePerNotch = 0.6f;
    const float SmallestWheelTurn = 0.001f;
    const float ZoomSharpness = 14;
    const float DriftPerPixel = 0.00005f;
    const float ClosestRetrofitSize = 2.1f;
    const float RetrofitSizePerHeight = 0.95f;

    static readonly Vector2 MiningViewPosition = new(0, -1.25f);

    public static MainCam instance = null!;

    public Camera thisCamera = null!;

    readonly List<SceneObject> pointerHits = [];
    Tween? shake;
    (Tween? Shake, int Frame) latestBlow;
    float angleBeforeShake;
    float targetViewSize = MiningViewSize;
    bool landingViewActive;
    bool retrofitViewActive;
    Vector2 retrofitReturnPosition;
    float retrofitReturnSize;
    float retrofitReturnTarget;
    Vector2 retrofitFocus;
    float retrofitCloseSize;

    public static void Build(SceneObject parent)
    {
        var holder = new SceneObject("mainCamera", parent);
        // The camera and its size come before MainCam, whose OnCreate requires the camera and
        // copies its size as the zoom target.
        holder.Add<Camera>().Size = SpaceViewSize;
        holder.Add<MainCam>();
    }

    public void TurnToMiningView() => TurnTo(MiningViewPosition, MiningViewSize);

    public void TurnToSpaceView() => TurnTo(Vector2.Zero, SpaceViewSize);

    public void BeginLandingView()
    {
        landingViewActive = true;
        thisCamera.Size = LandingViewSize;
        targetViewSize = MiningViewSize;
    }

    public void SetLandingViewProgress(float progress)
    {
        if (landingViewActive)
            thisCamera.Size = Calc.Lerp(LandingViewSize, MiningViewSize, Calc.SmoothStep(Calc.Clamp01(progress)));
    }

    public void FinishLandingView(bool restore)
    {
        // Without restore the size stays where the landing left it, and OnFrame then eases it to
        // the target that BeginLandingView set.
        if (!landingViewActive)
            return;

        landingViewActive = false;
        if (restore)
            thisCamera.Size = targetViewSize = MiningViewSize;
    }

    public void BeginRetrofitView(Vector2 focus, float height)
    {
        // A second begin is ignored, since it would save the close-up as the view to return to.
        if (retrofitViewActive)
            return;

        StopShake();
        retrofitViewActive = true;
        (retrofitReturnPosition, retrofitReturnSize, retrofitReturnTarget) = (Position, thisCamera.Size, targetViewSize);
        retrofitFocus = focus;
        // The close-up never zooms out. From a size of 7.5, a height of 4 gives 3.8, a height of 1
        // gives the floor of 2.1, and a height of 10 leaves 7.5.
        retrofitCloseSize = MathF.Min(thisCamera.Size, MathF.Max(ClosestRetrofitSize, height * RetrofitSizePerHeight));
    }

    public void SetRetrofitViewProgress(float progress)
    {
        if (!retrofitViewActive)
            return;

        var eased = Calc.SmoothStep(Calc.Clamp01(progress));
        // Both values are blended from the saved start rather than from the current view, so a
        // progress value gives the same view whatever calls came before it.
        Position = Calc.Lerp(retrofitReturnPosition, retrofitFocus, eased);
        thisCamera.Size = Calc.Lerp(retrofitReturnSize, retrofitCloseSize, eased);
    }

    public void EndRetrofitView()
    {
        if (!retrofitViewActive)
            return;

        retrofitViewActive = false;
        (Position, thisCamera.Size, targetViewSize) = (retrofitReturnPosition, retrofitReturnSize, retrofitReturnTarget);
    }

    /// <summary>Rolls the view to and fro by up to some degrees, in place of any shake that is running.</summary>
    public void Shake(float duration, float strength, int vibrato)
    {
        // The running shake must end before the angle is read, or a tilted angle would be saved as
        // the resting one and the view would stay crooked.
        StopShake();
        angleBeforeShake = Owner.LocalAngle;
        shake = Owner.ShakeRotation(strength, duration, vibrato).Unscaled().OnComplete(StopShake);
    }

    public void CamShake()
    {
        // A crowd strikes many times in one frame, and starting the same shake over changes nothing.
        if (shake is not null && latestBlow == (shake, Clock.Frame))
            return;

        Shake(0.15f, 0.2f, 2);
        latestBlow = (shake, Clock.Frame);
    }

    public void RelicSelectionShake() => Shake(0.24f, 0.65f, 10);

    public void NuclearImpactShake() => Shake(0.65f, 1.05f, 18);

    public void LaboratoryUpgradeShake(bool completed)
    {
        if (completed)
            Shake(0.28f, 0.48f, 12);
        else
            Shake(0.18f, 0.28f, 9);
    }

    public void StopShake()
    {
        if (shake is null)
            return;

        shake.Kill();
        shake = null;
        Owner.LocalAngle = angleBeforeShake;
    }

    protected override void OnCreate()
    {
        instance = this;
        thisCamera = Owner.Require<Camera>();
        // Starts the target at the camera's real size. The field's own default of 7.5 would make a
        // view built at 6 drift outwards.
        targetViewSize = thisCamera.Size;
    }

    protected override void OnPhysicsStep()
    {
        // The offset is measured from the screen's centre: a pointer 960 pixels to the right moves
        // the camera by 0.048.
        if (!retrofitViewActive && GameManager.instance.OrNull()?.thisGameState == GameManager.GameState.Title)
            Owner.LocalPosition = (Mouse.Position - Screen.Size / 2) * DriftPerPixel;
    }

    protected override void OnFrame()
    {
        if (landingViewActive || retrofitViewActive || !GameManager.RunIsMoving)
            return;

        // A wheel value of 1 takes a target of 7.5 to 6.9. The wheel is ignored over interactive
        // UI, so that scrolling a list does not zoom the planet as well.
        if (MathF.Abs(Mouse.Wheel) > SmallestWheelTurn && !IsPointerOverInteractiveUi())
            targetViewSize = Calc.Clamp(targetViewSize - SizePerNotch * Mouse.Wheel, MinimumViewSize, MaximumViewSize);
        // The exponential makes the easing independent of frame rate: a 1/60 s frame closes about
        // 21% of the gap, and two of them close as much as one 1/30 s frame. Unscaled time keeps
        // the pace the same under any time scale.
        thisCamera.Size = Calc.Lerp(thisCamera.Size, targetViewSize, 1 - MathF.Exp(-ZoomSharpness * Clock.UnscaledDelta));
    }

    protected override void OnDisable()
    {
        // Disabling the component midway must not leave the camera at the close-up or tilted.
        EndRetrofitView();
        StopShake();
    }

    void TurnTo(Vector2 position, float size)
    {
        landingViewActive = false;
        Position = position;
        thisCamera.Size = targetViewSize = size;
    }

    bool IsPointerOverInteractiveUi()
    {
        pointerHits.Clear();
        UiInput.ObjectsAt(Mouse.Position, pointerHits);
        return pointerHits.Exists(hit =>
            hit.GetAbove<UiScrollView>().Exists() || hit.GetAbove<UiControl>().Exists()
                || hit.GetAbove<ContainerBase>().Exists());
    }
}
