namespace Quorrel.Workbench;

/// <summary>The texts on the screen that run past the box they were laid out in, even at their smallest size.</summary>
internal static class TextFit
{
    // A unit of slack, for the rounding of a text that just fits.
    private const float Slack = 1;

    public static List<string> Overflowing()
    {
        List<string> found = [];
        foreach (var item in SceneObject.All())
        {
            if (!item.ActiveInHierarchy || IsTyped(item) || LayoutOf(item) is not { Text.Length: > 0 } layout)
            {
                continue;
            }

            var (area, size) = (layout.Area, layout.Bounds.Size);
            if ((area.Width > 0 && size.X > area.Width + Slack) || (area.Height > 0 && size.Y > area.Height + Slack))
            {
                found.Add(FormattableString.Invariant(
                    $"A text runs past its box ({size.X:0}x{size.Y:0} in {area.Width:0}x{area.Height:0}): {item.Transform.Path} \"{layout.Text.ReplaceLineEndings(" ")}\""));
            }
        }

        return found;
    }

    // What a player types scrolls inside its field, as a long line should.
    private static bool IsTyped(SceneObject item) =>
        item.GetComponent<TextWidgets.TextField>() != null || item.GetComponent<KorvaneLib.TextField>() != null
        || item.GetComponentInParent<CanvasTextInput>() != null;

    private static TextLayout? LayoutOf(SceneObject item) =>
        item.GetComponent<CanvasText>() is { Enabled: true } label ? label.Layout
        : item.GetComponent<TextRenderer>() is { Enabled: true } text ? text.Layout
        : null;
}
