namespace Keldmark4.Scene;

/// <summary>The title canvas and its pages.</summary>
static class TitleScene
{
    public static void Build()
    {
        // PENDING
    }
}
