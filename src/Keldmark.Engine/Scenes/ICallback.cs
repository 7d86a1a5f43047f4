namespace Keldmark.Engine.Scenes;

/// <summary>One of the repeating callbacks, and the slot that a component keeps in its list.</summary>
interface ICallback
{
    static abstract void Call(Component component);

    static abstract ref int SlotOf(Component component);
}
