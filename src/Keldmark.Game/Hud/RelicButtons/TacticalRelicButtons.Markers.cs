/*
 * Draws the pulsing crowbar ring and the light curtains over airdrop targets. The Update methods
 * decide each frame whether a marker is wanted, and ShowRing or ShowCurtain then creates it if
 * needed and sets its shape anew. Unwanted markers are hidden and kept for reuse. They are scene
 * objects without a parent, so OnDisable and OnDestroy have to reach them through Markers.
 */
using Keldmark4.Combat;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

// What is drawn in the world: the crowbar's reach and the airdrops' targets. Each marker is made when first needed.
public sealed partial class TacticalRelicButtons
{
    const int MarkerSortingOrder = 30;
    const int RingPoints = 48;
    const float RingWidth = 0.045f;
    const float CrowbarRingWidth = 0.065f;
    const float CurtainLineWidth = 0.035f;
    const float NarrowestCurtainHalfWidth = 0.5f;
    const float LowestCurtainTop = -1.5f;
    const float CurtainHeightWithoutCamera = 8;

    readonly Material ringMaterial = new(Shader.Default);
    LineVisual? targetRing;
    LineVisual? copiedTargetRing;
    LineVisual? crowbarRing;

    /// <summary>
    /// Skips markers not yet made or already destroyed. A new marker field must be added here, or
    /// it would stay behind when the component is disabled or destroyed.
    /// </summary>
    IEnumerable<SceneObject> Markers =>
        new[] { targetRing, copiedTargetRing, crowbarRing }.Where(marker => marker.Exists()).Select(marker => marker!.Owner);

    void UpdateCrowbarRing(bool shown)
    {
        var owned = RelicManager.instance;
        var wanted = shown && TheBase.instance.Exists() && owned.Exists()
            && (owned.GetRelicCount("crowbar") > 0 || owned.CurrentCopiedRelicName == "crowbar");
        // The opacity swings between 0.55 and 0.85 about every two seconds, and unscaled time
        // keeps it going during a pause.
        var color = new Color(1, 0.58f, 0.12f, 0.7f + 0.15f * MathF.Sin(3 * Clock.UnscaledTime));
        ShowRing(ref crowbarRing, wanted, BaseGroundVfx.Center, RelicExpansionEffect.CrowbarReach, color);
        // Set after ShowRing because a new marker starts with RingWidth; the ring is still null if
        // it has never been wanted.
        crowbarRing?.SetWidth(CrowbarRingWidth);
    }

    /// <summary>
    /// The ring is passed by reference so that a marker made here lands in the caller's field and
    /// is found again next frame.
    /// </summary>
    void ShowRing(ref LineVisual? ring, bool show, Vector2 center, float radius, Color color)
    {
        ring.OrNull()?.Owner.SetActive(show);
        if (!show)
            return;

        if (!ring.Exists())
            ring = NewMarker("Tactical range indicator", RingWidth);
        ring.SetColor(color);
        ring.Points.Clear();
        // The 48 points lie 7.5 degrees apart. The last is at 352.5, and the line's Loop closes
        // the gap, so the first point is not repeated.
        for (var i = 0; i < RingPoints; i++)
            ring.Points.Add(BaseGroundVfx.Clip(center + Calc.Direction(360f * i / RingPoints) * radius));
    }

    /// <summary>A shaft of light from the ground to the top of the view.</summary>
    void ShowCurtain(ref LineVisual? frame, bool show, Vector2 center, float radius, Color color)
    {
        frame.OrNull()?.Owner.SetActive(show);
        if (!show)
            return;

        if (!frame.Exists())
        {
            frame = NewMarker("Airdrop rectangular light curtain", CurtainLineWidth);
            frame.Owner.Add<AirdropCurtainVisual>().Initialize(ringMaterial);
        }

        // A camera at height 2 with a Size of 5 puts the top at 7. The target's own height matters
        // only when there is no camera.
        var viewTop = Camera.Main.Exists() ? Camera.Main.Position.Y + Camera.Main.Size : center.Y + CurtainHeightWithoutCamera;
        var (bottom, top) = (Battlefield.GroundY, MathF.Max(viewTop, LowestCurtainTop));
        var halfWidth = MathF.Max(radius, NarrowestCurtainHalfWidth);
        var (left, right) = (center.X - halfWidth, center.X + halfWidth);
        frame.SetColor(color);
        // Runs up the left side, across the top and down the right; Loop adds the edge along the
        // ground.
        frame.SetPoints(new(left, bottom), new(left, top), new(right, top), new(right, bottom));
        // Requires the component added when the frame was made, so the frame must not be created
        // anywhere else without it.
        frame.Owner.Require<AirdropCurtainVisual>().Draw(center.X, halfWidth, bottom, top, color);
    }

    LineVisual NewMarker(string name, float width) => new SceneObject(name).Add(new LineVisual
    {
        Loop = true,
        StartWidth = width,
        EndWidth = width,
        SortingOrder = MarkerSortingOrder,
        Material = ringMaterial,
    });
}
