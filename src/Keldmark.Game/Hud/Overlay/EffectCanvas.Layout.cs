/*
 * Assembles the overlay's object tree and fills the fields that the other half of the class works
 * with. The life bars, the flying coins and the messages each get a root of their own, so that one
 * kind can be hidden or faded without the others.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

public sealed partial class EffectCanvas
{
    public static EffectCanvas Build()
    {
        var root = new SceneObject("effectCanvas");
        root.Add<UiCanvas>().SortOrder = HudOrder.EffectCanvas;
        var canvas = root.Add<EffectCanvas>();

        canvas.monsterSlidersRoot = root.AddChild("monsterSlidersRoot").Stretch();
        var bottom = BottomEffectCanvas.Build(canvas.monsterSlidersRoot);
        canvas.monsterLifeSliderPrefab = MonsterLifeSlider.Build(bottom.monsterLifeSliderPanel);
        // The model stays hidden; SpawnLifeSlider clones it and activates the clone.
        canvas.monsterLifeSliderPrefab.Owner.SetActive(false);

        canvas.coinFlyEffectRoot = root.AddChild("coinFlyEffectRoot");
        canvas.coinFlyEffectRoot.Add<CoinVeil>();
        canvas.effectPanel = root.AddChild("effectPanel");
        canvas.BuildDetailBox();
        return canvas;
    }

    /// <summary>
    /// The box starts hidden and without a RelicDetailPopup, which EnsureDetailPopup adds when a
    /// detail is first shown.
    /// </summary>
    void BuildDetailBox()
    {
        // The name keeps the theme from darkening the slate.
        var box = Owner.AddChild("Report theme relic detail").Place(0, 0, 540, 240).Inactive();
        detailImage = box.AddImage(Palette.Hud.DetailSlate, Content.Art("ui/roundedBox"));
        RelicRarityOutline.Create(box, new(0.62f, 0.74f, 0.84f));
        titleText = box.AddChild("titleText").AddText("", 32, Color.White, Anchor.TopLeft, bold: true);
        descText = box.AddChild("descText").AddText("", 23, Color.White, Anchor.TopLeft);
    }
}
