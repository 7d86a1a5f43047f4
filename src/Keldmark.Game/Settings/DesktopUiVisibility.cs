using Keldmark4.Core;

namespace Keldmark4.Settings;

/// <summary>F2 hides the whole interface, for a clean screenshot. F2, Escape or a scene load brings it back.</summary>
public sealed class DesktopUiVisibility : Component
{
    readonly HashSet<UiCanvas> hiddenCanvases = [];

    /// <summary>The canvases that took the pointer until they were hidden.</summary>
    readonly HashSet<UiCanvas> hiddenRaycasters = [];

    /// <summary>
    /// Whether this switched off the keyboard navigation of the interface, which has one input system for all canvases.
    /// </summary>
    bool navigationSystems;

    public bool Hidden { get; private set; }

    protected override int ExecutionOrder => -10000;

    public void SetHidden(bool hidden)
    {
        Hidden = hidden;
        if (hidden)
            HideCurrentUi();
        else
            RestoreUi();
    }

    protected override void OnEnable() => World.SceneLoaded += SceneLoaded;

    protected override void OnDisable()
    {
        World.SceneLoaded -= SceneLoaded;
        SetHidden(false);
    }

    protected override void OnFrame()
    {
        if (Hidden && Keyboard.WasPressed(Key.Escape))
            SetHidden(false);
        else if (Keyboard.WasPressed(Key.F2) && !IsEditingText())
            SetHidden(!Hidden);
    }

    // What the game has shown in this frame disappears before it is drawn.
    protected override void OnLateFrame()
    {
        if (Hidden)
            HideCurrentUi();
    }

    // F2 must not reach a text that is being typed. No control of this interface takes typed text.
    static bool IsEditingText() => false;

    void SceneLoaded() => SetHidden(false);

    void HideCurrentUi()
    {
        foreach (var canvas in UiCanvas.All)
        {
            if (!canvas.Owner.IsActive || canvas.Owner.GetAbove<SceneChangeCanvas>() is not null)
                continue;

            if (canvas.Enabled)
                hiddenCanvases.Add(canvas);
            if (canvas.TakesPointer)
                hiddenRaycasters.Add(canvas);
            canvas.Enabled = canvas.TakesPointer = false;
        }

        UiInput.Selected = null;
        navigationSystems |= UiInput.KeyboardNavigation;
        UiInput.KeyboardNavigation = false;

        hiddenCanvases.RemoveWhere(static canvas => !canvas.Exists());
        hiddenRaycasters.RemoveWhere(static canvas => !canvas.Exists());
    }

    void RestoreUi()
    {
        foreach (var canvas in hiddenCanvases)
            canvas.OrNull()?.Enabled = true;
        foreach (var canvas in hiddenRaycasters)
            canvas.OrNull()?.TakesPointer = true;
        UiInput.KeyboardNavigation |= navigationSystems;

        hiddenCanvases.Clear();
        hiddenRaycasters.Clear();
        navigationSystems = false;
    }
}
