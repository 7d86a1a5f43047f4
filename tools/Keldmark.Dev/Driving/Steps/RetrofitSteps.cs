using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;

namespace Keldmark.Dev;

/// <summary>Stands up the retrofit screens by hand, since no run of the game reaches them.</summary>
public static class RetrofitSteps
{
    public static BaseRetrofitPanel ShowRetrofitOffer(this GameDriver game, params int[] styles)
    {
        TempDataManager.instance.retrofitOffers = [.. styles];
        var screen = GameManager.instance.gameCanvas.Owner.AddChild("Retrofit choice").Stretch();
        screen.AddImage(new(0, 0, 0, 0.8f), catchesPointer: true);
        var panel = BaseRetrofitPanel.Instance = screen.Add<BaseRetrofitPanel>();
        panel.Build();
        game.Step();
        return panel;
    }

    /// <summary>Gives the base a view that is ready to be rebuilt in a style.</summary>
    public static BaseRetrofitView PrepareConstruction(int style)
    {
        var view = TheBase.instance.Owner.Add<BaseRetrofitView>();
        view.Refresh();

        // Left enabled, it would go back to the run's active style, which is none.
        view.Enabled = false;
        view.displayed = style;
        view.foundationY = BaseRetrofitCatalog.FoundationY(style);
        view.groundAnchor = view.Owner.WorldToLocal(view.Position.WithY(view.VisualBounds.Bottom));
        view.replacement = view.Owner.AddChild("Retrofit picture").Add(new SpriteVisual
        {
            Sprite = BaseRetrofitCatalog.Get(style)!.Sprite,
            SortingOrder = view.original!.SortingOrder,
        });
        view.BuildHud(BaseRetrofitCatalog.Get(style)!);
        view.BeginConstruction();
        return view;
    }
}
