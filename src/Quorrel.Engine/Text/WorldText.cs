namespace Quorrel.Engine;

/// <summary>
/// Rich text in the world, laid out in a rectangle. The rarer settings are those of its <see cref="TextRenderer.Layout"/>.
/// </summary>
public class WorldText : TextRenderer
{
    private Vector2 size;

    public string Text { get => Layout.Text; set => Layout.Text = value; }
    public FontStyles Style { get => Layout.Style; set => Layout.Style = value; }
    public TextAlignment Alignment { get => Layout.Alignment; set => Layout.Alignment = value; }
    public bool AutoSize { get => Layout.AutoSize; set => Layout.AutoSize = value; }

    /// <summary>
    /// The size of the object's <see cref="RectTransform"/>, or else of a rectangle centred on the object. Without any size the text is
    /// aligned to the object's position.
    /// </summary>
    public Vector2 Size
    {
        get => Area.Size;
        set
        {
            size = value;
            Rectangle?.SizeDelta = value;
        }
    }

    public float RenderedWidth => Arranged.RenderedWidth;
    public int LineCount => Arranged.LineCount;

    public override Bounds LocalBounds => Text.Length == 0 ? default : Arranged.Bounds;

    // The area is that of the rectangle, which a layout may have changed.
    private protected override int LookKey => HashCode.Combine(Arranged.Version, base.LookKey, size);

    private RectTransform? Rectangle => IsAttached ? Transform as RectTransform : null;
    private Rect Area => Rectangle?.Rect ?? Rect.FromCenter(Vector2.Zero, size);

    private TextLayout Arranged
    {
        get
        {
            Layout.Area = Area;
            return Layout;
        }
    }

    /// <summary>Lays the text out now, even on an inactive object.</summary>
    public void ForceUpdate() => Arranged.Update();

    protected override void WhenCreated()
    {
        if (size != Vector2.Zero)
        {
            Size = size;
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        ForceUpdate();
        DrawText(context, Color);
    }
}
