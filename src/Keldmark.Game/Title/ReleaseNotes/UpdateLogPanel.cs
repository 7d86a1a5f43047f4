namespace Keldmark4.Title;

/// <summary>The release notes overlay.</summary>
public sealed class UpdateLogPanel : Component
{
    public static bool ModalOpen => false; // PENDING

    public static void ConfigureEntry(TitleCanvas title)
    {
        // PENDING
    }

    public static void UpdateVersionLabel(TitleCanvas title) => title.versionText.Text = App.Version; // PENDING

    public static void TryShowOnStartup(TitleCanvas title, bool firstGame)
    {
        // PENDING
    }

    public static void Open(TitleCanvas title)
    {
        // PENDING
    }
}
