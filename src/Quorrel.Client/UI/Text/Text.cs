/*
 * Keeps a label's text within its character limit and hides the difference between toolkit and
 * canvas text meshes. Both the text and the limit setters cut with an ellipsis, so the rule holds
 * whichever is set last. Outline and size go to the mesh that is present, and a mesh of another
 * kind, or none, is skipped or answered with a default.
 */
using Quorrel.UI;

namespace TextWidgets;

/// <summary>A label: a rich text that keeps to its character limit with an ellipsis and takes no touches unless told to.</summary>
public class Text : RichTextWidget
{
    /// <summary>
    /// Indexed by anchor 0 to 8, row by row from the top left. Side is the sign of the half-width
    /// shift: with bounds 10 wide, anchor 3 moves by 5, anchor 5 by -5 and anchor 4 by 0.
    /// </summary>
    private static readonly (TextAlignment Alignment, int Side)[] anchors =
    [
        (TextAlignment.TopLeft, 1), (TextAlignment.Top, 0), (TextAlignment.TopRight, -1),
        (TextAlignment.MidlineLeft, 1), (TextAlignment.Center, 0), (TextAlignment.MidlineRight, -1),
        (TextAlignment.BottomLeft, 1), (TextAlignment.Bottom, 0), (TextAlignment.BottomRight, -1),
    ];

    /// <summary>
    /// A lower limit cuts the text already shown. The cut text replaces the full one, so raising
    /// the limit later does not bring the lost characters back.
    /// </summary>
    public override int maxChars
    {
        get => base.maxChars;
        set
        {
            base.maxChars = value;
            var shown = base.text;
            if (value > 0 && value < shown.Length)
                base.text = TruncateTextCharacters(shown, true);
        }
    }

    public override string text
    {
        get => base.text;
        set => base.text = maxChars > 0 && value != null && value.Length > maxChars ? TruncateTextCharacters(value, true) : value!;
    }

    /// <summary>Kept as four bytes, so a channel reads back to the nearest 1/255.</summary>
    public Color outlineColor
    {
        get
        {
            var stored = textMesh switch
            {
                ToolkitText toolkit => toolkit.OutlineColor,
                CanvasText canvas => canvas.OutlineColor,
                _ => Color.Clear,
            };
            return new Color(stored.R, stored.G, stored.B, stored.A);
        }
        set
        {
            var stored = new Color(Byte(value.R), Byte(value.G), Byte(value.B), Byte(value.A));
            switch (textMesh)
            {
                case ToolkitText toolkit:
                    toolkit.OutlineColor = stored;
                    break;
                case CanvasText canvas:
                    canvas.OutlineColor = stored;
                    break;
            }
        }
    }

    public static TextAlignment ConvertAnchorToAlignment(int anchor) =>
        anchor is >= 0 and < 9 ? anchors[anchor].Alignment : TextAlignment.Center;

    /// <summary>How far an anchored text moves sideways to sit on its anchor.</summary>
    public static Vector3 GetOffsetFromAnchor(int anchor, Bounds bounds) =>
        anchor is >= 0 and < 9 ? new Vector3(anchors[anchor].Side * bounds.Size.X / 2, 0, 0) : Vector3.Zero;

    public Vector2 GetRectDimensions() => textMesh switch
    {
        CanvasText canvas when canvas.Transform is RectTransform rect => rect.SizeDelta,
        _ => new Vector2(Layout.Area.Width, Layout.Area.Height),
    };

    /// <summary>
    /// A canvas text takes both numbers as its rect size; a toolkit text takes the width as its
    /// wrap width and only the height in its layout area.
    /// </summary>
    public void SetRectDimensions(float width, float height)
    {
        switch (textMesh)
        {
            case CanvasText canvas when canvas.Transform is RectTransform rect:
                rect.SizeDelta = new Vector2(width, height);
                break;
            case ToolkitText toolkit:
                toolkit.WrapWidth = width;
                toolkit.Layout.Area = toolkit.Layout.Area with { Height = height };
                break;
        }
    }

    /// <summary>
    /// Without a mesh the colour is dropped, not kept for later.
    /// </summary>
    public void SetTextColor(Color color)
    {
        if (textMesh != null)
            fontColor = color;
    }

    protected override void OnReset()
    {
        base.OnReset();
        HasInput = false;
    }

    /// <summary>
    /// Clamps to 0..1 and snaps to a 1/255 step: 0.5 becomes 127.5, rounds to the even 128 and is
    /// kept as 128/255, about 0.502.
    /// </summary>
    private static float Byte(float channel) => MathF.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven) / 255;
}
