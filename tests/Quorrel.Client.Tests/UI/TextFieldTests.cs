/*
 * Drives the legacy rich text field on a LegacyStage through taps, typed keys, a caret that blinks
 * and an app pause. Field builds one and settles the stage, and frames are stepped after each
 * input so that the keyboard and the text catch up. While the field is being edited its text ends
 * in a caret, either a bar or a no-break space of the same role, so the tests trim both or expect
 * one of them.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Content;
using Quorrel.Harness;
using RichTextField = TextWidgets.TextField;

namespace Quorrel.Client.Tests.UI;

public class TextFieldTests
{
    private const string Caret = "|";

    [GameFact]
    public void A_submit_hands_over_the_typed_text_and_leaves_the_field_and_its_box_empty()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, placeholderKey: null);
        var placeholder = (field.text, field.GetText(), field.IsPlaceHolding());
        List<string> submitted = [];
        // The text is read inside the callback, because the field is emptied by the submit; read
        // afterwards, it would be blank.
        field.RegisterOnSubmitDelegate(done => submitted.Add(done.GetText().TrimEnd('|', '\u00A0')));

        stage.Tap(field.Transform.Position.XY() + new Vector2(100, 0));
        stage.Engine.Step(3);
        InputFeed.TypeText("Hola");
        stage.Engine.Step(2);
        InputFeed.PressKey(Key.Enter);
        InputFeed.ReleaseKey(Key.Enter);
        stage.Engine.Step(2);
        var afterSubmit = field.GetText().TrimEnd('|', '\u00A0');
        // No second tap comes before this key, so it also shows that the field still takes input
        // after a submit and that nothing of "Hola" is left.
        InputFeed.TypeText("y");
        stage.Engine.Step(2);

        Assert.Equal((" ", "", true), placeholder);
        Assert.Equal(["Hola"], submitted);
        Assert.Equal("", afterSubmit);
        Assert.Equal("y", field.GetText().TrimEnd('|', '\u00A0'));
    }

    [GameFact]
    public void A_text_over_the_limit_keeps_its_first_characters_without_an_ellipsis_and_the_caret_stays_at_its_end()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, "Generic.Message", limit: 10);
        field.ShowKeyboard();
        stage.Engine.Step(3);

        field.SetText("abcdefghijk");
        // Read before any frame runs, so the ten characters kept from eleven have no caret after
        // them yet.
        var written = field.text;
        stage.Engine.Run(0.6);
        // The two samples are half a second apart and must catch both phases of the blink, the bar
        // and the no-break space, in either order.
        var blinking = new[] { field.text, Shown(stage, field, 0.5) };

        Assert.Equal("abcdefghij", written);
        Assert.Contains("abcdefghij" + Caret, blinking);
        Assert.Contains("abcdefghij\u00A0", blinking);
        Assert.Throws<InvalidOperationException>(() => field.maxChars = 20);
        // Called directly, truncation counts the dots within the limit: seven letters and three
        // dots make 10, and the caret is put back behind them.
        Assert.Equal("abcdefg..." + Caret, field.TruncateTextCharacters("abcdefghijklmnop" + Caret, true));
    }

    [GameFact]
    public void A_text_wider_than_the_field_turns_right_and_goes_back_left_once_it_fits()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, "Generic.Message");

        field.SetText("A message far too long for the width of this little field");
        // Taken before the second SetText, since the same layout's alignment changes again once
        // the text fits.
        var wide = Alignment(field);
        field.SetText("Short");

        Assert.Equal(HorizontalTextAlignment.Right, wide.Horizontal());
        Assert.Equal(HorizontalTextAlignment.Left, Alignment(field).Horizontal());
    }

    [GameFact]
    public void Pausing_hides_the_keyboard_for_good_and_a_touch_while_it_is_up_does_nothing()
    {
        using var stage = new LegacyStage();
        var field = Field(stage, "Generic.Message");
        var at = field.Transform.Position.XY() + new Vector2(100, 0);
        stage.Tap(at);
        stage.Engine.Step(3);
        // The second tap lands while the keyboard is up; it must neither close it nor start a new
        // change of visibility.
        stage.Tap(at);
        stage.Engine.Step(3);
        var stillUp = (field.IsKeyboardVisible(), field.IsKeyboardChangingVisibility());

        AppRuntime.SetPaused(true);
        stage.Engine.Step(3);
        // Resuming is part of the check: the keyboard hidden by the pause must not come back.
        AppRuntime.SetPaused(false);
        stage.Engine.Step(3);

        Assert.Equal((true, false), stillUp);
        Assert.False(field.IsKeyboardVisible());
    }

    private static TextAlignment Alignment(RichTextField field) => field.GetComponent<ToolkitText>()!.Layout.Alignment;

    private static string Shown(LegacyStage stage, RichTextField field, double after)
    {
        stage.Engine.Run(after);
        return field.text;
    }

    private static RichTextField Field(LegacyStage stage, string? placeholderKey, int limit = 0)
    {
        var field = LegacyKit.RichTextField("Message", placeholderKey, 600, limit);
        // The background sprite is a separate object, so it is put under the stage's screen by
        // itself before the layout settles.
        field.bgSprite!.Transform.SetParent(stage.Screen.Transform);
        stage.Settle();
        return field;
    }
}
