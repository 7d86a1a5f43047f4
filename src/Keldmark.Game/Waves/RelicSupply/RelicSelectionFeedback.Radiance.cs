/*
 * Shows a relic's icon with rays bursting from it over a tinted layer, then removes it all.
 * PlayRelicRadiance builds one root object, hangs the icon, projections and rays under it, and
 * runs a sequence that destroys the root at its end. The helpers add their objects to the seal, so
 * these share its scaling and vanish with the root.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

// The burst of light around the icon of a relic that has acted.
public sealed partial class RelicSelectionFeedback
{
    const int RayCount = 16;

    /// <param name="split">Two projections of the icon part from it.</param>
    public static void PlayRelicRadiance(RelicDataSO? blessing, Color accent, bool split)
    {
        if (blessing is null || NoticeLayer() is not { } layer)
            return;

        var radiance = layer.AddChild("Relic activation radiance").Stretch();
        var group = AddPassiveGroup(radiance, alpha: 1);
        radiance.AddImage(accent.WithAlpha(0.17f)).TweenAlpha(0, 0.5f).Unscaled();

        var seal = radiance.AddChild("Blessing seal").Pin(new(0.5f, 0.62f), Anchor.Center).Place(0, 0, 190, 190);
        seal.AddIcon(blessing.relicIcon);
        if (split)
        {
            AddProjection(seal, blessing, accent, side: -1);
            AddProjection(seal, blessing, accent, side: 1);
        }

        AddRays(seal, accent);
        seal.SetScale(0.35f);
        // The steps add up to 0.25 + 0.18 + 0.4 + 0.4 = 1.23 seconds. The slowest scatter, the
        // projections' fade, takes 1.1, so one longer than the sequence would be cut short by the
        // destroy.
        new Sequence().Unscaled().BoundTo(radiance)
            .Append(seal.TweenScale(1.15f, 0.25f).Eased(Ease.OutBack))
            .Append(seal.TweenScale(1, 0.18f))
            .AppendInterval(0.4f)
            .Append(group.TweenAlpha(0, 0.4f))
            .OnComplete(radiance.Destroy);
    }

    static void AddProjection(SceneObject seal, RelicDataSO relic, Color accent, int side)
    {
        var projection = seal.AddChild("Extra supply projection").Place(0, 0, 140, 140).AddIcon(relic.relicIcon);
        projection.Color = accent.WithAlpha(0.7f);
        Scatter(projection, new(side * 230, 0), moveSeconds: 0.65f, fadeSeconds: 1.1f);
    }

    static void AddRays(SceneObject seal, Color accent)
    {
        for (var i = 0; i < RayCount; i++)
        {
            // Sixteen rays stand 22.5 degrees apart and drift from radius 165 to about 256.
            var degrees = i * 360f / RayCount;
            var start = Calc.Direction(degrees) * 165;
            var ray = seal.AddChild("Golden ray").Place(start, new(int.IsOddInteger(i) ? 72 : 120, 5));
            ray.LocalAngle = degrees;
            // Later siblings draw on top, so without this the rays would cover the projections.
            ray.SendToBack();
            Scatter(ray.AddImage(accent.WithAlpha(0.75f)), start * 1.55f, moveSeconds: 1, fadeSeconds: 1);
        }
    }
}
