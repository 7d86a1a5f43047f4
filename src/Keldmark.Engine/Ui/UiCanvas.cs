namespace Keldmark.Engine.Ui;

/// <summary>
/// The root of a screen-space UI, which it scales to the window; or, nested in another, a part with its own sort order.
/// Disabling it hides everything below without deactivating anything.
/// </summary>
public sealed class UiCanvas : Component
{
    static readonly List<UiCanvas> all = [];

    /// <summary>Raised once a frame, after the late callbacks and before layout and drawing.</summary>
    public static event Action? BeforeDrawing;

    /// <summary>Every canvas of the scene, inactive and nested ones included, oldest first.</summary>
    public static IEnumerable<UiCanvas> All => all.Where(canvas => canvas.Exists() && canvas.Owner.IsInScene);

    /// <summary>Higher is drawn later and hit first. A nested canvas without one stays in its parent's order.</summary>
    public int? SortOrder { get; set; }

    /// <summary>
    /// Places the canvas, nested or not, among the world's visuals: over those of lower sorting orders and under those
    /// of this order and above. Every canvas without one lies over the whole world, and so over this one.
    /// </summary>
    public int? UnderWorldOrder { get; set; }

    /// <summary>Whether the pointer can hit anything below.</summary>
    public bool TakesPointer { get; set; } = true;

    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = new(1920, 1080);

    /// <summary>
    /// Null scales so that the whole reference size fits. Otherwise 0 scales by the width, 1 by the height,
    /// and values between blend the two.
    /// </summary>
    public float? MatchHeight
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    public bool IsRoot => Owner.Parent?.GetAbove<UiCanvas>() is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Owner.Parent?.GetAbove<UiCanvas>() is { } outer)
                return outer.ScaleFactor;

            var ratio = Screen.Size / ReferenceSize;
            return MatchHeight is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : MathF.Min(ratio.X, ratio.Y);
        }
    }

    internal static List<UiCanvas> Registered => all;

    internal static void FitAll()
    {
        all.RemoveAll(static canvas => !canvas.Exists());
        foreach (var canvas in all)
            canvas.Fit();
    }

    internal static void AnnounceDrawing() => Log.Guard(BeforeDrawing);

    internal static void ForgetAll()
    {
        all.Clear();
        BeforeDrawing = null;
    }

    internal override void OnAttached()
    {
        all.Add(this);
        Fit();
    }

    void Fit()
    {
        if (Owner is null || !IsRoot)
            return;

        var scale = ScaleFactor;
        Owner.Size = Screen.Size / scale;
        Owner.WorldScale = new(scale);
        Owner.Position = Screen.Size * Owner.Pivot;
    }
}
