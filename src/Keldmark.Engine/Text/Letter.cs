namespace Keldmark.Engine.Text;

/// <summary>A character with the look that markup gave it. Without a colour of its own it takes the label's.</summary>
readonly record struct Letter(int CodePoint, Glyph Glyph, float Size, Color? Color)
{
    public float Advance => CodePoint == '\n' ? 0 : Glyph.Advance * Size;
    public bool IsSpace => CodePoint is ' ' or '\n' or '\u3000';
}
