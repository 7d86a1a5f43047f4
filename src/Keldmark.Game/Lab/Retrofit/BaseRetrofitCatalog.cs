/*
 * Holds the fixed data of the retrofit styles and turns an id into a name, a description, a
 * picture or a ground line. Two lists, All and foundationInsets, are both read at id - 1, so a new
 * style needs an entry at the same place in each. Names and descriptions pass through Text, which
 * turns a written-out \n into a real line break. Nothing is cached here: texts and pictures are
 * looked up again at each read.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit styles and their texts.</summary>
public static class BaseRetrofitCatalog
{
    /// <summary>In the order of their ids.</summary>
    public static readonly IReadOnlyList<Definition> All =
    [
        new(BaseRetrofit.Bio, "生化培养基地", "BIO CULTIVATION",
            "生化武器伤害 +20%\n生化武器补给权重 ×2\n生化持续伤害时间 +25%",
            "Biochemical damage +20%\nBiochemical supply weight ×2\nBiochemical damage-over-time duration +25%",
            new(0.38f, 0.9f, 0.57f)),
        new(BaseRetrofit.Mechanical, "机械制造基地", "MECHANICAL FOUNDRY",
            "机械武器伤害 +20%\n机械武器补给权重 ×2\n机械武器升级费用 -10%",
            "Mechanical damage +20%\nMechanical supply weight ×2\nMechanical weapon upgrade costs -10%",
            new(1, 0.62f, 0.25f)),
        new(BaseRetrofit.Explosive, "爆破核心基地", "DEMOLITION CORE",
            "爆炸武器伤害 +20%\n爆炸武器补给权重 ×2\n爆炸半径 +10%",
            "Explosive damage +20%\nExplosive supply weight ×2\nExplosion radius +10%",
            new(1, 0.39f, 0.33f)),
        new(BaseRetrofit.Ballistic, "弹道军械基地", "BALLISTIC ARSENAL",
            "子弹武器伤害 +20%\n子弹武器补给权重 ×2\n每波前8秒：子弹武器射速 +15%",
            "Bullet damage +20%\nBullet supply weight ×2\nFirst 8s of each wave: bullet fire rate +15%",
            new(1, 0.82f, 0.38f)),
        new(BaseRetrofit.Fortress, "装甲要塞基地", "ARMORED FORTRESS",
            "基地最大生命 +30%\n从下一波起，波后恢复5%最大生命\n改造时保留当前生命比例",
            "Maximum base HP +30%\nAfter subsequent waves: repair 5% max HP\nRetains current health percentage on retrofit",
            new(0.94f, 0.82f, 0.57f)),
        new(BaseRetrofit.Energy, "能量核心基地", "ENERGY CORE",
            "能量武器伤害 +20%\n能量武器补给权重 ×2\n战斗中5秒未损失生命：能量射速 +10%",
            "Energy damage +20%\nEnergy supply weight ×2\nAfter 5s without HP loss in combat: energy fire rate +10%",
            new(0.25f, 0.83f, 1)),
        new(BaseRetrofit.Evolution, "进化矩阵基地", "EVOLUTION MATRIX",
            "改造后每过一波：所有武器伤害 +2%\n伤害成长上限 +20%\n每过10波：额外一次武器补给，每局最多2次",
            "Each subsequent wave: all weapon damage +2%\nDamage growth capped at +20%\n"
                + "Every 10 subsequent waves: extra weapon supply, max 2 per run",
            new(0.55f, 0.68f, 1)),
        new(BaseRetrofit.Logistics, "后勤指挥基地", "LOGISTICS COMMAND",
            "每次武器/遗物补给：额外1次免费刷新\n所有武器升级费用 -10%\n免费刷新仅限当次补给",
            "Each weapon/relic supply: +1 free reroll\nAll weapon upgrade costs -10%\nRerolls expire with the supply",
            new(0.48f, 0.88f, 0.9f)),
    ];

    /// <summary>For each style, the share of its picture's height that lies below the foundation.</summary>
    static readonly float[] foundationInsets =
        [0.04376164f, 0.03577982f, 0.0637037f, 0.04194471f, 0.05946935f, 0.03784693f, 0.0859375f, 0.01926298f];

    /// <summary>
    /// Ids count from 1 and the list from 0, so id 3 reads All[2]. An id that ValidId refuses gives
    /// null, which lets the panel pass over an unknown offer.
    /// </summary>
    public static Definition? Get(int id) => BaseRetrofit.ValidId(id) ? All[id - 1] : null;

    /// <summary>The height of a style's foundation line above its picture's pivot, in world units.</summary>
    public static float FoundationY(int id)
    {
        // Unlike Get, this does not check the id: 0 or a number past the end of the table throws.
        var sprite = All[id - 1].Sprite;
        // The inset counts from the picture's lower edge, and taking off the pivot's share makes
        // it count from the pivot. With a pivot at 0.5, an inset of 0.04 and a picture 4 units
        // high, the result is (0.04 - 0.5) * 4 = -1.84, which is below the pivot.
        return (foundationInsets[id - 1] - sprite.Pivot.Y) * sprite.Size.Y;
    }

    /// <summary>The table's text for a key or, when the table lacks it, the side of the pair for the current language.</summary>
    public static string Text(string key, string chinese, string english) =>
        Bilingual.Get(key, chinese, english).Replace("\\n", "\n");

    /// <summary>One style.</summary>
    public sealed record Definition(int Id, string NameZh, string NameEn, string DescZh, string DescEn, Color Accent)
    {
        /// <summary>
        /// The id is not padded in the key, so style 3 reads retrofit_3_name.
        /// </summary>
        public string Name => Text($"retrofit_{Id}_name", NameZh, NameEn);

        public string Description => Text($"retrofit_{Id}_desc", DescZh, DescEn);

        /// <summary>
        /// Here the id is padded to two digits, so style 3 needs a picture named base-03.
        /// </summary>
        public Sprite Sprite => Content.Require<Sprite>($"BaseRetrofits/base-{Id:00}");
    }
}
