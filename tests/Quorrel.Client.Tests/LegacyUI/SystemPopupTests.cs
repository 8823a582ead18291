/*
 * Checks the popups and the native dialogs: which texts, buttons and icons they show for given
 * arguments, what they answer and when they close. Spawn instantiates a popup from its packaged
 * template, and a test then calls Init or a setter and reads the child labels and buttons. Dialogs
 * come from NativeDialog.ShowDialog instead and share one state across the game, as legacy screens
 * take no input while any of them is open.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.LegacyUI;

public class SystemPopupTests
{
    [GameFact]
    public void A_shortage_of_coins_offers_the_store_and_the_close_button_declines()
    {
        using var stage = new LegacyStage();
        var popup = Spawn<PopupSystem>(stage);
        var answers = new List<(bool, bool)>();

        popup.Init("Not enough", 2, "Title", remember: true, (accepted, remember) => answers.Add((accepted, remember)));
        var buyText = popup.GetChildLabel("ButtonBuyText")!.Text;

        Assert.Equal("Get coins", buyText);
        Assert.True(popup.checkBoxRemember!.SceneObject.ActiveSelf);
        Assert.Equal("tickbox-checked", popup.checkBoxRemember.CurrentSprite!.SpriteName);
        // Calls the touch handler directly, with no touch sent through the stage.
        popup.buttonClose!.OnTouched!(popup.buttonClose);
        // The remember box is ticked, yet closing answers false for both, so declining does not
        // pass the tick on.
        Assert.Equal([(false, false)], answers);
        Assert.True(popup.IsClosing);

        // The shortage knocks at the campaign engine, which refuses it before any login.
        stage.Engine.ExpectError("The campaign system is not initialized");
    }

    [GameTheory]
    [InlineData(PopupSystem.CustomType.SimpleMessage, "", false, "Heads up")]
    [InlineData(PopupSystem.CustomType.SimpleMessage, "Hello", true, "Hello")]
    [InlineData(PopupSystem.CustomType.GrantPromo, "Hello", true, "A gift for you!")]
    public void A_system_message_shows_the_title_its_type_asks_for(PopupSystem.CustomType type, string title, bool shown, string expected)
    {
        using var stage = new LegacyStage();
        var popup = Spawn<PopupSystem>(stage);

        popup.Init("Text", type, title, remember: false, null, hasButton: false);

        var label = popup.GetChildLabel("LabelTitle")!;
        Assert.Equal((shown, expected), (label.SceneObject.ActiveSelf, label.Text));
        Assert.False(popup.buttonBuy!.SceneObject.ActiveSelf);
        // With hasButton false the buy button is hidden and the message text is expected at this
        // fixed place.
        Assert.Equal(new Vector3(0, -14, 0), popup.textLabel!.Transform.LocalPosition);
    }

    [GameTheory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_generic_popup_shows_its_cancel_button_only_for_two_answers(int buttons, bool cancel)
    {
        using var stage = new LegacyStage();
        var popup = Spawn<PopupGeneric>(stage);
        // Read before Init as the reference for the accept button, which stays there beside a
        // cancel button and is moved elsewhere when it stands alone.
        var place = popup.GetChildTransform("VirtualButtonAcceptPosition")!.LocalPosition;

        popup.Init("Title", "Text", buttons, "System.Buttons.Accept");

        Assert.Equal(cancel, popup.buttonCancel!.SceneObject.ActiveSelf);
        Assert.Equal(cancel, popup.buttonAccept!.Transform.LocalPosition == place);
        Assert.Equal("OK", popup.GetChildLabel("LabelAccept")!.Text);
    }

    [GameFact]
    public void The_loading_popup_clamps_its_progress_and_an_error_note_takes_its_feedback_look()
    {
        using var stage = new LegacyStage();
        var loading = Spawn<PopupLoading>(stage);
        var error = Spawn<PopupError>(stage).SetModal(true).SetFeedback(PopupError.FeedbackType.Ok);

        loading.SetProgress(1.5f);

        // 1.5 is cut to 1, the full bar.
        Assert.Equal(1, loading.LoadingProgressBar!.ShownProgress);
        Assert.Equal("visto", error.iconError!.SpriteName);
    }

    [GameFact]
    public void Dialogs_keep_the_legacy_screens_deaf_until_the_last_one_closes()
    {
        using var stage = new LegacyStage();
        var closed = new List<int>();
        var first = NativeDialog.ShowDialog(NativeDialog.DialogLayouts.Horizontal, "Title", "Text", null, () => closed.Add(1), "OK", "Cancel", "More")!;
        var second = NativeDialog.ShowDialog(
            NativeDialog.DialogLayouts.Vertical, "Title", "Text", (_, _, index) => index == 1, () => closed.Add(2), "", "Go")!;
        stage.Engine.Step();

        // Three captions were given but the layout has two buttons, so the third caption gets
        // none.
        Assert.Equal([true, true], first.CurrentLayout!.Buttons.Select(button => button.SceneObject.ActiveSelf));
        // An empty caption hides its button while the other keeps its index, so the visible button
        // is still number 1.
        Assert.Equal([false, true], second.CurrentLayout!.Buttons.Select(button => button.SceneObject.ActiveSelf));
        Assert.False(stage.Screen.CheckInputs());

        // The first dialog has no click handler and closes on a click all the same. It must not
        // wake the screens, since the second is still open.
        first.CurrentLayout.Buttons[1].Click();
        stage.Engine.Step(2);
        Assert.True(NativeDialog.IsShowing);
        // This dialog has a handler, which returns true for index 1, and the dialog closes.
        second.CurrentLayout.Buttons[1].Click();
        stage.Engine.Step(2);

        Assert.False(NativeDialog.IsShowing);
        Assert.Equal([1, 2], closed);
        Assert.True(stage.Screen.CheckInputs());
    }

    private static T Spawn<T>(LegacyStage stage) where T : Popup
    {
        // The template is found by the type's name, so a popup class and its template must be
        // named alike. The step runs before the popup is handed to the test.
        var popup = PackagedResources.Load<Template>($"Templates/Popups/{typeof(T).Name}")!.Instantiate().GetComponent<T>()!;
        stage.Engine.Step();
        return popup;
    }
}
