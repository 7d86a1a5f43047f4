/*
 * Draws a menu button in its locked or unlocked look, according to the current save. ShowContainer
 * does the work and runs both on enabling and on the first frame, so a save that was not there the
 * first time can still be picked up. It also sets the unlocked flag, which gates the hover here
 * and is read by RemindContainer.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>A button of the functions menu, usable only once its function is unlocked.</summary>
public sealed class FunctionContainer : ContainerBase
{
    const string QuestionMarkPath = "prefab/ui/stuff/questionMarkEffectImage";

    public FunctionDataSO functionDataSO = null!;
    public bool unlocked;
    public UiImage containerImage = null!;
    public UiButton button = null!;
    public UiImage iconImage = null!;
    public UiText contentText = null!;
    public UiImage? questionMarkEffectImage;

    protected override void OnEnable()
    {
        base.OnEnable();
        containerImage = Owner.Require<UiImage>();
        button = Owner.Require<UiButton>();
        ShowContainer();
    }

    protected override void OnFirstFrame() => ShowContainer();

    public override void OnClickEnter()
    {
        if (unlocked)
            base.OnClickEnter();
    }

    public void ShowContainer()
    {
        // Without a game manager or a loaded save, the previous look and flag stay.
        if (!GameManager.instance.Exists() || GameFileManager.instance.OrNull()?.currentGameFile is not { } save)
            return;

        // The save lists functions by asset name; the debug switch opens them regardless.
        unlocked = save.unlockedFunctionList.Contains(functionDataSO.Name) || DebugManager.instance.allUnlocked;
        // Created once and afterwards only switched on and off, so repeated calls do not pile up
        // marks.
        if (!questionMarkEffectImage.Exists())
        {
            questionMarkEffectImage = Templates.Spawn<UiImage>(QuestionMarkPath, Owner);
            questionMarkEffectImage.Owner.LocalPosition = Vector2.Zero;
        }

        // The mark lies over the button and must not take its pointer events.
        questionMarkEffectImage.CatchesPointer = false;
        questionMarkEffectImage.Owner.SetActive(!unlocked);
        iconImage.Enabled = unlocked;
        contentText.Enabled = unlocked;
        button.Enabled = unlocked;
        containerImage.Color = unlocked ? Color.White : Color.Black;
        if (!unlocked)
            return;

        iconImage.Color = Color.White;
        contentText.Color = Color.White;
    }

    [Template(QuestionMarkPath)]
    static SceneObject QuestionMark()
    {
        var mark = new SceneObject("questionMarkEffectImage").Place(0, 0, 84, 84);
        mark.AddIcon(Content.Art("ui/questionMark")).Color = new(0.36f, 0.5f, 0.58f);
        mark.Add(new IdleDrift { rise = 4, sway = 7, period = 3.2f });
        return mark;
    }
}
