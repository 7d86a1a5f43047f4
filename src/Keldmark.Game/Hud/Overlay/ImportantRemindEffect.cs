namespace Keldmark4.Hud;

/// <summary>The marker of something that can be bought.</summary>
public sealed class ImportantRemindEffect : Component
{
    public static ImportantRemindEffect NewImportRemindEffect() => new SceneObject("importantRemindEffect").Add<ImportantRemindEffect>(); // PENDING
}
