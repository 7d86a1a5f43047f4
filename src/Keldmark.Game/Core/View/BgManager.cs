/*
 * Owns the space backdrop and thirteen planet backdrops and decides which of them is active. Build
 * creates them all, and OnCreate then gathers them, so the fields must be filled before it runs.
 * LoadSpace and LoadPlanet switch between them, OnFrame swaps in and drives the animated material
 * on an endless planet, and OnLateFrame scales each picture to the camera's view. The original
 * material is held while the animated one is in use and is put back on leaving.
 */
namespace Keldmark4.Core;

/// <summary>Shows the starfield or a planet's backdrop, keeps it covering the view, and brings endless planets to life.</summary>
public sealed class BgManager : Component
{
    const int SortingOrder = -1000;
    const float GroundLine = -3.5f;
    const float CoverMargin = 0.1f;
    /// <summary>
    /// Caps a single step, so a stall of two seconds moves the animation on by 0.1 and not by a
    /// visible leap.
    /// </summary>
    const float LongestLivingStep = 0.1f;
    const int EndlessPlanetIndex = 14;

    public static BgManager instance = null!;

    public SceneObject spaceBg = null!;
    public SceneObject planetABg = null!;
    public SceneObject planetBBg = null!;
    public SceneObject planetCBg = null!;
    public SceneObject planetDBg = null!;
    public SceneObject planetEBg = null!;
    public SceneObject planetFBg = null!;
    public SceneObject planetGBg = null!;
    public SceneObject planetHBg = null!;
    public SceneObject planet11Bg = null!;
    public SceneObject planet12Bg = null!;
    public SceneObject planet13Bg = null!;
    public SceneObject planet14Bg = null!;
    public SceneObject planet15Bg = null!;

    SceneObject[] planetBackdrops = [];
    (SpriteVisual Picture, Vector2 InitialScale)[] fittedBackdrops = [];
    Material? livingMaterial;
    Material? replacedMaterial;
    SpriteVisual? livingVisual;
    float livingTime;

    static bool IsOnEndlessPlanet => GameManager.OnPlanet && GameManager.OnEndlessPlanet;

    public static void Build(SceneObject parent) => new SceneObject("bgManager", parent).Add<BgManager>(manager =>
    {
        manager.spaceBg = manager.AddBackdrop("spaceBg", "space");
        manager.planetABg = manager.AddPlanet("A", 1);
        manager.planetBBg = manager.AddPlanet("B", 2);
        manager.planetCBg = manager.AddPlanet("C", 3);
        manager.planetDBg = manager.AddPlanet("D", 4);
        manager.planetEBg = manager.AddPlanet("E", 5);
        manager.planetFBg = manager.AddPlanet("F", 6);
        manager.planetGBg = manager.AddPlanet("G", 7);
        manager.planetHBg = manager.AddPlanet("H", 8);
        // The labels jump from H to 11, but the picture numbers and the places in planetBackdrops
        // run on: planet11Bg shows planet09 and answers to index 9.
        manager.planet11Bg = manager.AddPlanet("11", 9);
        manager.planet12Bg = manager.AddPlanet("12", 10);
        manager.planet13Bg = manager.AddPlanet("13", 11);
        manager.planet14Bg = manager.AddPlanet("14", 12);
        manager.planet15Bg = manager.AddPlanet("15", 13);
    });

    public void LoadSpace()
    {
        RestorePlanetMaterial();
        spaceBg.SetActive(true);
        foreach (var backdrop in planetBackdrops)
            backdrop.SetActive(false);
    }

    public void LoadPlanet(int planetIndex)
    {
        // Clears whatever planet was shown and gives its material back, so that one backdrop at
        // most is active afterwards.
        LoadSpace();
        spaceBg.SetActive(false);
        if (GameManager.instance.currentPlanetDataSO is { useCustomPlanetBGSprite: true } planet)
            planetIndex = planet.customPlanetBGSpriteIndex;

        // Index 2 takes element 1, planetBBg, and 13 takes planet15Bg. Anything up to 1, and 14,
        // falls to planetABg; from 15 on there is no element and no backdrop is switched on.
        var backdrop = planetIndex is <= 1 or EndlessPlanetIndex
            ? planetABg
            : planetBackdrops.ElementAtOrDefault(planetIndex - 1);
        backdrop?.SetActive(true);
        if (IsOnEndlessPlanet)
            SetUpLivingAtmosphere();
    }

    protected override void OnCreate()
    {
        instance = this;
        // The order is a contract with LoadPlanet, which looks a planet up at its index less one.
        planetBackdrops =
        [
            planetABg, planetBBg, planetCBg, planetDBg, planetEBg, planetFBg, planetGBg, planetHBg,
            planet11Bg, planet12Bg, planet13Bg, planet14Bg, planet15Bg,
        ];
        var allBackdrops = planetBackdrops.Append(spaceBg);
        // Remembers the scales before any fitting, because Cover overwrites them and has to start
        // from these each time.
        fittedBackdrops = [.. allBackdrops.Select(backdrop => (backdrop.Require<SpriteVisual>(), backdrop.LocalScale))];
    }

    protected override void OnFrame()
    {
        if (!IsOnEndlessPlanet)
        {
            RestorePlanetMaterial();
            return;
        }

        SetUpLivingAtmosphere();
        // Unscaled time keeps the atmosphere moving while the game's own time is slowed or
        // stopped.
        livingTime += MathF.Min(Clock.UnscaledDelta, LongestLivingStep);
        livingMaterial?.SetFloat(LivingPlanetShader.TimeProperty, livingTime);
    }

    protected override void OnLateFrame()
    {
        var camera = MainCam.instance.thisCamera;
        // The camera's size is half the view's height: size 5 at an aspect of 1.6 gives 16 by 10
        // before the margin.
        var view = Rect.Around(camera.Position, new Vector2(Screen.Aspect, 1) * camera.Size * 2).Grown(CoverMargin);
        foreach (var (picture, initialScale) in fittedBackdrops)
        {
            if (picture.IsLive)
                Cover(view, picture, initialScale);
        }
    }

    protected override void OnDestroy() => RestorePlanetMaterial();

    // A planet's picture is pivoted on its ground line, which must not move, so each side is measured from the pivot.
    static void Cover(Rect view, SpriteVisual picture, Vector2 initialScale)
    {
        // The bounds must be measured at the initial scale; measured on a picture already
        // enlarged, the factor would come out too small.
        picture.Owner.LocalScale = initialScale;
        var (bounds, pivot) = (picture.Bounds, picture.Position);
        // An empty picture would make the divisions below divide by zero.
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;

        // Each side's needed reach is divided by the reach it has. With the pivot at -3.5, a view
        // top of 5 and a picture top of 4, that is 8.5 / 7.5 = 1.13. The largest of the four is
        // used for both axes, which keeps the proportions, and never less than 1.
        var needed = Vector2.Max((view.Max - pivot) / (bounds.Max - pivot), (pivot - view.Min) / (pivot - bounds.Min));
        picture.Owner.LocalScale = initialScale * MathF.Max(1, MathF.Max(needed.X, needed.Y));
    }

    void SetUpLivingAtmosphere()
    {
        // Only planetBBg carries the animated material; with another backdrop showing there is
        // nothing to set up.
        if (!planetBBg.ActiveSelf)
            return;

        if (livingVisual is null)
        {
            // Leaves livingVisual null when the shader is missing, so the picture keeps its
            // material and the next frame looks again.
            if (Shader.Find(LivingPlanetShader.Name) is not { } shader)
                return;

            livingVisual = planetBBg.Require<SpriteVisual>();
            // If the picture already uses the living shader, its own material is no plain one to
            // go back to, so planetABg's is remembered instead.
            var isAlreadyLiving = livingVisual.Material?.Shader == shader;
            replacedMaterial = isAlreadyLiving ? planetABg.Require<SpriteVisual>().Material : livingVisual.Material;
            livingMaterial = new Material(shader);
            livingTime = 0;
        }

        livingVisual.Material = livingMaterial;
    }

    void RestorePlanetMaterial()
    {
        // The picture may have been destroyed first, as on teardown. Clearing all three fields
        // makes repeated calls harmless and the next setup start afresh, with a new material and
        // time 0.
        if (livingVisual.Exists())
            livingVisual.Material = replacedMaterial;
        (livingVisual, livingMaterial, replacedMaterial) = (null, null, null);
    }

    SceneObject AddPlanet(string label, int pictureNumber)
    {
        var backdrop = AddBackdrop($"planet{label}Bg", $"planet{pictureNumber:00}").Inactive();
        backdrop.Position = new(0, GroundLine);
        return backdrop;
    }

    SceneObject AddBackdrop(string name, string pictureName)
    {
        var picture = new SceneObject(name, Owner).Add<SpriteVisual>();
        picture.Sprite = Content.Art("backdrops/" + pictureName);
        picture.SortingOrder = SortingOrder;
        return picture.Owner;
    }
}
