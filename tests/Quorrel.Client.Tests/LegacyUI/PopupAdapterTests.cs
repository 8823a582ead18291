/*
 * Covers how LegacySprite2dPopupView stands between an older popup and the newer view service:
 * which view a popup closes, which view holds the render target of the scene's camera, and what is
 * shown when there is no camera. Views are requested without awaiting them, and the stage's engine
 * is run until the expected state appears. The last test is plain arithmetic on
 * LegacyPopupViewConstants and needs no stage.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;
using SkiaSharp;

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
            // The two dim styles differ only in the case of one letter, yet the assertion on
            // dimColor below expects two different colours, so the style name is case-sensitive.
            views.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupGeneric>()
                .AddViewParameter<Action<PopupGeneric>>("InitAction", opened.Add)
                .AddViewParameter<Popup.OnPopupDelegate>("CloseAction", popup => closed.Add((PopupGeneric)popup))
                .AddViewParameter("DimStyle", i == 0 ? "Dark" : "dark")
                .Execute(views).Forget();
            // Waiting for each popup before requesting the next fixes the order, so that index 0
            // is the older in both opened and ActiveViews.
            stage.Engine.RunUntil(() => opened.Count == i + 1);
        }

        var (older, newer) = (LegacySprite2dPopupView.ActiveViews[0], LegacySprite2dPopupView.ActiveViews[1]);
        // Only the lower of the two views holds a render target; the newer gets one further down,
        // once the older has gone.
        Assert.NotNull(older.RenderTarget);
        Assert.Null(newer.RenderTarget);
        Assert.Equal(2000, newer.Dim!.SortingOrder);
        Assert.NotEqual(older.dimColor, newer.dimColor);

        // Both popups have the same class, so a close that looked its view up by type could take
        // the newer one; the assertions below tell the two apart by instance.
        opened[0].Close();
        stage.Engine.RunUntil(() => views.GetActiveViewsCountOfType<LegacySprite2dPopupView>() == 1);
        stage.Engine.Run(1);

        Assert.Equal([opened[0]], closed);
        Assert.True(opened[0].HasDied);
        Assert.False(opened[1].HasDied);
        Assert.Same(newer, Assert.Single(LegacySprite2dPopupView.ActiveViews));
        Assert.NotNull(newer.RenderTarget);

        // Once the last has gone the scene's camera draws on the screen again, as the main one.
        opened[1].Close();
        stage.Engine.RunUntil(() => views.GetActiveViewsCountOfType<LegacySprite2dPopupView>() == 0);
        stage.Engine.Run(1);
        Assert.Equal((Camera.MainTag, null), (stage.Camera.SceneObject.Tag, stage.Camera.TargetTexture));
        Assert.Same(stage.Camera, Camera.Main);
    }

    [GameFact]
    public void Without_a_main_camera_the_popup_stays_hidden_and_the_panel_covers_nothing()
    {
        using var stage = new LegacyStage();
        // With its object destroyed and the engine stepped, the scene has no main camera left when
        // the view is requested.
        stage.Camera.SceneObject.Destroy();
        stage.Engine.Step();
        var views = ActiveContainer.Get<IUIViewService>();
        PopupGeneric? opened = null;
        views.CreateLegacyViewRequest<LegacySprite2dPopupView, PopupGeneric>()
            .AddViewParameter<Action<PopupGeneric>>("InitAction", popup => opened = popup)
            .Execute(views).Forget();
        stage.Engine.RunUntil(() => views.GetActiveViewsCountOfType<LegacySprite2dPopupView>() == 1);
        stage.Engine.Run(1);

        // The view counts as active, yet its init action has not run, so a caller that waits for
        // the popup here gets none.
        Assert.Null(opened);
        using var picture = Screenshot.Take(0.1f);
        // An image with no texture would draw as plain white, so a centre pixel of another colour
        // shows that the panel is not covering the screen.
        Assert.NotEqual(SKColors.White, picture.GetPixel(picture.Width / 2, picture.Height / 2));
    }

    /// <summary>
    /// The ratio of width to height decides: 1600 by 1000 is 1.6 and gives 0, while 1920 by 1080 is
    /// about 1.78 and gives 1. An empty area has no ratio and must still give 1.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000, 0)]
    [InlineData(1920, 1080, 1)]
    [InlineData(0, 0, 1)]
    public void A_wide_safe_area_makes_the_adapter_match_the_height(float width, float height, float expected) =>
        Assert.Equal(expected, LegacyPopupViewConstants.GetScaleRatioValue(new Rect(0, 0, width, height)));
}
