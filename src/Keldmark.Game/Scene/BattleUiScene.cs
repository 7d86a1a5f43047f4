namespace Keldmark4.Scene;

/// <summary>The battle canvas and the effect canvases.</summary>
static class BattleUiScene
{
    public static void Build()
    {
        // PENDING
    }
}
