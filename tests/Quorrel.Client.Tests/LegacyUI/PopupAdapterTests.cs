using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

public class PopupAdapterTests
{
    [GameFact]
    public void Closing_the_older_of_two_popups_of_one_class_closes_its_own_view_and_leaves_the_newer_open()
    {
        using var stage = new LegacyStage();
        var views = ActiveContainer.Get<IUIViewService>();
        var opened = new List<PopupGeneric>();
        var closed = new List<PopupGeneric>();
        for (var i = 0; i < 2; i++)
        {
            views.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupGeneric>()
                .AddViewParameter<Action<PopupGeneric>>("InitAction", opened.Add)
                .AddViewParameter<Popup.OnPopupDelegate>("CloseAction", popup => closed.Add((PopupGeneric)popup))
                .AddViewParameter("DimStyle", i == 0 ? "Dark" : "dark")
                .Execute(views).Forget();
            stage.Engine.RunUntil(() => opened.Count == i + 1);
        }

        var (older, newer) = (LegacySprite2dPopupView.ActiveViews[0], LegacySprite2dPopupView.ActiveViews[1]);
        Assert.NotNull(older.RenderTarget);
        Assert.Null(newer.RenderTarget);
        Assert.Equal(2000, newer.Dim!.SortingOrder);
        Assert.NotEqual(older.dimColor, newer.dimColor);

        opened[0].Close();
        stage.Engine.RunUntil(() => views.GetActiveViewsCountOfType<LegacySprite2dPopupView>() == 1);
        stage.Engine.Run(1);

        Assert.Equal([opened[0]], closed);
        Assert.True(opened[0].HasDied);
        Assert.False(opened[1].HasDied);
        Assert.Same(newer, Assert.Single(LegacySprite2dPopupView.ActiveViews));
        Assert.NotNull(newer.RenderTarget);
    }

    [Theory]
    [InlineData(1600, 1000, 0)]
    [InlineData(1920, 1080, 1)]
    [InlineData(0, 0, 1)]
    public void A_wide_safe_area_makes_the_adapter_match_the_height(float width, float height, float expected) =>
        Assert.Equal(expected, LegacyPopupViewConstants.GetScaleRatioValue(new Rect(0, 0, width, height)));
}
