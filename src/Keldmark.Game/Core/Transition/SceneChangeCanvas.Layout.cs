/*
 * Builds the overlay's canvas, with the cloud template under a stretched parent and the wipe mask
 * added after it, and fills in the fields that the cloud and wipe code use.
 */
namespace Keldmark4.Core;

// The overlay's objects.
public sealed partial class SceneChangeCanvas
{
    const int AboveEverything = 7000;

    public static void Build()
    {
        var root = new SceneObject("sceneChangeCanvas");
        root.Add<UiCanvas>(canvas =>
        {
            // Higher than the story canvas at 6000, so the wipe covers that too.
            canvas.SortOrder = AboveEverything;

            // Blending both sides keeps the mask larger than very wide and very tall windows.
            canvas.MatchHeight = 0.5f;
        });

        root.Add<SceneChangeCanvas>(overlay =>
        {
            var clouds = root.AddChild("clouds").Stretch();
            overlay.cloudPrefab = clouds.AddChild("cloud").Place(0, 0, 640, 360).Inactive().AddIcon(null);
            overlay.cloudSprites = [.. Content.LoadAll<Sprite>("Art/transition")];
            overlay.curve = new((0, 0.2f), (0.5f, 1), (1, 0.2f));
            // Starts inactive and with zero width; Cover activates it and widens it to
            // CoveringSize.
            overlay.mask = root.AddChild("mask").Place(Vector2.Zero, OpenSize).Inactive().AddImage(
                Palette.Core.SceneChangeCanvasMask);
        });
    }
}
