namespace Keldmark4.Lab;

/// <summary>The research reset button and its dialog.</summary>
public sealed class LabResetPanel : Component
{
    public static bool IsOpen => false; // PENDING
}
