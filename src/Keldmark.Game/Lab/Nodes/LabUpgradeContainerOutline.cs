/*
 * Draws the rim around a node and recolours it on each physics step. SetColor stores the base
 * colour, and OnPhysicsStep mixes the shown colour from it and the state of the linked node, which
 * must be set before the first step.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>A node's rim, in the colour of its ore. It pulses while the node is affordable.</summary>
public sealed class LabUpgradeContainerOutline : Component
{
    public const string TemplatePath = "Prefab/ui/labUpgradeContainerOutline";

    const float FittedSize = 165;

    public UiImage outlineImage = null!;
    public LabUpgradeContainer labUpgradeContainer = null!;
    public Color oreColor;

    public static LabUpgradeContainerOutline NewLabUpgradeContainerOutLine() =>
        Templates.Spawn<LabUpgradeContainerOutline>(TemplatePath);

    public void SetSprite(Sprite sprite)
    {
        outlineImage.Sprite = sprite;
        GameEngine.FixImageWithSize(outlineImage, FittedSize);
    }

    /// <summary>
    /// Kept in oreColor as well, since the next step overwrites the image's colour.
    /// </summary>
    public void SetColor(Color color) => outlineImage.Color = oreColor = color;

    protected override void OnPhysicsStep()
    {
        var node = labUpgradeContainer;
        // One beat lasts about 1.26 s and reaches halfway to white at its peak; 0 leaves the ore's
        // colour.
        var whitening = node.moneyEnough ? MathF.Cos(5 * Clock.Time) * 0.5f : 0;
        // Completion comes first, so a finished node does not pulse even if moneyEnough is true.
        outlineImage.Color = node.sellOut
            ? LabUpgradeFeedback.CompletedColor(node)
            : Color.Lerp(oreColor, Color.White, whitening);
    }
}
