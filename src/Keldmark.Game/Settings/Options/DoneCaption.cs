using Keldmark4.Core;

namespace Keldmark4.Settings;

/// <summary>Answers a button whose effect cannot be seen: its caption says that it is done, and it greys out.</summary>
public sealed class DoneCaption : Component
{
    public string key = "";

    public void Show()
    {
        Owner.GetBelow<LocalizeText>()?.SetKey(key);
        Owner.Require<UiButton>().Interactable = false;
    }
}
