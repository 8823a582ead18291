/*
 * Tests text entry at two levels: the filtering of inserted text on a bare TextEditor, and whole
 * fields driven through InputFeed on a Stage. The field tests start from AddFocusedField, which
 * taps the field into focus, then queue input and settle the stage before they assert. Only the
 * caret test draws a picture and reads a pixel from it.
 */
using SkiaSharp;

namespace Quorrel.Engine.Tests;

public class TextInputTests
{
    /// <summary>
    /// A limit of 0 sets no bound. The die takes two UTF-16 units, so "ab" plus it would be 4
    /// against a limit of 3, and it is dropped whole rather than split.
    /// </summary>
    [Theory]
    [InlineData(TextContent.Any, 0, "a\r\nb\u0007", "a b")]
    [InlineData(TextContent.Any, 3, "ab🎲", "ab")]
    [InlineData(TextContent.Digits, 4, "12-34 56", "1234")]
    [InlineData(TextContent.Decimal, 0, "-1.5.-2", "-1.52")]
    public void Only_what_is_allowed_and_fits_whole_goes_in(TextContent content, int limit, string pasted, string expected)
    {
        var editor = new TextEditor { Content = content, CharacterLimit = limit };
        editor.Insert(pasted);
        Assert.Equal(expected, editor.Text);
    }

    [GameFact]
    public void A_field_is_edited_by_keys_and_clipboard_and_submitted_by_enter()
    {
        using var stage = new Stage();
        var input = AddFocusedField(stage);
        string? submitted = null;
        input.Submitted += text => submitted = text;

        // Backspace takes the thumb together with its skin tone, leaving "good game".
        // Shift+Control+Left selects "game", which is cut and pasted at the start, giving
        // "gamegood ".
        InputFeed.TypeText("good game👍🏽");
        InputFeed.TapKey(Key.Backspace);
        InputFeed.TapKey(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
        InputFeed.TapKey(Key.X, KeyModifiers.Control);
        InputFeed.TapKey(Key.Home);
        InputFeed.TapKey(Key.V, KeyModifiers.Control);
        InputFeed.TapKey(Key.Enter);
        stage.Settle();

        Assert.Equal("gamegood ", submitted);
        Assert.False(input.IsFocused);
        Assert.Null(Input.TextEntryArea);
    }

    [GameFact]
    public void A_composition_is_shown_but_not_stored_until_it_is_committed()
    {
        using var stage = new Stage();
        var input = AddFocusedField(stage);

        // While composing, only the text component holds "ni"; the commit replaces it instead of
        // adding to it.
        InputFeed.Compose("ni");
        stage.Settle();
        Assert.Equal(("", "ni"), (input.Text, input.TextComponent.Text));

        InputFeed.TypeText("你");
        stage.Settle();
        Assert.Equal(("你", "你"), (input.Text, input.TextComponent.Text));
    }

    [GameFact]
    public void A_password_is_neither_shown_nor_copied_and_escape_only_leaves_the_field()
    {
        using var stage = new Stage();
        var input = AddFocusedField(stage);
        input.ContentType = TextContent.Password;

        InputFeed.TypeText("abc");
        InputFeed.TapKey(Key.A, KeyModifiers.Control);
        InputFeed.TapKey(Key.C, KeyModifiers.Control);
        stage.Settle();
        // Pressed and stepped just once, so GetKeyDown is asked in the very frame of the press and
        // shows that the field kept Escape to itself.
        InputFeed.PressKey(Key.Escape);
        stage.Engine.Step();

        Assert.Equal(("•••", ""), (input.TextComponent.Text, Clipboard.Text));
        Assert.False(input.IsFocused || Input.GetKeyDown(Key.Escape));
    }

    [GameTheory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Right)]
    public void The_caret_of_an_empty_field_stands_inside_it_at_either_end(TextAlignment alignment)
    {
        using var stage = new Stage();
        var input = AddFocusedField(stage, alignment);
        input.TextComponent.Color = Color.Black;
        stage.Settle();

        var field = ((RectTransform)input.Transform).WorldRect;
        // Probes a column just inside the edge the text is aligned to; black can only be the
        // caret, as the box is white and the text empty.
        var x = alignment == TextAlignment.Left ? field.XMin + 1 : field.XMax - 2;
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        Compositor.Draw(canvas, bitmap.Info.Size);
        // World places count upwards from the bottom and bitmap rows downwards from the top, so y
        // is flipped.
        Assert.Equal(SKColors.Black, bitmap.GetPixel((int)x, (int)(Display.Height - field.Center.Y)));
    }

    private static CanvasTextInput AddFocusedField(Stage stage, TextAlignment? alignment = null)
    {
        var field = stage.Box(400, 100);
        var text = RectTransform.Create("Text", field).SceneObject.Add<CanvasText>();
        text.RectTransform.Stretch();
        text.Alignment = alignment ?? text.Alignment;
        var input = field.SceneObject.Add(new CanvasTextInput { TextComponent = text });
        stage.Tap(Stage.CenterOf(input));
        // Fails here if the tap did not focus the field, before a test's keys go nowhere.
        Assert.NotNull(Input.TextEntryArea);
        return input;
    }
}
