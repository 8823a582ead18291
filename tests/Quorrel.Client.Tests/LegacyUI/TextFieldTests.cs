/*
 * Drives a legacy text field on a staged screen and checks what its label shows, when its keyboard
 * is up and how often it submits. Field builds the control under the stage's screen, and the tests
 * then work it through direct calls, taps and fed keys, or messages pushed into its
 * MobileInputReceiver. A keyboard request is settled only as the engine steps, so the tests run a
 * few frames between such an action and its check.
 */
using Quorrel.Content;
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Support;
using LegacyTextField = KorvaneLib.TextField;

namespace Quorrel.Client.Tests.LegacyUI;

public class TextFieldTests
{
    /// <summary>
    /// With a limit of 10, the front cut keeps the last ten letters (cdefghijkl), while the end cut
    /// keeps six so that the dots and the space fit within ten. A word broken by the cut is
    /// dropped: the last ten of "good evening all" are "vening all", which leaves "all". Stars
    /// ignore the limit, so eight letters give eight stars even at 4.
    /// </summary>
    [GameTheory]
    [InlineData(10, false, false, "abcdefghijkl", "  ...cdefghijkl")]
    [InlineData(10, true, false, "abcdefghijkl", "abcdef... ")]
    [InlineData(10, true, false, "good evening all", "good... ")]
    [InlineData(10, false, false, "good evening all", "  ...all")]
    [InlineData(10, false, true, "hunter22", "********")]
    [InlineData(4, false, true, "hunter22", "********")]
    [InlineData(10, false, false, "", "Nickname")]
    public void The_label_shows_the_text_shortened_starred_or_the_placeholder_and_the_field_keeps_it_whole(
        int limit, bool endEllipsis, bool secure, string typed, string shown)
    {
        using var stage = new LegacyStage();
        var field = Field(stage, limit, secure);
        field.EndEllipsis = endEllipsis;
        // Starting from a non-empty text makes the empty case prove that the placeholder and its
        // muted colour come back.
        field.SetText("x");

        field.SetText(typed);

        Assert.Equal((shown, typed), (field.Label!.Text, field.GetText()));
        Assert.Equal(typed.Length > 0 ? Palette.Ink : Palette.Muted, field.Label.Color);
    }

    [GameFact]
    public void Typing_after_a_tap_reaches_the_field_and_the_return_key_submits_it_once()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, 0, secure: false);
        List<string> submitted = [];
        field.RegisterOnSubmitDelegate(done => submitted.Add(done.GetText()));

        stage.Tap(Vector2.Zero);
        stage.Engine.Step(3);
        InputFeed.TypeText("Ana");
        stage.Engine.Step(2);
        // A bar or no-break space may trail the text while it is being edited, so both are trimmed
        // before comparing.
        var shown = field.Label!.Text.TrimEnd('|', '\u00A0');
        InputFeed.PressKey(Key.Enter);
        InputFeed.ReleaseKey(Key.Enter);
        stage.Engine.Step(2);

        Assert.Equal("Ana", shown);
        Assert.True(field.IsKeyboardVisible());
        Assert.Equal(["Ana"], submitted.Select(text => text.TrimEnd('|', '\u00A0')));
    }

    [GameFact]
    public void A_touch_outside_hides_the_keyboard_and_one_inside_keeps_it()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, 0, secure: false);
        stage.Tap(Vector2.Zero);
        stage.Engine.Step(3);

        stage.Tap(new Vector2(100, 0));
        stage.Engine.Step(3);
        var keptInside = field.IsKeyboardVisible();
        stage.Tap(new Vector2(0, 600));
        stage.Engine.Step(3);

        Assert.True(keptInside);
        Assert.False(field.IsKeyboardVisible());
        Assert.False(field.IsKeyboardChangingVisibility());
        Assert.DoesNotContain('|', field.GetText());
    }

    [GameFact]
    public void A_hide_before_the_show_is_confirmed_is_ignored_and_nothing_is_sent_before_the_box_is_ready()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, 0, secure: false);
        Assert.True(field.keyboardHandler.IsReady);

        // This handler is focused and shown straight after Init, and must be neither ready nor
        // visible even after the three frames below.
        var early = new KeyboardHandler();
        early.Init(new SceneObject("Early").Add<MobileInputReceiver>());
        early.SetFocus(true);
        early.SetVisible(true);

        field.ShowKeyboard();
        // Read before a frame has run, while the show is still pending; the hide that follows must
        // not cancel it.
        var changing = field.IsKeyboardChangingVisibility();
        field.HideKeyboard();
        stage.Engine.Step(3);

        Assert.True(changing);
        Assert.False(early.IsReady || early.IsKeyboardVisible);
        Assert.True(field.IsKeyboardVisible());
        Assert.False(field.IsKeyboardChangingVisibility());
    }

    [GameFact]
    public void The_end_of_editing_after_the_return_key_is_ignored()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, 0, secure: true);
        var receiver = field.GetComponent<MobileInputReceiver>()!;
        List<string> submitted = [];
        field.RegisterOnSubmitDelegate(done => submitted.Add(done.GetText()));
        field.ShowKeyboard();
        stage.Engine.Step(3);

        // The return key submits "swordfish". The later end of editing carries another text, which
        // must neither submit again nor turn the nine stars into five.
        receiver.OnSend(new KeyboardMessage { Msg = MobileInputMessageType.TEXT_CHANGE, Text = "swordfish" });
        receiver.OnSend(new KeyboardMessage { Msg = MobileInputMessageType.RETURN_PRESSED });
        receiver.OnSend(new KeyboardMessage { Msg = MobileInputMessageType.TEXT_END_EDIT, Text = "other" });

        Assert.Equal(["swordfish"], submitted);
        Assert.Equal("*********", field.Label!.Text);
    }

    private static LegacyTextField Field(LegacyStage stage, int limit, bool secure)
    {
        var field = LegacyKit.TextField("Nickname", "Generic.Nickname", 600, limit, secure);
        field.Transform.SetParent(stage.Screen.Transform);
        stage.Settle();
        return field;
    }
}
