/*
 * Decides which graphics the theme leaves alone and which role each of the others gets. Inspect
 * hands new components to InspectFields, which derives roles from the names of their graphic
 * fields and stores them in explicitRoles. Examine then asks Protected and, if the graphic is
 * free, Classify, which prefers a stored role to anything that the object's own name, components
 * or size suggest. Fields must therefore be inspected before graphics are examined, as ApplyRoot
 * does, because an examined graphic is not classified again.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Settings;

// What is left alone, and which role everything else gets. In every list of rules the first match decides.
public sealed partial class ReportUITheme
{
    /// <summary>Nothing at or below an object whose name begins like this is restyled.</summary>
    public const string ProtectedPrefix = "Report theme ";

    /// <summary>A pictured button smaller than this both ways is an icon.</summary>
    const float IconButtonSize = 180;

    /// <summary>Screens that are built in their final colours or have effects of their own.</summary>
    static readonly HashSet<string> ProtectedTypes =
    [
        "AdButtonState", "AdOfferPanel", "WeaponChooseContainer", "RelicChooseContainer", "WeaponDisplayContainer",
        "RelicDisplayContainer", "UpdateLogPanel", "AdGiftPanel", "WaveReportFlow", "ReportLogScrollbar", "StoryCanvas",
        "SceneChangeCanvas", "CoinFlyEffect", "NewStuffEffect", "LabPurchaseButtonStyle", "RunRecoveryVisual",
        "SupplyAcceptFeedback",
    ];

    /// <summary>Panels that fade in, unless they have a group of their own to fade.</summary>
    static readonly HashSet<string> MotionTypes =
    [
        "OptionsPanel", "PausePanel", "GameWinPanel", "GameOverPanel", "ClearGameFilePanel", "ReportBugPanel", "MediaPanel",
        "BlackMarketPanel", "GameRoundPanel", "RoundLogsPanel", "WeaponPanel", "LibraryPanel", "FunctionsPanel", "LangButtons",
        "LevelStatisticsPanel",
    ];

    /// <summary>
    /// Reflection is slow, so the fields found for a component type are kept and shared by all its
    /// instances.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> GraphicFields = new();

    /// <summary>
    /// Compares the bare class name exactly, case included, so renaming a listed class silently
    /// ends its protection.
    /// </summary>
    public static bool IsProtectedType(string className) => ProtectedTypes.Contains(className);

    /// <summary>
    /// An object is protected by its own name or components or through any ancestor, so the answer
    /// is found by walking up the tree.
    /// </summary>
    bool Protected(SceneObject? node)
    {
        // The walk has passed the root without finding a reason to protect.
        if (node is null)
            return false;
        // Ancestors are cached on the way too, so siblings stop at their parent. A later rename or
        // added component counts only once SceneLoaded or Prune has cleared the cache.
        if (protectedCache.TryGetValue(node, out var known))
            return known;

        // The parent is asked last, when the object itself gives no reason. For example, "Entry
        // body" is protected because it lies under "Report theme voyage diary".
        return protectedCache[node] =
            node.Name.StartsWith(ProtectedPrefix, StringComparison.OrdinalIgnoreCase)
            || Mentions(node.Name, "flight afterimage", "selection flash", "upgrade sheen", "click pulse")
            || node.Components.Any(static component => IsProtectedType(component.GetType().Name))
            || Protected(node.Parent);
    }

    void InspectFields(Component component)
    {
        // Only public instance fields of a UiGraphic type count; properties, private fields and
        // lists of graphics are not seen.
        var fields = GraphicFields.GetOrAdd(component.GetType(), static type => Array.FindAll(
            type.GetFields(BindingFlags.Public | BindingFlags.Instance),
                field => field.FieldType.IsAssignableTo(typeof(UiGraphic))));
        foreach (var field in fields)
        {
            // The name is lowered because the exact "name is" patterns are case-sensitive. A null
            // role stores nothing and leaves the graphic to Classify.
            if (field.GetValue(component) is UiGraphic graphic && graphic.Exists()
                && RoleOfField(field.Name.ToLowerInvariant(), graphic, component) is { } role)
            {
                // If two fields hold the same graphic, the one handled last decides.
                explicitRoles[graphic] = role;
            }
        }
    }

    /// <summary>
    /// Null means that the name says nothing, while Role.None is a decision to leave the graphic
    /// alone. A field "iconPanelImage" gets None, as the icon rule comes before the panel rule.
    /// </summary>
    static Role? RoleOfField(string name, UiGraphic graphic, Component holder) => graphic switch
    {
        _ when Mentions(name, "icon", "portrait", "preview", "planetbg", "rootline", "levelpoint")
            || name is "titleen" or "titlezh" => Role.None,
        UiImage when Mentions(name, "containerimage", "panelimage", "panelrootimage", "background")
            || name is "detailimage" or "tiptextimage" or "containersbgimage" =>
            holder is LabUpgradeContainer or LevelDataContainer ? Role.Node : Role.Surface,
        UiImage when Mentions(name, "pagemark", "pangemark") => Role.Tab,
        UiImage when Mentions(name, "choosebox", "selectbox") => Role.Accent,
        UiText when Mentions(name, "titletext", "heading") => Role.Heading,
        UiText when Mentions(name, "price", "count", "value", "cost") => Role.Text,
        _ => null,
    };

    /// <summary>
    /// A title on a button is still a Heading, because the name is tested before the button above
    /// it.
    /// </summary>
    Role Classify(UiGraphic graphic) => explicitRoles.TryGetValue(graphic, out var role) ? role : graphic switch
    {
        UiText when Mentions(graphic.Owner.Name, "title") => Role.Heading,
        UiText => graphic.Owner.GetAbove<UiButton>() is null ? Role.Text : Role.ControlText,
        UiImage image => ClassifyImage(image),
        _ => Role.None,
    };

    static Role ClassifyImage(UiImage image)
    {
        var node = image.Owner;
        // Makes spellings equal: "Item Background" and "item_background" both become
        // "itembackground".
        var name = node.Name.ToLowerInvariant().Replace(" ", "").Replace("_", "");
        if (node.Has<PausePanel>())
            return Role.Backdrop;
        // Comes before the button rule, so a button whose image is named as an icon keeps its
        // picture.
        if (IsArtwork(name) || node.Has<UiClip>())
            return Role.None;
        if (node.Has<LabUpgradeContainer>() || node.Has<LevelDataContainer>())
            return Role.Node;
        if (node.Has<UpgradePageMark>() || Mentions(name, "pagemark"))
            return Role.Tab;
        if (node.Has<UiButton>())
            return ClassifyButton(image, name);
        if (node.Has<UiDropdown>())
            return Role.Inset;
        if (Mentions(name, "checkmark") || name is "handle" or "fill")
            return Role.Accent;
        if (node.Has<ContainerBase>() || node.Has<BlackMarketTradeContainer>())
            return Role.Surface;

        return ClassifyBox(image, name);
    }

    /// <summary>
    /// The words match anywhere in a name, so "underline" counts as artwork through "line".
    /// </summary>
    static bool IsArtwork(string name) =>
        Mentions(name, "icon", "logo", "portrait", "starfield", "stardot", "line", "shine", "glow", "point")
        || name is "star" or "pausebar" or "viewport";

    static Role ClassifyButton(UiImage image, string name)
    {
        // Must come before the size test, or a small pictured close button would become an Accent
        // and miss the glyph that StyleButton attaches.
        if (name.StartsWith("close", StringComparison.Ordinal))
            return Role.Button;
        // Accent recolours the picture but keeps it, whereas Button removes the sprite. A 64 by 64
        // sprite passes; one of 200 by 64 does not.
        if (image is { Sprite: not null, Owner.Size: { X: < IconButtonSize, Y: < IconButtonSize } })
            return Role.Accent;

        // TrueForAll also holds for an empty list, so a sprite with no caption counts as a
        // picture. Hidden captions are included.
        var isPicture = image.Sprite is not null
            && image.Owner.AllBelow<UiText>(includeInactive: true).TrueForAll(text => string.IsNullOrWhiteSpace(text.Text));
        return isPicture || image.Color.A < 0.01f ? Role.None : Role.Button;
    }

    static Role ClassifyBox(UiImage image, string name)
    {
        var size = image.Owner.Size;
        if (name is "orecountcontainer" or "orewithcountcontainer")
            return Role.Surface;
        if (Mentions(name, "pricecontainer"))
            return Role.Inset;
        // A background of 1920 by 1080 is a Backdrop, one of 600 by 400 an Inset.
        // "panelbackground" matches neither test and becomes a Surface below.
        if (name is "background" or "bg" || Mentions(name, "backdrop"))
            return size is { X: > 1200, Y: > 650 } ? Role.Backdrop : Role.Inset;
        if (Mentions(name, "panel", "surface", "priceroot") || name is "containerbg" or "scrollview" or "template")
            return Role.Surface;
        if (Mentions(name, "scrollbar") || name is "itembackground" or "inputfield")
            return Role.Inset;
        // A bare "image" says nothing by itself, so its size and a text below it must show that it
        // is a box.
        if (name == "image" && size is { X: > 180, Y: > 70 } && image.Owner.GetBelow<UiText>(includeInactive: true) is not null)
            return Role.Surface;

        // An unknown image with a sprite is left alone, since a role of Surface would remove its
        // picture.
        return image is { Sprite: null, Color.A: > 0.02f } && size is { X: > 200, Y: > 60 } ? Role.Surface : Role.None;
    }

    static bool Mentions(string name, params ReadOnlySpan<string> words)
    {
        foreach (var word in words)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
                return true;
        }

        return false;
    }
}
