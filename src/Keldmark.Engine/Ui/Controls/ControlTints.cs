namespace Keldmark.Engine.Ui;

/// <summary>What a control's face is multiplied by in each state. Channels may exceed 1.</summary>
public readonly record struct ControlTints(
    Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeSeconds)
{
    public static readonly ControlTints Default = new(
        Color.White, new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f), new(0.96f, 0.96f, 0.96f),
        new(0.78f, 0.78f, 0.78f, 0.5f), 0.1f);

    /// <summary>For a control that shows its state in some other way.</summary>
    public static readonly ControlTints None = new(Color.White, Color.White, Color.White, Color.White, Color.White, 0);
}
