/*
 * Ties a buff type to its relic and shows the relic's icon and effect line. Build creates the
 * scene objects and fills the fields, OnFirstFrame puts the icon in place, and CheckBuff computes
 * the line and hands it to ShowText. The type's number is the index into TiedRelics, which gives
 * both the relic's name and the way to read its value. The wording itself comes from IsDormant and
 * Describe.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>One entry of the buff list: a relic's icon and a line that tells its present effect.</summary>
public sealed partial class BuffContainer : Component
{
    /// <summary>
    /// The numeric values index TiedRelics, so a new type needs an entry at the same position
    /// there. Test has no entry and must stay last, or the types after it would point at the wrong
    /// relic.
    /// </summary>
    public enum BuffType
    {
        GoldenBullet,
        CowardsBadge,
        MotherBoard,
        BossProtocol,
        IronBlock,
        EnergyCondenser,
        GoldenDagger,
        ShockWave,
        MachineLearning,
        Lubricant,
        Catalyst,
        SharpeningStone,
        Battery,
        BackupPower,
        EnergyRing,
        Refinery,
        Preheat,
        Vengeance,
        AlloyPickaxe,
        GoldenSandpaper,
        Dumbbell,
        Hatred,
        MineralResidue,
        Wrench,
        RiflingPolish,
        ScrapeItAll,
        Test,
    }

    const float IconSize = 25;

    /// <summary>The relic behind each buff type, in the order of the enumeration.</summary>
    static readonly (string Name, Func<RelicManager, float> Value)[] TiedRelics =
    [
        ("goldenBullet", relics => relics.goldenBullet),
        ("cowardsBadge", relics => relics.cowardsBadge),
        ("motherBoard", relics => relics.motherBoard),
        ("bossProtocal", relics => relics.bossProtocal),
        ("ironBlock", relics => relics.ironBlock),
        ("energyCondenser", relics => relics.energyCondenser),
        ("goldenDagger", relics => relics.goldenDagger),
        ("shockwave", relics => relics.shockwave),
        ("machineLearning", relics => relics.machineLearning),
        ("lubricant", relics => relics.lubricant),
        ("catalyst", relics => relics.catalyst),
        ("sharpeningStone", relics => relics.sharpeningStone),
        ("battery", relics => relics.battery),
        ("backupPower", relics => relics.backupPower),
        ("energyRing", relics => relics.energyRing),
        ("refinery", relics => relics.refinery),
        ("preheat", relics => relics.preheat),
        ("vengeance", relics => relics.vengeance),
        ("alloyPickaxe", relics => relics.alloyPickaxe),
        ("goldenSandpaper", relics => relics.goldenSandpaper),
        ("dumbbell", relics => relics.dumbbell),
        ("hatred", relics => relics.hatred),
        ("mineralResidue", relics => relics.mineralResidue),
        ("wrench", relics => relics.wrench),
        ("riflingPolish", relics => relics.riflingPolish),
        ("scrapeItAll", relics => relics.scrapeItAll),
    ];

    public BuffType thisBuffType;
    /// <summary>
    /// Copied to the image in the first frame; setting it later does not change the picture by
    /// itself.
    /// </summary>
    public Sprite? buffIcon;
    public UiImage iconImage = null!;
    public UiText buffText = null!;

    /// <summary>The tied relic's value, which is above 0 while the relic is owned.</summary>
    public float RelicValue => thisBuffType == BuffType.Test ? 0 : TiedRelics[(int)thisBuffType].Value(RelicManager.instance);

    /// <summary>
    /// Looks the relic up by name at each read and may be null. It must not be read for Test, whose
    /// index lies past the end of the table; CheckBuff returns before that can happen.
    /// </summary>
    RelicInstance? Relic => RelicManager.instance.GetModularRelic(TiedRelics[(int)thisBuffType].Name);

    /// <summary>
    /// Test is not accepted, since the table lookup would fail.
    /// </summary>
    public static BuffContainer Build(SceneObject parent, BuffType type)
    {
        // The name also selects the picture and, through Relic, the relic instance. It must match
        // those keys letter for letter, as in "bossProtocal".
        var relicName = TiedRelics[(int)type].Name;
        var root = parent.AddChild(relicName + "Buff").Place(0, 0, 360, 60);
        return root.Add(new BuffContainer
        {
            thisBuffType = type,
            buffIcon = Content.Art("relics/" + relicName),
            iconImage = root.AddChild("icon").Pin(Anchor.Left).AddIcon(null),
            buffText = root.AddChild("buffText").Stretch(new Edges(36, 0, 0, 0)).AddText("", 20, Color.White, Anchor.Left),
        });
    }

    public static string Trans(string key) => LocalizationManager.Instance.Get(key);

    /// <summary>
    /// The line is a snapshot, so this has to run again when the relic, the weapons or the fight
    /// change. For Test the text stays as it was last set through ShowText.
    /// </summary>
    public void CheckBuff()
    {
        if (thisBuffType == BuffType.Test)
            return;

        // Checked first, so that an unmet condition replaces the effect text altogether.
        if (IsDormant)
            ShowText(NotActivated, Color.Red);
        else
            ShowText(Describe(RelicValue));
    }

    public void ShowText(string text) => ShowText(text, Color.White);

    /// <summary>
    /// Sets the colour along with the text, so the red of a dormant line does not linger when the
    /// next one is white.
    /// </summary>
    public void ShowText(string text, Color color) => (buffText.Text, buffText.Color) = (text, color);

    protected override void OnFirstFrame()
    {
        // The sprite is set before the sizing call, which receives the image with its picture
        // already in it.
        iconImage.Sprite = buffIcon;
        GameEngine.FixImageWithSize(iconImage, IconSize);
    }
}
