using SkiaSharp;

namespace Quorrel.Harness;

/// <summary>
/// Keeps a picture of the screen as the window does, drawing into it only what changed, and notes in each picture which objects
/// were drawn afresh: those that marked themselves changed and drew somewhere, and how often one of them left every pixel where it
/// drew as it was. Hand <see cref="Draw"/> to <see cref="Compositor.PictureDue"/>.
/// </summary>
public sealed class RedrawLog : IDisposable
{
    private static readonly SKPaint Copying = new() { BlendMode = SKBlendMode.Src };

    private readonly SKSizeI size;
    private readonly SKBitmap kept;
    private readonly SKCanvas canvas;
    private readonly SKBitmap before;
    private readonly SKCanvas beforeCanvas;
    private readonly Dictionary<SceneObject, Redrawing> redrawn = [];
    private bool isFirst = true;

    public RedrawLog(SKSizeI size)
    {
        this.size = size;
        kept = new SKBitmap(size.Width, size.Height);
        canvas = new SKCanvas(kept);
        before = new SKBitmap(size.Width, size.Height);
        beforeCanvas = new SKCanvas(before);
        Compositor.ForgetLastPicture();
    }

    /// <summary>The pictures that drew anything, the first, which draws everything, left out.</summary>
    public int Pictures { get; private set; }

    /// <summary>The pictures after the first that drew the whole screen again.</summary>
    public int WholePictures { get; private set; }

    /// <summary>
    /// The pictures after the first that left every pixel as it was: what drew in them changed nothing that a player could see.
    /// </summary>
    public int UnchangedPictures { get; private set; }

    /// <summary>The pixels drawn afresh in those pictures, all told.</summary>
    public long Pixels { get; private set; }

    /// <summary>Each object drawn afresh: where it stood in its tree, how many pictures drew it afresh and where it drew last.</summary>
    public IEnumerable<Redrawing> Redrawn => redrawn.Values;

    public void Draw()
    {
        var changed = Compositor.DrawChanges(canvas, size);
        if (changed.IsEmpty)
        {
            return;
        }

        if (isFirst)
        {
            isFirst = false;
            CopyBack(SKRectI.Create(size));
            return;
        }

        Pictures++;
        Pixels += Compositor.ChangedRects.Sum(rect => (long)rect.Width * rect.Height);
        if (changed == SKRectI.Create(size))
        {
            WholePictures++;
        }

        UnchangedPictures += Compositor.ChangedRects.TrueForAll(IsAsBefore) ? 1 : 0;
        var picture = PictureLog.Picture;
        foreach (var item in SceneObject.All())
        {
            if (item.DrawnIn == picture && !item.DrawnArea.IsEmpty)
            {
                // The path is taken as it is drawn: some of what is drawn, a puff or a toast, is gone by the end.
                var unchanged = IsAsBefore(item.DrawnArea) ? 1 : 0;
                redrawn[item] = redrawn.TryGetValue(item, out var seen)
                    ? seen with { Pictures = seen.Pictures + 1, Unchanged = seen.Unchanged + unchanged, Area = item.DrawnArea }
                    : new Redrawing(PathOf(item), 1, item.DrawnArea, unchanged);
            }
        }

        foreach (var rect in Compositor.ChangedRects)
        {
            CopyBack(rect);
        }
    }

    /// <summary>Brings the copy of the last picture up to this one there.</summary>
    private void CopyBack(SKRectI area) => beforeCanvas.DrawBitmap(kept, area, area, SKSamplingOptions.Default, Copying);

    /// <summary>Whether the picture holds the same pixels there as the one before it.</summary>
    private bool IsAsBefore(SKRectI area)
    {
        area.Intersect(SKRectI.Create(size));
        var now = kept.GetPixelSpan();
        var then = before.GetPixelSpan();
        var row = kept.RowBytes;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var start = y * row + area.Left * 4;
            if (!now.Slice(start, area.Width * 4).SequenceEqual(then.Slice(start, area.Width * 4)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The objects drawn afresh, by the path from their root, with the pictures they were drawn in, most first.</summary>
    public IEnumerable<string> Report() => redrawn.Values.OrderByDescending(each => each.Pictures).Select(each => each.ToString());

    /// <summary>The names from the root of the object's tree down to the object, joined by '/'.</summary>
    public static string PathOf(SceneObject item)
    {
        var names = new List<string>();
        for (var at = item.Transform; at is not null; at = at.Parent)
        {
            names.Add(at.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <param name="Path">The names from the root of the object's tree down to the object, joined by '/'.</param>
    /// <param name="Unchanged">Of those pictures, how many left every pixel where it drew as it was.</param>
    public sealed record Redrawing(string Path, int Pictures, SKRectI Area, int Unchanged = 0)
    {
        /// <summary>Whether the object, or one above it, has one of the names.</summary>
        public bool IsUnder(IEnumerable<string> names) => Path.Split('/').Any(names.Contains);

        public override string ToString() =>
            $"{Path} in {Pictures} pictures{(Unchanged > 0 ? $", {Unchanged} of them changing nothing there" : "")}, last at {Area}";
    }

    public void Dispose()
    {
        canvas.Dispose();
        kept.Dispose();
        beforeCanvas.Dispose();
        before.Dispose();
    }
}
