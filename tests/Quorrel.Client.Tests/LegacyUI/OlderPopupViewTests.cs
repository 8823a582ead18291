/*
 * Opens older popups through IUIViewService as LegacySprite2dPopupView views and closes them with
 * keys and taps. The constructor brings a scene, a main camera and the back button service into
 * place, and Open then requests a view and runs the game until the popup has been filled. After
 * each input the tests run a second of game time, so that closing can finish before they read
 * HasDied or count the active views. xUnit builds the class anew for each test, so every test
 * starts from its own stage.
 */
using Quorrel.Client.Tests.Scenes;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

/// <summary>Older popups shown as views on a scene of the newer kind, closed by key and by tap as a player would.</summary>
public sealed class OlderPopupViewTests : IDisposable
{
    private readonly SceneStage stage = new("OlderPopupScene");

    public OlderPopupViewTests()
    {
        stage.ArriveAt("OlderPopupScene");
        // A popup view needs a camera with the main tag: without one the init action is not run,
        // and Open would wait in vain for its popup.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        // The result is dropped; the call only has the container resolve the back button service
        // before a test presses Escape.
        ActiveContainer.Get<INativeBackButtonService>();
    }

    public void Dispose() => stage.Dispose();

    private static IUIViewService Views => ActiveContainer.Get<IUIViewService>();

    [GameFact]
    public void Stacked_older_popups_dim_what_is_behind_and_close_from_the_top_one_escape_at_a_time()
    {
        // Tuple elements are evaluated from left to right, and Open returns only once its popup is
        // up, so the second one is on top.
        var (lower, upper) = (Open<PopupError>(popup => popup.SetModal(true).SetText("No seat left.")),
            Open<PopupError>(popup => popup.SetModal(true).SetText("Try another table.")));
        Assert.Equal(2, LegacySprite2dPopupView.ActiveViews.Count);
        // The last entry in ActiveViews is the topmost popup.
        Assert.True(LegacySprite2dPopupView.ActiveViews[^1].Dim!.SceneObject.ActiveInHierarchy);

        stage.Game.Press(Key.Escape);
        stage.Game.Run(1);
        // One Escape must reach only the top popup; if it reached both, lower would have died here
        // as well.
        Assert.Equal((true, false), (upper.HasDied, lower.HasDied));
        Assert.Equal(1, Views.GetActiveViewsCountOfType<LegacySprite2dPopupView>());

        stage.Game.Press(Key.Escape);
        stage.Game.Run(1);
        Assert.True(lower.HasDied);
        Assert.Equal(0, Views.GetActiveViewsCountOfType<LegacySprite2dPopupView>());
    }

    [GameFact]
    public void A_tap_on_an_older_popup_keeps_it_and_a_tap_outside_it_closes_it()
    {
        var popup = Open<PopupError>(popup => popup.SetModal(true).SetText("No seat left."));

        stage.Game.Tap("PopupError/Sheet");
        stage.Game.Run(1);
        Assert.False(popup.IsClosing);

        // A point near the corner of the screen, clear of the popup's sheet.
        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.True(popup.HasDied);
        Assert.Equal(0, Views.GetActiveViewsCountOfType<LegacySprite2dPopupView>());
    }

    [GameTheory]
    [InlineData("ButtonAccept")]
    [InlineData("ButtonClose")]
    public void An_error_note_closes_from_either_of_its_buttons(string button)
    {
        var popup = Open<PopupError>(popup => popup.SetModal(true).SetText("The nickname is already taken."));

        stage.Game.Tap($"PopupError/Sheet/{button}");
        stage.Game.Run(1);
        Assert.True(popup.HasDied);
    }

    [GameFact]
    public void A_question_keeps_its_place_against_escape_and_a_tap_outside_until_it_is_answered()
    {
        var question = Open<PopupGeneric>(popup => popup.Init("Leave the table?", "", 2));

        // Escape and an outside tap, each of which closes a PopupError in the tests above, are
        // both tried before the check, so the question must withstand the two together.
        stage.Game.Press(Key.Escape);
        stage.Game.TapAt(new Vector2(20, 20));
        stage.Game.Run(1);
        Assert.False(question.IsClosing);

        stage.Game.Tap("PopupGeneric/Sheet/ButtonCancel");
        stage.Game.Run(1);
        Assert.True(question.HasDied);
    }

    /// <summary>
    /// Requests a view for a popup of type T, applies fill to it and returns it once it is open.
    /// The request is not awaited, because it is the RunUntil below that moves the game forward for
    /// it to complete.
    /// </summary>
    private T Open<T>(Action<T> fill) where T : Popup
    {
        T? opened = null;
        Views.CreateLegacyViewRequest<LegacySprite2dPopupView, T>()
            .AddViewParameter<Action<T>>("InitAction", popup =>
            {
                // Filling comes before the assignment, so the wait below cannot end with a popup
                // that has no content yet.
                fill(popup);
                opened = popup;
            })
            .Execute(Views).Forget();
        stage.Game.RunUntil(() => opened is not null);
        // A further second lets the opening finish, so that the next input meets a popup at rest.
        stage.Game.Run(1);
        return opened!;
    }
}
