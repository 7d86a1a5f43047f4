/*
 * Shows the chosen option in Caption and, when submitted, builds a list under its owner: a canvas,
 * a blocker button and one button row for each option. Clicking the blocker closes the list;
 * clicking a row closes it and then sets Value, which runs the stored calls before Changed.
 */
namespace Keldmark.Engine.Ui;

/// <summary>One choice of several. A click opens a list below it, in the colours of its face and caption.</summary>
public sealed class UiDropdown : UiControl, IPointerClick
{
    const int ListSortOrder = 30000;

    [NotCloned] SceneObject? list;
    int chosen;

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];
    public UiText Caption { get; set; } = null!;

    public int Value
    {
        get => chosen;
        set
        {
            // Compared after clamping: with 3 options, 7 becomes 2, which announces nothing if 2
            // was already chosen.
            var before = chosen;
            SetSilently(value);
            if (chosen == before)
                return;

            CallBindings(chosen);
            Changed?.Invoke(chosen);
        }
    }

    public void Bind(Action<int> method) => Store(method);

    public void SetSilently(int index)
    {
        // With no options the index is 0 and the caption empty. Editing Options does not refresh
        // the caption; this call does.
        chosen = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(chosen) ?? "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Submit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void Submit()
    {
        // Submitting again while the list is open must not build a second one.
        if (!AcceptsInput || list.Exists())
            return;

        list = Owner.AddChild("Dropdown list").Stretch();
        list.Add<UiCanvas>().SortOrder = ListSortOrder;

        // Large enough to catch a click anywhere else on the screen.
        list.AddChild("Blocker").Place(Vector2.Zero, new(20000)).AddButton().Clicked += Close;
        for (var i = 0; i < Options.Count; i++)
            AddRow(list, i);
    }

    void AddRow(SceneObject parent, int index)
    {
        // At an owner height of 30 the rows are offset by -30, -60 and so on.
        var row = parent.AddChild("Item").Place(new(0, -Owner.Size.Y * (index + 1)), Owner.Size);
        row.AddImage(Face?.Color.WithAlpha(1) ?? Color.White);
        row.AddChild("Item label").Stretch().AddText(Options[index], Caption.FontSize, Caption.Color, bold: index == chosen);
        row.AddButton().Clicked += () =>
        {
            Close();
            Value = index;
        };
    }

    void Close() => list?.Destroy();
}
