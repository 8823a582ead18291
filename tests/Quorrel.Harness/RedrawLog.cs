using SkiaSharp;

namespace Quorrel.Harness;

/// <summary>
/// Keeps a picture of the screen as the window does, drawing into it only what changed, and notes in each picture which objects
/// were drawn afresh: those that marked themselves changed and drew somewhere. Hand <see cref="Draw"/> to
/// <see cref="Compositor.PictureDue"/>.
/// </summary>
public sealed class RedrawLog : IDisposable
{
    private readonly SKSizeI size;
    private readonly SKBitmap kept;
    private readonly SKCanvas canvas;
    private readonly Dictionary<SceneObject, Redrawing> redrawn = [];
    private bool isFirst = true;

    public RedrawLog(SKSizeI size)
    {
        this.size = size;
        kept = new SKBitmap(size.Width, size.Height);
        canvas = new SKCanvas(kept);
        Compositor.ForgetLastPicture();
    }

    /// <summary>The pictures that drew anything, the first, which draws everything, left out.</summary>
    public int Pictures { get; private set; }

    /// <summary>The pictures after the first that drew the whole screen again.</summary>
    public int WholePictures { get; private set; }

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
            return;
        }

        Pictures++;
        Pixels += Compositor.ChangedRects.Sum(rect => (long)rect.Width * rect.Height);
        if (changed == SKRectI.Create(size))
        {
            WholePictures++;
        }

        var picture = PictureLog.Picture;
        foreach (var item in SceneObject.All())
        {
            if (item.DrawnIn == picture && !item.DrawnArea.IsEmpty)
            {
                // The path is taken as it is drawn: some of what is drawn, a puff or a toast, is gone by the end.
                redrawn[item] = redrawn.TryGetValue(item, out var seen)
                    ? seen with { Pictures = seen.Pictures + 1, Area = item.DrawnArea }
                    : new Redrawing(PathOf(item), 1, item.DrawnArea);
            }
        }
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
    public sealed record Redrawing(string Path, int Pictures, SKRectI Area)
    {
        /// <summary>Whether the object, or one above it, has one of the names.</summary>
        public bool IsUnder(IEnumerable<string> names) => Path.Split('/').Any(names.Contains);

        public override string ToString() => $"{Path} in {Pictures} pictures, last at {Area}";
    }

    public void Dispose()
    {
        canvas.Dispose();
        kept.Dispose();
    }
}
