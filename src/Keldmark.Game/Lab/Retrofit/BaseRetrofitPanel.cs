using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The choice of a retrofit style, and the box and label builders that other code-built screens know it for.</summary>
public sealed partial class BaseRetrofitPanel : Component
{
    const float CardPitch = 446;

    public static BaseRetrofitPanel? Instance;

    static readonly Vector2 RoomNeeded = new(1440, 880);

    /// <summary>The cards' buttons, from left to right.</summary>
    public readonly List<UiButton> Choices = [];
    public SceneObject surface = null!;
    public bool chosen;
    public Dictionary<int, SceneObject> cards = [];
    public BaseRetrofitView? animatingView;
    public MainCam? cinematicCamera;

    public static bool IsOpen => Instance.Exists();

    public bool SelectionMade => chosen;

    public static void Open()
    {
        // No run is eligible, so no panel is ever created.
    }

    /// <summary>A flat rectangle that catches the pointer, as <see cref="ScreenKit"/> builds it.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Color color) =>
        parent.Box(name, position, size, color);

    /// <summary>A centred "Label" that shrinks to fit its rectangle and lets the pointer through.</summary>
    public static UiText Label(SceneObject parent, string text, Vector2 position, Vector2 size, int fontSize, Color color) =>
        parent.Label("Label", text, position, size, fontSize, color, ScreenKit.SmallestLabelSize);

    /// <summary>Shows the run's offer. The panel's object fills the screen and carries the backdrop image.</summary>
    public void Build()
    {
        surface = Owner.Box("Retrofit surface", Vector2.Zero, new(1400, 840), new(0.025f, 0.045f, 0.075f));
        var title = BaseRetrofitCatalog.Text("retrofit_title", "基地改造", "BASE RETROFIT");
        Label(surface, title, new(0, 355), new(1240, 66), 42, Color.White);
        var subtitle = BaseRetrofitCatalog.Text(
            "retrofit_subtitle", "选择本次星球探索的发展方向", "CHOOSE YOUR SPECIALIZATION FOR THIS PLANET");
        Label(surface, subtitle, new(0, 293), new(1240, 44), 23, new(0.64f, 0.73f, 0.85f));

        var offers = TempDataManager.instance.retrofitOffers;
        for (var i = 0; i < offers.Count; i++)
        {
            if (BaseRetrofitCatalog.Get(offers[i]) is { } style)
                AddCard(style, (i - (offers.Count - 1) / 2f) * CardPitch);
        }

        var note = BaseRetrofitCatalog.Text(
            "retrofit_once", "本次星球探索仅能改造一次，选择后不可更换。", "ONE RETROFIT PER PLANET RUN. YOUR CHOICE IS FINAL.");
        Label(surface, note, new(0, -367), new(1250, 48), 23, new(0.72f, 0.68f, 0.9f));
        Fit();
        if (Choices.Count > 0)
            UiInput.Selected = Choices[0];
    }

    public void Choose(int id)
    {
        // The rules refuse every choice while the feature is off, so nothing follows from the answer.
        if (!chosen)
            BaseRetrofit.TryChoose(id);
    }

    protected override void OnLateFrame() => Fit();

    protected override void OnDestroy()
    {
        cinematicCamera.OrNull()?.EndRetrofitView();
        animatingView.OrNull()?.EndConstruction();
        if (Instance == this)
            Instance = null;
    }

    [BeforeFirstScene]
    static void ForgetInstance() => Instance = null;

    void AddCard(BaseRetrofitCatalog.Definition style, float x)
    {
        var card = surface.Box("Retrofit card " + style.Id, new(x, -27), new(416, 568), new(0.065f, 0.09f, 0.14f));
        cards[style.Id] = card;
        card.Add(new BaseRetrofitCard { Panel = this, Id = style.Id, Accent = style.Accent });
        card.AddChild("Accent").Place(0, 279, 416, 5).AddImage(style.Accent);
        card.AddChild("Base illustration").Place(0, 128, 340, 236).AddIcon(style.Sprite);
        Label(card, style.Name, new(0, -20), new(386, 56), 29, style.Accent);
        Label(card, style.Description, new(0, -118), new(364, 136), 23, new(0.85f, 0.9f, 0.96f)).LineSpacing = 1.22f;

        var button = card.Box("Choose retrofit " + style.Id, new(0, -231), new(358, 60), style.Accent).AddButton();
        var caption = BaseRetrofitCatalog.Text("retrofit_choose", "选择改造", "INSTALL RETROFIT");
        button.Owner.Label(
            "Label", caption, Vector2.Zero, new(334, 52), 25, new(0.025f, 0.045f, 0.08f), ScreenKit.SmallestLabelSize);
        button.Clicked += () => Choose(style.Id);
        Choices.Add(button);
    }

    void Fit() => surface.OrNull()?.ShrinkToFit(RoomNeeded, Owner.Size);
}
