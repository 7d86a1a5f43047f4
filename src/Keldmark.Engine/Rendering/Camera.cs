namespace Keldmark.Engine.Rendering;

/// <summary>The orthographic view of the world, centred on its object and rolled by its angle.</summary>
public sealed class Camera : Component
{
    (Vector2, float, float, Vector2) viewOfMatrix;

    /// <summary>The camera that was last enabled.</summary>
    public static Camera Main { get; private set; } = null!;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public float PixelsPerUnit => Screen.Height / (2 * Size);

    public Matrix3x2 ToScreen
    {
        get
        {
            var view = (Position, Owner.Angle, Size, Screen.Size);
            if (view != viewOfMatrix)
            {
                viewOfMatrix = view;
                field = Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Owner.Angle * Calc.DegToRad)
                    * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
            }

            return field;
        }
    }

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 ScreenToWorld(Vector2 point) => Position + ((point - Screen.Size / 2) / PixelsPerUnit).Rotated(Owner.Angle);

    /// <summary>The viewport runs from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(point * Screen.Size);

    protected override void OnEnable() => Main = this;
}
