namespace Keldmark.Engine.Ui;

/// <summary>Fades everything at and below its object, and can take it out of the pointer's reach.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false, the controls below count as not interactable.</summary>
    public bool Interactable { get; set; } = true;
}
