/*
 * Turns keystrokes into edits while the field is focused. OnKeystroke inserts typed text or passes
 * a key to Press, which drives the editor; then it redraws, announces a changed text and submits
 * on Enter, in that order, so ValueChanged listeners hear of an edit before Submitted is raised.
 */
namespace Quorrel.Engine;

public partial class CanvasTextInput
{
    public void OnKeystroke(Keystroke stroke)
    {
        if (!IsFocused)
            return;

        var before = Text;
        if (stroke.Text is { } typed)
        {
            // Cleared before Show, which would otherwise draw the composed text beside the typed
            // text that replaces it.
            composition = "";
            editor.Insert(typed);
        }
        else if (Input.Composition.Length == 0)
        {
            // During composition the keys belong to the input method, so they neither move the
            // caret nor erase.
            Press(stroke.Key, stroke.Modifiers.HasFlag(KeyModifiers.Shift), stroke.Modifiers.HasFlag(KeyModifiers.Control));
        }

        Show();
        AnnounceChangeFrom(before);
        if (stroke.Key == Key.Enter && !IsMultiLine && Input.Composition.Length == 0)
            Submit();
    }

    private void Press(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Move(key == Key.Left ? -1 : 1, byWord: control, extend: shift);
                break;
            case Key.Up or Key.Down when IsMultiLine:
                var mark = TextComponent.Layout.CaretRect(editor.Caret);
                // Aims one caret height above or below the caret's centre; y grows upwards, so Up
                // adds.
                editor.MoveTo(TextComponent.Layout.IndexAt(mark.Center + new Vector2(0, key == Key.Up ? mark.Height : -mark.Height)), shift);
                break;
            // Up and Down get to these cases only in a single-line field, where they act as Home
            // and End.
            case Key.Home or Key.Up:
                editor.MoveTo(0, shift);
                break;
            case Key.End or Key.Down:
                editor.MoveTo(Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(key == Key.Backspace ? -1 : 1, byWord: control);
                break;
            case Key.Enter when IsMultiLine:
                editor.Insert("\n");
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            // In a password field these keys match no case, so the clipboard is left alone.
            case Key.C or Key.X when control && editor.HasSelection && ContentType != TextContent.Password:
                Clipboard.Text = editor.SelectedText;
                if (key == Key.X)
                    editor.Insert("");
                break;
            case Key.V when control:
                editor.Insert(Clipboard.Text);
                break;
            case Key.Escape:
                // It leaves the field; only a second press should go on to close the screen.
                Input.Swallow(Key.Escape);
                Deselect();
                break;
        }
    }

    private void Submit()
    {
        Submitted?.Invoke(Text);
        if (!KeepsFocusOnSubmit)
            Deselect();
    }
}
