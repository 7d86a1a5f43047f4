using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The retrofit nodes of the research tree. They are shown, but cannot be bought while the feature is off.</summary>
public static class BaseRetrofitResearch
{
    /// <summary>The name of the node that opens the feature, together with the two styles that have no node.</summary>
    public const string Feature = "Retrofit 00 unlock";

    /// <summary>The path of the research that the branch hangs from.</summary>
    public const string Prerequisite = LabUpgradaDataSO.Folder + "/base/03 titanium";

    const int FeatureId = 0;

    const string FeatureDescriptionZh = "解锁基地改造\n每次星球探索第一波战斗后，获得一次基地改造机会。\n"
        + "初始开放：弹道军械基地、能量核心基地（二选一）。\n后续研究可解锁更多流派，达到三种后每次随机三选一。";

    const string FeatureDescriptionEn = "UNLOCK BASE RETROFITS\nOne retrofit after the first wave of each planet run.\n"
        + "Starts with Ballistic Arsenal and Energy Core (choose one of two).\n"
        + "Research more styles to unlock three-option offers.";

    /// <summary>The styles that have a node of their own; each comes after its parent.</summary>
    public static readonly IReadOnlyList<int> ExtraIds = [1, 2, 3, 5, 7, 8];

    public static bool FeatureUnlocked => false;

    public static string NodeName(int id) => $"Retrofit {id:00} unlock";

    public static LabUpgradaDataSO Data(int id) =>
        Content.Require<LabUpgradaDataSO>($"{LabUpgradaDataSO.Folder}/base/retrofit/{NodeName(id)}");

    public static int ParentId(int id) => id switch
    {
        BaseRetrofit.Explosive => BaseRetrofit.Mechanical,
        BaseRetrofit.Fortress => BaseRetrofit.Bio,
        BaseRetrofit.Evolution => BaseRetrofit.Fortress,
        BaseRetrofit.Logistics => BaseRetrofit.Explosive,
        _ => FeatureId,
    };

    /// <summary>The style that a node is named after, if any.</summary>
    public static BaseRetrofitCatalog.Definition? StyleOf(LabUpgradaDataSO research) =>
        BaseRetrofitCatalog.Get(ExtraIds.FirstOrDefault(id => NodeName(id) == research.Name));

    public static bool IsStyleUnlocked(int id) => false;

    public static HashSet<int> UnlockedIds() => [.. BaseRetrofitCatalog.All.Select(style => style.Id).Where(IsStyleUnlocked)];

    public static bool HasAffordableResearch() => false;

    public static LabUpgradaDataSO? PrerequisiteFor(LabUpgradaDataSO research) => research.Name == Feature
        ? Content.Load<LabUpgradaDataSO>(Prerequisite)
        : Data(StyleOf(research) is { } style ? ParentId(style.Id) : FeatureId);

    public static string Description(LabUpgradaDataSO research)
    {
        var chinese = Bilingual.IsChineseOrUnset;
        if (research.Name == Feature)
            return chinese ? FeatureDescriptionZh : FeatureDescriptionEn;
        if (StyleOf(research) is not { } style)
            return research.upgradeDesc;

        return $"{(chinese ? "解锁：" : "UNLOCK: ")}{style.Name}\n{style.Description}";
    }

    /// <summary>Adds the branch to a tree that has not been laid out yet.</summary>
    public static void Attach(LabPanel panel)
    {
        var nodes = panel.upgradeTreeRoot.AllBelow<LabUpgradeContainer>(includeInactive: true);
        var prerequisite = Content.Load<LabUpgradaDataSO>(Prerequisite);
        if (prerequisite is null
            || nodes.Find(node => node.labUpgradeDataSO == prerequisite && node.Owner.IsActive) is not { } stem)
        {
            Log.Error("Missing third base-health research for retrofit branch");
            return;
        }

        var staging = new SceneObject("Retrofit research staging").Inactive();
        var branch = new Dictionary<int, LabUpgradeContainer> { [FeatureId] = Create(stem, stem, FeatureId, nodes, staging) };
        foreach (var id in ExtraIds)
            branch[id] = Create(stem, branch[ParentId(id)], id, nodes, staging);
        staging.Destroy();
    }

    static LabUpgradeContainer Create(
        LabUpgradeContainer template, LabUpgradeContainer parent, int id, List<LabUpgradeContainer> nodes, SceneObject staging)
    {
        var research = Data(id);
        if (nodes.Find(node => node.labUpgradeDataSO == research) is not { } existing)
            return template.CopyFor(research, parent, staging, parent.Owner.LocalPosition + new Vector2(320, 110 * id));

        existing.rootContainer = parent;
        return existing;
    }
}
