namespace Keldmark.Engine.Text;

/// <summary>Everything besides the text itself that decides where its glyphs lie.</summary>
readonly record struct TextStyle(float FontSize, bool Bold, bool Markup, float LineSpacing, float WrapWidth);
