/*
 * Holds an on/off state that a left click or Submit flips while input is accepted. A real change
 * made through IsOn updates the checkmark first, then calls the bindings and Changed; SetSilently
 * stops after the checkmark.
 */
namespace Keldmark.Engine.Ui;

public sealed class UiToggle : UiControl, IPointerClick
{
    bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public UiGraphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            SetSilently(value);
            CallBindings(value);
            Changed?.Invoke(value);
        }
    }

    public void Bind(Action<bool> method) => Store(method);

    public void Bind(Action method) => Store(method);

    public void SetSilently(bool on)
    {
        isOn = on;
        Checkmark?.Enabled = on;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Submit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings a checkmark that was assigned after the state was set into line.
        SetSilently(isOn);
    }

    private protected override void Submit()
    {
        if (AcceptsInput)
            IsOn = !IsOn;
    }
}
