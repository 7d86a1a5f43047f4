namespace Keldmark.Engine.Ui;

/// <summary>A rectangular mask: cuts the drawing and the pointer hits of everything below to its object's rectangle.</summary>
public sealed class UiClip : Component;
