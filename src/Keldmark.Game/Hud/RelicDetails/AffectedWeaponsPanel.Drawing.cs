/*
 * Fills the tooltip for one relic, either with text or with a grid of weapon tiles. Draw clears
 * what the last relic left and picks the face: text for the debug panel or a relic with partners,
 * tiles otherwise. Both faces set Owner.Size themselves, and placing the tooltip relies on that
 * size, so drawing has to come first. The partner text is kept and hidden between uses, while
 * header and tiles are built anew.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

// The tooltip's two faces: a text, or a grid of weapon tiles.
public sealed partial class AffectedWeaponsPanel
{
    const float TextWidth = 720;
    const int MostColumns = 4;

    /// <summary>
    /// A tile of 116 by 104 plus a gap of 8 each way.
    /// </summary>
    static readonly Vector2 TilePitch = new(124, 112);

    SceneObject? tileHeader;

    /// <summary>
    /// For glassCard and redJoker only the strongest weapon can qualify, and it must still pass
    /// Affects. If there is no strongest weapon, nothing matches and the list is empty, as it is
    /// without a WeaponManager.
    /// </summary>
    static List<WeaponBase> AffectedWeapons(RelicDataSO relic)
    {
        if (WeaponManager.instance.OrNull() is not { } manager)
            return [];

        var strongestOnly = relic.relicName is "glassCard" or "redJoker";
        var strongest = strongestOnly ? RelicExpansionEffect.StrongestWeapon() : null;
        return manager.weaponsList.FindAll(weapon =>
            weapon.Exists() && (!strongestOnly || weapon == strongest) && RelicBonusDescription.Affects(relic, weapon));
    }

    static string DeveloperText(RelicDataSO relic, string partners)
    {
        var facts = LocalizationManager.Instance.Get(relic.thisStuffRarity.ToString())
            + Bilingual.Pick(" · 等级 ", " · LEVEL ") + relic.GetRelicLevel()
            + Bilingual.Pick(" · 持有上限 ", " · MAX COPIES ") + relic.maxCount;
        var text = $"{OfferCardText.OnDark(relic.GetDesc())}\n\n<color=#FFD878>{facts}</color>";
        // Partner relics take the place of the weapon list, so the names below appear only for a
        // relic without partner text.
        if (partners.Length > 0)
            return $"{text}\n\n{partners}";

        var names = AffectedWeapons(relic).ConvertAll(weapon => weapon.currentWeaponType.DisplayName());
        if (names.Count == 0)
            return text;

        var heading = Bilingual.Pick("\n\n当前影响的武器：", "\n\nAFFECTED EQUIPPED WEAPONS: ");
        return text + heading + string.Join(Bilingual.Pick("、", ", "), names);
    }

    static string CountLine(int weapons) => weapons == 0
        ? Bilingual.Pick("当前没有符合条件的已装备武器", "No eligible weapons equipped")
        : Bilingual.Pick($"已装备 · {weapons} 件", $"{weapons} EQUIPPED");

    void Draw(RelicDataSO relic)
    {
        containerList.DestroyAll();
        containerPrefab.Owner.SetActive(false);
        // Hidden before it is destroyed, so the old header cannot show beside the new one even if
        // the destruction comes later.
        tileHeader.OrNull()?.Inactive().Destroy();

        if (debugTooltip || RelicSynergy.HasRelicPartners(relic))
            DrawText(relic);
        else
            DrawTiles(relic);
    }

    void DrawText(RelicDataSO relic)
    {
        // Created on first use and reused afterwards; DrawTiles hides it, hence the activation
        // below.
        partnerText ??= Owner.AddChild("Compatible relics").Stretch(new Edges(18, 14, 18, 14))
            .AddText("", 21, Color.White, Anchor.TopLeft);
        partnerText.Owner.SetActive(true);

        var partners = RelicSynergy.PartnerDescription(relic);
        partnerText.Text = debugTooltip ? DeveloperText(relic, partners) : partners;

        // The width comes first, as the text's height depends on it.
        Owner.Size = new(TextWidth, 200);
        // Of the 34 added, 28 are the upper and lower margins of 14 each, which leaves 6 to spare.
        Owner.Size = new(TextWidth, partnerText.PreferredHeight + 34);
        Owner.Require<UiImage>().Color = new(0.035f, 0.045f, 0.065f, 0.97f);
    }

    void DrawTiles(RelicDataSO relic)
    {
        partnerText.OrNull()?.Owner.SetActive(false);
        var weapons = AffectedWeapons(relic).Distinct().ToList();
        // At least one column, even for no weapons, as the next line divides by it.
        var columns = Calc.Clamp(weapons.Count, 1, MostColumns);
        // Five weapons give 4 columns and ceil(5 / 4) = 2 rows, so a panel of 4 × 124 + 32 = 528
        // by 2 × 112 + 80 = 304. One weapon gets the least width, 288 + 32 = 320. None gives no
        // rows and a height of 114, enough for the header.
        var rows = Calc.CeilToInt((float)weapons.Count / columns);
        Owner.Size = new(MathF.Max(TilePitch.X * columns, 288) + 32, rows == 0 ? 114 : rows * TilePitch.Y + 80);
        Owner.Require<UiImage>().Color = new(0.025f, 0.045f, 0.075f, 0.98f);

        var accent = RelicRarityOutline.ForRarity(relic.thisStuffRarity);
        DrawHeader(accent, weapons.Count);

        // Tile centres are measured from the panel's centre, with y upwards. In the 528 by 304
        // panel the first lies at (-3 × 62, 152 - 124) = (-186, 28). The fifth, index 4, has
        // column 0 and row 1, so it lies at (-186, -84), and its lower edge at -136 leaves 16 to
        // the panel's.
        var firstTile = new Vector2(-(columns - 1) * TilePitch.X / 2, Owner.Size.Y / 2 - 124);
        foreach (var (index, weapon) in weapons.Index())
            AddTile(weapon, accent, firstTile + new Vector2(index % columns, -(index / columns)) * TilePitch);
        // Runs last so that it reaches the header and tiles just made, and it includes inactive
        // graphics. A graphic that caught the pointer could take it from the card under the
        // tooltip.
        foreach (var graphic in Owner.AllBelow<UiGraphic>(includeInactive: true))
            graphic.CatchesPointer = false;
    }

    void DrawHeader(Color accent, int weapons)
    {
        var (width, top) = (Owner.Size.X, Owner.Size.Y / 2);
        var heading = Bilingual.Pick("当前可作用的武器", "AFFECTED EQUIPPED WEAPONS");
        // An invisible box that holds the whole header, so Draw can remove it by destroying this
        // one object.
        tileHeader = Owner.Box("Tooltip content", Vector2.Zero, Owner.Size, Color.Clear);
        tileHeader.Box("Accent", new(0, top - 2), new(width, 3), accent);
        tileHeader.Label("Label", heading, new(0, top - 25), new(width - 32, 32), 21, accent, ScreenKit.SmallestLabelSize)
            .Alignment = Anchor.Left;
        tileHeader.Label("Label", CountLine(weapons), new(0, top - 53), new(width - 32, 26), 16, new(0.6f, 0.7f, 0.8f),
            ScreenKit.SmallestLabelSize)
            .Alignment = Anchor.Left;
    }

    void AddTile(WeaponBase weapon, Color accent, Vector2 position)
    {
        // The template is inactive, so its clone must be switched on. The weapon is set before
        // Style, which reads its name.
        var tile = containerPrefab.Clone(Owner);
        tile.Owner.SetActive(true);
        tile.SetWeaponBase(weapon);
        tile.Style(accent);
        tile.Owner.Pin(Anchor.Center).Place(position, AffectedWeaponContainer.TileSize);
        containerList.Add(tile);
    }
}
