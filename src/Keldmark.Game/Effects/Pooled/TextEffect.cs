namespace Keldmark4.Effects;

/// <summary>A pooled floating text.</summary>
public sealed class TextEffect : Component
{
    public TextVisual textMesh = null!;
    public bool miningCriticalText;
    public float lastTime = 1;
    public float animationSpeed = 1;

    public static TextEffect? SpawnText(string text, Vector2 position) => null; // PENDING

    public static TextEffect? SpawnText(string text) => null; // PENDING

    public void ShowText(string text)
    {
        // PENDING
    }

    public void SetColor(Color color)
    {
        // PENDING
    }

    public void SetSize(float size)
    {
        // PENDING
    }

    public void PlayDamage(bool critical)
    {
        // PENDING
    }
}
