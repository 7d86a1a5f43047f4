/*
 * Decides from the save whether its button or cell has something new, and shows or hides a badge
 * accordingly. CheckMark asks HasNews, which picks the rule for thisRemindType; it runs on the
 * first frame, shortly after each enabling and, for the lab, at intervals. A press removes the
 * matching entry from the save's reminder lists, saves if something was removed, and hides the
 * badge. Function buttons are matched by FunctionName, item cells by the asset that CellItem finds
 * on the same object.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>Puts a pulsing badge on a button or cell while something new waits behind it.</summary>
public sealed class RemindContainer : ContainerBase
{
    public enum RemindType
    {
        WeaponRoot,
        RelicRoot,
        LevelRoot,
        WeaponContainer,
        RelicContainer,
        LevelContainer,
        UpgradeRoot,
        RoundLog,
        SetOff,
    }

    const string GlyphName = "Report theme notification glyph";
    /// <summary>
    /// The asset name, as kept in unlockedFunctionList. The reminder list is searched with
    /// FunctionType names such as roundLog instead, so the two are not interchangeable.
    /// </summary>
    const string DiaryFunction = "03 round log";
    const float RecheckDelay = 0.1f;
    const float AvailabilityPeriod = 0.5f;

    public RemindType thisRemindType;
    public UiImage? remindMark;
    public FunctionContainer? functionContainer;

    WeaponDisplayContainer? weaponDisplayerContainer;
    RelicDisplayContainer? relicDisplayerContainer;
    LevelDataContainer? levelDataContainer;
    float nextAvailabilityCheck;

    static GameFile? Save => GameFileManager.instance.OrNull()?.currentGameFile;

    static bool LabIsRecommended => TitleCanvas.instance.OrNull()?.RecommendLab ?? false;

    /// <summary>The function that a press on this button marks as seen.</summary>
    string? FunctionName => thisRemindType switch
    {
        RemindType.WeaponRoot => nameof(FunctionType.weaponDisplay),
        RemindType.RelicRoot => nameof(FunctionType.relicLibrary),
        RemindType.RoundLog => nameof(FunctionType.roundLog),
        _ => null,
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        CallAfter(RecheckDelay, CheckMark);
    }

    protected override void OnFirstFrame() => CheckMark();

    protected override void OnFrame()
    {
        var now = Clock.UnscaledTime;
        // Polled every half second, because the lab's badge depends on what the player can afford,
        // and that can change while the menu stays open. The time starts at 0, so the first frame
        // checks at once.
        if (thisRemindType == RemindType.UpgradeRoot && now >= nextAvailabilityCheck)
        {
            nextAvailabilityCheck = now + AvailabilityPeriod;
            CheckMark();
        }

        if (remindMark.Exists() && remindMark.Owner.ActiveSelf)
            remindMark.Owner.SetScale(1 + 0.035f * MathF.Sin(2.4f * now));
    }

    public override void OnClickEnter()
    {
        // The element's own cell or button answers the hover.
    }

    public override void OnClickDown()
    {
        if (FunctionName is { } function)
        {
            TryRemoveFunctionRemind(function);
        }
        else if (Save is { } save && CellItem(save) is { } item && item.Unseen.Remove(item.Name))
        {
            GameFileManager.instance.SaveGameFile();
            CheckMark();
        }

        // Applies to every type. A root button may still have unseen items behind it; its badge
        // returns with the next check that finds them.
        HideMark();
    }

    public void CheckMark()
    {
        if (Save is not { } save)
            return;

        // Looked up on every check and kept for CellItem, which a press also uses; before the
        // first check a press therefore finds no item.
        weaponDisplayerContainer = Owner.Get<WeaponDisplayContainer>();
        relicDisplayerContainer = Owner.Get<RelicDisplayContainer>();
        levelDataContainer = Owner.Get<LevelDataContainer>();
        if (HasNews(save) is not { } hasNews)
            return;

        if (hasNews)
            ShowMark();
        else
            HideMark();
    }

    public void ShowMark()
    {
        if (!remindMark.Exists())
        {
            remindMark = Owner.AddChild("Report theme reminder").AddImage(Color.Clear);
            // Keeps a layout on the owner from giving the badge a place in its row.
            remindMark.Owner.Add<LayoutItem>().Ignore = true;
        }

        var badge = remindMark.Owner;
        // Stops running animations and resets the pose, so that a reused badge starts out upright
        // and at full size.
        badge.KillTweens();
        badge.LocalAngle = 0;
        badge.Pin(Anchor.TopRight, Anchor.Center).Place(-24, -24, 36, 36).SetScale(1);
        if (!badge.Child(GlyphName).Exists())
            badge.AddChild(GlyphName).Stretch().Add<MenuNotificationGlyph>().CatchesPointer = false;

        badge.BringToFront();
        badge.SetActive(true);
    }

    public void HideMark() => remindMark.OrNull()?.Owner.SetActive(false);

    public void TryRemoveFunctionRemind(string function)
    {
        if (Save is { } save && save.remindUnlockedFunctions.Remove(function))
            GameFileManager.instance.SaveGameFile();
    }

    /// <summary>Null for a cell that shows no item, whose badge stays as it is.</summary>
    bool? HasNews(GameFile save)
    {
        var functionIsNew = FunctionName is { } function && save.remindUnlockedFunctions.Contains(function);
        var functionIsOpen = functionContainer.Exists() && functionContainer.unlocked;
        // Weapon and relic roots light up for a new function, or for new items once it is open.
        // Level and set-off badges give way while the lab is recommended, so the player is pointed
        // to one place. With 2 new levels and the lab recommended, only the lab's badge shows,
        // provided the lab is available.
        return thisRemindType switch
        {
            RemindType.WeaponRoot => functionIsNew || (functionIsOpen && save.remindUnlockedWeapons.Count > 0),
            RemindType.RelicRoot => functionIsNew || (functionIsOpen && save.remindUnlockedRelics.Count > 0),
            RemindType.LevelRoot => save.remindUnlockedLevels.Count > 0 && !LabIsRecommended,
            RemindType.UpgradeRoot => LabIsAvailable(save) && (LabIsRecommended || ResearchIsAffordable()),
            RemindType.RoundLog => functionIsNew && save.unlockedFunctionList.Contains(DiaryFunction),
            RemindType.SetOff => save.logDataList.Count == 0 && !LabIsRecommended,
            _ => CellItem(save) is { } item ? item.Unseen.Contains(item.Name) : null,
        };
    }

    /// <summary>The asset that the cell shows, and the save's list of unseen items of its kind.</summary>
    (string Name, List<string> Unseen)? CellItem(GameFile save) => thisRemindType switch
    {
        RemindType.WeaponContainer when weaponDisplayerContainer.OrNull()?.weaponDataSO is { } weapon =>
            (weapon.Name, save.remindUnlockedWeapons),
        RemindType.RelicContainer when relicDisplayerContainer.OrNull()?.currentRelicDataSO is { } relic =>
            (relic.Name, save.remindUnlockedRelics),
        RemindType.LevelContainer when levelDataContainer.OrNull()?.levelDataSO is { } planet =>
            (planet.Name, save.remindUnlockedLevels),
        _ => null,
    };

    bool LabIsAvailable(GameFile save)
    {
        // Falls back to a container on the same object. If there is no function asset to check,
        // the lab counts as available.
        var cell = functionContainer.OrNull() ?? Owner.Get<FunctionContainer>();
        return cell?.functionDataSO is not { } lab
            || save.unlockedFunctionList.Contains(lab.Name)
            || (DebugManager.instance.Exists() && DebugManager.instance.allUnlocked);
    }

    static bool ResearchIsAffordable() => TitleCanvas.instance.OrNull()?.labPanel.OrNull()?.HasAffordableUpgrade() ?? false;
}
