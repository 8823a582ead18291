using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// What a picture drew, one entry a drawing call in the order of the calls: a key for what the call drew, how and where, and the
/// pixels that it touched. Comparing the calls of two pictures in a row finds the part of the screen that changed, so that a host
/// that keeps its last picture need draw only that part, and nothing at all when nothing moved.
/// </summary>
/// <remarks>
/// Every call that draws on the screen's canvas notes itself here. A cache of drawing data that is made again when its content
/// changes takes a fresh <see cref="NextVersion"/> each time and puts that in its key, since a freed native object's address may
/// come back with other content.
/// </remarks>
internal static class PictureLog
{
    // Antialiased edges reach into the pixel beyond.
    private const float Bleed = 2;

    private static List<Entry> entries = [];
    private static List<Entry> previous = [];
    private static SKSizeI previousSize;
    private static int clipKey;
    private static long versions;

    /// <summary>True while a picture for the screen is being drawn, and its calls are noted.</summary>
    public static bool IsOn { get; private set; }

    /// <summary>A number that was never given before.</summary>
    public static long NextVersion() => Interlocked.Increment(ref versions);

    public static void Begin()
    {
        entries.Clear();
        clipKey = 0;
        IsOn = true;
    }

    /// <summary>Stops noting, as while drawing into something other than the screen.</summary>
    public static bool Pause()
    {
        var wasOn = IsOn;
        IsOn = false;
        return wasOn;
    }

    public static void Resume(bool wasOn) => IsOn = wasOn;

    /// <summary>Notes a call that draws within <paramref name="local"/>, in the canvas's current space.</summary>
    /// <param name="content">Stands for everything else that decides what the call draws: colours, pictures, shapes.</param>
    /// <param name="spread">How far beyond the rectangle it may draw, as an outline or a blur does, in the same units.</param>
    public static void Note(SKCanvas canvas, SKRect local, int content, float spread = 0)
    {
        if (!IsOn)
        {
            return;
        }

        var matrix = canvas.TotalMatrix;
        var clip = canvas.DeviceClipBounds;
        var reach = matrix.MapRect(local.Standardized);
        var scale = Math.Max(Math.Abs(matrix.ScaleX) + Math.Abs(matrix.SkewX), Math.Abs(matrix.ScaleY) + Math.Abs(matrix.SkewY));
        reach.Inflate(spread * scale + Bleed, spread * scale + Bleed);
        var outer = new SKRectI(
            (int)MathF.Floor(reach.Left), (int)MathF.Floor(reach.Top), (int)MathF.Ceiling(reach.Right), (int)MathF.Ceiling(reach.Bottom));
        var touched = SKRectI.Intersect(outer, clip);
        if (touched.IsEmpty)
        {
            return;
        }

        var placement = HashCode.Combine(matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY);
        entries.Add(new Entry(HashCode.Combine(content, local, placement, clip, clipKey), touched));
    }

    /// <summary>Notes a clip to a shape that the clip's bounds alone do not describe, such as a rounded one.</summary>
    public static void NoteClip(SKCanvas canvas, int shape)
    {
        if (IsOn)
        {
            var matrix = canvas.TotalMatrix;
            clipKey = HashCode.Combine(clipKey, shape, matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY);
        }
    }

    /// <summary>Ends the picture, and says which pixels were drawn otherwise than in the last one: all of them at first.</summary>
    public static SKRectI End(SKSizeI size)
    {
        IsOn = false;
        var changed = SKRectI.Empty;
        if (size != previousSize)
        {
            changed = SKRectI.Create(size);
        }
        else
        {
            var count = Math.Max(entries.Count, previous.Count);
            for (var i = 0; i < count; i++)
            {
                var (now, before) = (i < entries.Count ? entries[i] : default, i < previous.Count ? previous[i] : default);
                if (now.Key != before.Key || now.Touched != before.Touched)
                {
                    changed = Union(Union(changed, now.Touched), before.Touched);
                }
            }
        }

        (entries, previous, previousSize) = (previous, entries, size);
        return changed;
    }

    /// <summary>Makes the next picture count as wholly changed, as after the window lost what it showed.</summary>
    public static void Forget() => previousSize = default;

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new SKRectI(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));

    private readonly record struct Entry(int Key, SKRectI Touched);
}
