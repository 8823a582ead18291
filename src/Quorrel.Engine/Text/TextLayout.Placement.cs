namespace Quorrel.Engine;

// Where each character ends up, for drawing, carets and selections.
public sealed partial class TextLayout
{
    private readonly List<PlacedRun> placedRuns = [];
    private bool isPlaced;

    private float LineHeight => Font.LineHeight * renderedFontSize;

    /// <summary>A line as tall as the text and without width, in front of the character at <paramref name="index"/>.</summary>
    public Rect CaretRect(int index)
    {
        var runs = PlacedRuns();
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
        {
            line--;
        }

        index = Math.Clamp(index, lines[line].Start, lines[line].End);
        var x = LeftOf(0);
        foreach (var run in runs)
        {
            // At a change of direction the caret stays with the character that was typed last.
            if (run.Line == line && index <= run.End && (index > run.Start || run.Start == lines[line].Start))
            {
                x = EdgeAt(run, index);
            }
        }

        return new Rect(x, TopOf(line) - LineHeight, 0, LineHeight);
    }

    /// <summary>The caret position nearest to a local point.</summary>
    public int IndexAt(Vector2 point)
    {
        var runs = PlacedRuns();
        var line = Math.Clamp((int)MathF.Floor((bounds.Max.Y - point.Y) / (LineHeight * LineSpacing)), 0, lines.Count - 1);
        var (nearest, nearestDistance) = (lines[line].Start, float.PositiveInfinity);
        foreach (var run in runs.Where(run => run.Line == line))
        {
            for (var index = run.Start; index <= run.End; index++)
            {
                var distance = Math.Abs(EdgeAt(run, index) - point.X);
                if (distance < nearestDistance && (index == run.End || Shaped.StartsCharacter[index]))
                {
                    (nearest, nearestDistance) = (index, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>Replaces the content of <paramref name="rects"/> by the boxes that cover the characters between two indices.</summary>
    public void SelectionRects(int from, int to, List<Rect> rects)
    {
        rects.Clear();
        foreach (var run in PlacedRuns())
        {
            var (start, end) = (Math.Max(Math.Min(from, to), run.Start), Math.Min(Math.Max(from, to), run.End));
            if (start < end)
            {
                var (first, last) = (EdgeAt(run, start), EdgeAt(run, end));
                rects.Add(new Rect(Math.Min(first, last), TopOf(run.Line) - LineHeight, Math.Abs(last - first), LineHeight));
            }
        }
    }

    private float TopOf(int line) => bounds.Max.Y - line * LineHeight * LineSpacing;

    private float EdgeAt(in PlacedRun run, int index) =>
        run.Left + renderedFontSize * (run.Source.IsRightToLeft ? Shaped.Width(index, run.End) : Shaped.Width(run.Start, index));

    private void ForgetPlacement()
    {
        isPlaced = false;
        ReleaseBlobs();
    }

    private List<PlacedRun> PlacedRuns()
    {
        Update();
        if (!isPlaced)
        {
            isPlaced = true;
            placedRuns.Clear();
            for (var line = 0; line < lines.Count; line++)
            {
                PlaceLine(line);
            }
        }

        return placedRuns;
    }

    private void PlaceLine(int index)
    {
        var line = lines[index];
        var first = placedRuns.Count;
        foreach (var run in Shaped.Runs)
        {
            if (run.Start < line.End && run.End > line.Start)
            {
                placedRuns.Add(new PlacedRun(run, Math.Max(run.Start, line.Start), Math.Min(run.End, line.End), index, 0));
            }
        }

        ReverseStretches(first, level: 2);
        ReverseStretches(first, level: 1);

        var left = LeftOf(line.Width * renderedFontSize);
        for (var i = first; i < placedRuns.Count; i++)
        {
            placedRuns[i] = placedRuns[i] with { Left = left };
            left += Shaped.Width(placedRuns[i].Start, placedRuns[i].End) * renderedFontSize;
        }
    }

    // Reversing every stretch at or above each level, deepest first, turns reading order into the order on screen.
    private void ReverseStretches(int first, byte level)
    {
        for (int start = first, end; start < placedRuns.Count; start = end + 1)
        {
            end = start;
            while (end < placedRuns.Count && placedRuns[end].Source.Level >= level)
            {
                end++;
            }

            placedRuns.Reverse(start, end - start);
        }
    }

    /// <summary>The share of a run that falls on one line.</summary>
    private readonly record struct PlacedRun(TextRun Source, int Start, int End, int Line, float Left);
}
