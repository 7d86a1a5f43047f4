/*
 * Supplies StoryCanvas with a title in the player's language and a picture for an entry index.
 * Pictures are looked up when a page is shown, and a missing asset gives null, which leaves the
 * page without one.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>The title and the picture of each story entry. The pictures are the game's own.</summary>
static class StoryEntries
{
    /// <summary>
    /// Must keep the order and number of StoryCanvasTemplate.BodyKeys, or texts would appear under
    /// the wrong titles.
    /// </summary>
    static readonly (string English, string Chinese, Func<Sprite?> Picture)[] Entries =
    [
        ("DISTANT WORLDS", "更远的星球", Planet),
        ("THE KELDMARK", "建立岚垣", Base),
        ("AUTOMATION", "自动化作业", Miner),
        ("THE UNKNOWN", "未知的信号", Walker),
        ("FIRST CONTACT", "危机降临", Walker),
        ("EVACUATION", "撤离记录", Base),
        ("A NEW BEGINNING", "再次出发", Base),
    ];

    public static string Title(int entry) => Bilingual.Pick(Entries[entry].Chinese, Entries[entry].English);

    public static Sprite? Picture(int entry) => Entries[entry].Picture();

    static Sprite? Planet() => Content.Load<LevelDataSO>("levelDataSOs/formalLevels/endless level 01")?.levelIcon;

    static Sprite? Base() => Content.Load<UpgradeBranchDataSO>("UpgradeBranchs/00 base")?.iconSprite;

    /// <summary>
    /// A missing asset gives no picture, while one without branches falls back to the walker.
    /// </summary>
    static Sprite? Miner() => Content.Load<UpgradeBranchDataSO>("UpgradeBranchs/00 mining")?.upgradeBranches switch
    {
        null => null,
        [] => Walker(),
        [var firstLine, ..] => firstLine.upgradeBranchIcon,
    };

    static Sprite? Walker() =>
        Templates.Load("Prefab/monster/monsterWalker")?.Get<Monster>()?.levelDatas is [var firstLevel, ..]
            ? firstLevel.sprite
            : null;
}
