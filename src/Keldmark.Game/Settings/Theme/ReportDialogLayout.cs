namespace Keldmark4.Settings;

/// <summary>Lays the pause menu, the options dialog and the result screens out in the theme's style.</summary>
public sealed class ReportDialogLayout : Component
{
    public static void Apply(Component panel)
    {
        // PENDING
    }

    public static void ConfigureCollectionClose(Component panel)
    {
        // PENDING
    }
}
