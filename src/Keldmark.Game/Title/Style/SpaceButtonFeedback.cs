namespace Keldmark4.Title;

/// <summary>The hover, press and success motion of a button.</summary>
public sealed class SpaceButtonFeedback : Component
{
    public void Press(PointerEvent pointer)
    {
        // PENDING
    }

    public void PlaySuccess(bool completed)
    {
        // PENDING
    }
}
