namespace Keldmark4.Effects;

/// <summary>A pooled, stretched sprite that flashes.</summary>
public sealed class LineEffect : Component
{
    public static LineEffect? NewLineEffect() => null; // PENDING

    public void ShowLineSpriteRenderer(int index)
    {
        // PENDING
    }

    public void SetPosRot(Vector2 pos, Vector2 rightDir)
    {
        // PENDING
    }

    public void SetLineSize(Vector2 size)
    {
        // PENDING
    }
}
