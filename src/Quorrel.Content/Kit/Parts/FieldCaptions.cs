namespace Quorrel.Content;

/// <summary>
/// Writes a small unit word under each field of a clock's countdown ("02:11:59:54" gets days, hours, minutes and seconds), so that
/// its bare two-digit fields read as a countdown in the player's language. The fields are the figures joined by ":" at the end of the
/// source's text; the last field is the seconds (the first, in a language written from the right, whose clock runs from the right),
/// and each field before it the next larger unit. The captions stand on this object,
/// which lies under the source and as wide, and follow wherever the source's layout puts each field, whichever way the line reads.
/// </summary>
internal sealed class FieldCaptions : SceneBehaviour
{
    // Short words, since each stands under two figures.
    public static readonly string[] UnitKeys = ["Time.Field.Days", "Time.Field.Hours", "Time.Field.Minutes", "Time.Field.Seconds"];

    private readonly CanvasText source;
    private readonly CanvasText[] captions;
    private readonly Func<bool> shown;
    private char[] placedText = [];
    private int placedLength = -1;
    private Rect placedArea;
    private readonly List<Rect> boxes = [];
    private readonly List<(int Start, int End)> fields = [];
    private readonly (int Caption, float Centre)[] centres = new (int, float)[UnitKeys.Length];
    private readonly float[] rooms = new float[UnitKeys.Length];
    private readonly (string? Text, float Width)[] measured = new (string?, float)[UnitKeys.Length];

    public FieldCaptions(CanvasText source, CanvasText[] captions, Func<bool> shown) =>
        (this.source, this.captions, this.shown) = (source, captions, shown);

    protected override void EveryLateFrame()
    {
        var text = shown() ? source.Layout.Characters : [];
        var area = source.RectTransform.Rect;
        if (placedLength == text.Length && text.SequenceEqual(placedText.AsSpan(0, placedLength)) && area == placedArea)
            return;
        if (placedText.Length < text.Length)
            placedText = new char[text.Length];
        text.CopyTo(placedText);
        (placedLength, placedArea) = (text.Length, area);

        Fields(text, fields);
        var shownCount = 0;
        for (var i = 0; i < captions.Length; i++)
        {
            // A clock in a language written from the right writes its fields from the right, the seconds first in the text.
            var field = i - (captions.Length - fields.Count);
            if (Kit.RightToLeft && field >= 0)
                field = fields.Count - 1 - field;
            var (left, width) = field >= 0 ? Extent(fields[field].Start, fields[field].End) : (0f, 0f);
            var caption = captions[i];
            caption.SceneObject.SetActive(field >= 0 && width > 0);
            if (field < 0 || width <= 0)
                continue;

            caption.Text = Quorrel.Assets.Locales.Get(UnitKeys[i]);
            centres[shownCount++] = (i, left + width / 2);
        }

        Fit(centres.AsSpan(0, shownCount), area);
    }

    /// <summary>
    /// Centres each unit under the figures of its own field, wherever the line's direction has put them, in a box no wider than the
    /// room between its neighbours' fields, and gives all of them the size that the most crowded one can have, so that no two
    /// words run together and none looks louder than the others.
    /// </summary>
    private void Fit(Span<(int Caption, float Centre)> shown, Rect area)
    {
        shown.Sort((a, b) => a.Centre.CompareTo(b.Centre));
        var size = float.PositiveInfinity;
        for (var i = 0; i < shown.Length; i++)
        {
            var (index, centre) = shown[i];
            var before = i > 0 ? centre - shown[i - 1].Centre : 2 * (centre - area.XMin);
            var after = i + 1 < shown.Length ? shown[i + 1].Centre - centre : 2 * (area.XMax - centre);
            var room = Math.Max(Math.Min(before, after) - Sizes.Tight, 0);
            var caption = captions[index];
            var wanted = WidthOf(index);
            if (wanted > room)
                size = Math.Min(size, caption.FontSize * room / wanted);
            rooms[index] = room;
            caption.RectTransform.AnchoredPosition = new Vector2(centre - area.Center.X, 0);
        }

        foreach (var (index, _) in shown)
        {
            var caption = captions[index];
            caption.Layout.MaxFontSize = float.IsPositiveInfinity(size) ? 0 : size;
            caption.Width(rooms[index]);
        }
    }

    // The word's width at its full size, whatever size it was last given, measured again only when the word changes, since a
    // word read from the right is laid out anew for each measure.
    private float WidthOf(int index)
    {
        var caption = captions[index];
        if (!ReferenceEquals(measured[index].Text, caption.Text))
        {
            var largest = caption.Layout.MaxFontSize > 0 ? caption.Layout.MaxFontSize : caption.FontSize;
            measured[index] = (caption.Text, caption.Layout.Measure().X * caption.FontSize / largest);
        }

        return measured[index].Width;
    }

    // Where the clock is drawn on the source's line, from its left edge, and how wide.
    private (float Left, float Width) Extent(int start, int end)
    {
        source.Layout.SelectionRects(start, end, boxes);
        if (boxes.Count == 0)
            return (0, 0);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var box in boxes)
            (left, right) = (Math.Min(left, box.X), Math.Max(right, box.X + box.Width));
        return (left, right - left);
    }

    /// <summary>
    /// The start and end of each field of the last run of figures joined by ":" in a text, at most four; none when that run has a
    /// single field and <paramref name="text"/> has more than figures around it, as "Ended 6 seconds ago" does. They replace what
    /// <paramref name="fields"/> held, so that a clock that turns every second finds its fields without allocating.
    /// </summary>
    public static void Fields(ReadOnlySpan<char> text, List<(int Start, int End)> fields)
    {
        fields.Clear();
        var end = text.Length;
        while (end > 0 && !char.IsDigit(text[end - 1]))
            end--;
        var trailing = text.Length - end;
        while (end > 0 && char.IsDigit(text[end - 1]))
        {
            var start = end;
            while (start > 0 && char.IsDigit(text[start - 1]))
                start--;
            fields.Insert(0, (start, end));
            if (start == 0 || text[start - 1] != ':')
                break;
            end = start - 1;
        }

        // A lone figure is a field of the clock's seconds form only where nothing but the lead-in stands before it.
        if (fields.Count == 1 && trailing > 0)
            fields.Clear();
        if (fields.Count > UnitKeys.Length)
            fields.RemoveRange(0, fields.Count - UnitKeys.Length);
    }
}
