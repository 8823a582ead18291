using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// Which objects changed how they look since the last picture, and where on the screen each of them drew in it. An object that
/// changes is marked, and the pixels that it covered join the part of the screen to draw again; when that part is drawn, the marked
/// objects note where they draw now, and that joins it too. A picture with nothing marked is not drawn at all.
/// </summary>
/// <remarks>
/// A change marks the object as it happens, from whatever setter made it: what the object covered is known then, and it may be
/// gone by the next picture. Drawing calls note themselves for the object being drawn, <see cref="Owner"/>.
/// </remarks>
internal static class PictureLog
{
    // Antialiased edges reach into the pixel beyond.
    private const float Bleed = 2;

    private const int MostMarked = 8192;

    // Frames further apart than this are steps, not a movement.
    private const double MovingGapSeconds = 0.05;

    private static readonly List<SceneObject> Marked = [];
    private static readonly List<SceneObject> MarkedAgain = [];
    private static readonly SKRegion dirty = new();
    private static readonly SKRegion uncovered = new();
    private static SKRectI surface;
    private static long picture;
    private static bool isWhole = true;
    private static bool isNotingAll;
    private static bool isKept;
    private static SKRegion? part;
    private static SKRectI partBounds;
    private static bool isFollowingUp;

    /// <summary>Counts the pictures begun, to tell one from the next.</summary>
    public static long Picture => picture;

    /// <summary>True while a picture for the screen is being drawn, and its calls are noted.</summary>
    public static bool IsOn { get; private set; }

    /// <summary>True while a picture for the screen is being drawn in part: only what changed, and what lies in the same place.</summary>
    public static bool IsDrawingPart => IsOn && !isNotingAll;

    /// <summary>The object whose drawing calls are being made.</summary>
    public static SceneObject? Owner { get; set; }

    /// <summary>Whether an object that changed in the last picture had changed in the frame before as well.</summary>
    public static bool WasMoving { get; private set; }

    /// <summary>Whether the next picture, on a surface of that size, has anything to draw.</summary>
    public static bool HasChangesOn(SKSizeI size) =>
        isWhole || Marked.Count > 0 || MarkedAgain.Count > 0 || !dirty.IsEmpty || SKRectI.Create(size) != surface;

    /// <summary>Whether the object being drawn now is one that changed, or the whole picture is being drawn afresh.</summary>
    public static bool IsOwnerChanged => IsOn && (isNotingAll || Owner is { IsMarkedInPicture: true });

    /// <summary>
    /// Whether the object being drawn now changed in the frame before this one as well, as in a tween, and may go on changing; one
    /// that changed once, or in steps, stands still until its next change.
    /// </summary>
    public static bool IsOwnerMoving => IsOn && Owner is { IsMarkedInPicture: true, IsMoving: true };

    /// <summary>
    /// Whether the object's drawing calls can be left out of the part being drawn now: it did not change, and drew nowhere in it. In a
    /// pass that follows the first, what changed has already said where it draws now, and is left out alike.
    /// </summary>
    public static bool IsOutsidePart(SceneObject item) =>
        part is not null && (isFollowingUp || !item.IsMarkedInPicture) && IsOutside(item.DrawnArea);

    /// <summary>
    /// Whether nothing beneath the object, itself included, needs walking for the part being drawn now: none of it changed, and none
    /// of it drew anywhere in that part. In a pass that follows the first, the first has walked what changed and noted where all of
    /// it draws now.
    /// </summary>
    public static bool IsTreeOutsidePart(SceneObject item) =>
        part is not null && (isFollowingUp || item.ChangedBelowIn != picture) && IsOutside(item.TreeArea);

    /// <summary>Sets the part of the surface that the pass being drawn covers; none while the whole is drawn.</summary>
    /// <param name="followsUp">
    /// The pass draws what the changed objects now cover beyond the part of the first: a changed object that draws only elsewhere, as
    /// a ring that empties while a spark moves on, is not drawn a second time to be clipped away.
    /// </param>
    public static void DrawPart(SKRegion? drawn, bool followsUp = false)
    {
        part = IsOn && !isNotingAll ? drawn : null;
        partBounds = part?.Bounds ?? SKRectI.Empty;
        isFollowingUp = part is not null && followsUp;
    }

    // Most tests fail on the bounds alone, without asking the region.
    private static bool IsOutside(SKRectI area) =>
        area.IsEmpty || !partBounds.IntersectsWith(area) || !part!.Intersects(area);

    /// <summary>
    /// Grows with every change marked and every picture begun, whether or not a host keeps pictures: while it stands still, nothing on
    /// the screen has moved, shown, hidden or changed its look.
    /// </summary>
    public static long Changes { get; private set; }

    /// <summary>
    /// Marks an object as changed, in its place, its size, its showing or what it is made of: what lies under the pointer may have
    /// changed too, unless nothing on the object answers the pointer (what moves along beneath it is marked for itself). Where it drew
    /// last is drawn again, and so is where it draws next.
    /// </summary>
    public static void Mark(SceneObject item)
    {
        if (item.MayTakePointer())
        {
            PointerEvents.NoteTargetsChanged();
        }

        MarkLook(item);
    }

    /// <summary>Marks an object as changed only in how it looks, as in its colour, its text or its pose, and not in its place.</summary>
    public static void MarkLook(SceneObject item)
    {
        Changes++;
        if (item.DrawnArea.IsEmpty && !item.MayDraw())
        {
            return;
        }

        if (IsOn)
        {
            // A change made while drawing, such as a sprite settling on the pixel grid, is for the next picture.
            MarkedAgain.Add(item);
            FrameLoop.AskFrameWithin(0);
            return;
        }

        // Until some host keeps a picture, as the window does, there is nothing to mark changes against.
        if (item.IsMarkedInPicture || !isKept)
        {
            return;
        }

        // A window out of sight draws no pictures; rather than hold on to everything that changes meanwhile, it draws the next whole.
        if (Marked.Count >= MostMarked)
        {
            End();
            isWhole = true;
            return;
        }

        item.IsMarkedInPicture = true;
        item.IsMoving = item.MarkedInFrame == Clock.FrameCount - 1 && Clock.PreciseRealTime - item.MarkedAt < MovingGapSeconds;
        (item.MarkedInFrame, item.MarkedAt) = (Clock.FrameCount, Clock.PreciseRealTime);
        Marked.Add(item);
        if (!item.DrawnArea.IsEmpty)
        {
            dirty.Op(item.DrawnArea, SKRegionOperation.Union);
        }
    }

    /// <summary>Marks the object and everything beneath it.</summary>
    public static void MarkTree(SceneObject item)
    {
        Mark(item);
        var transform = item.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            MarkTree(transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>Marks the object being drawn for the next picture as well.</summary>
    public static void MarkOwnerAgain()
    {
        if (IsOn && Owner is { } owner)
        {
            MarkLook(owner);
        }
    }

    /// <summary>Makes the next picture count as wholly changed, as after the window lost what it showed.</summary>
    public static void Forget()
    {
        PointerEvents.NoteTargetsChanged();
        Changes++;
        isWhole = true;
    }

    private const int PicturesUntilBusy = 3;
    private static int movingPictures;

    /// <summary>
    /// Starts a picture on a surface of that size, and says which part of it is to be drawn: empty when nothing changed, everything
    /// when the size changed or the last picture was forgotten.
    /// </summary>
    public static SKRegion Begin(SKSizeI size)
    {
        Changes++;
        picture++;
        isKept = true;
        var bounds = SKRectI.Create(size);
        isNotingAll = isWhole || bounds != surface;
        if (isNotingAll)
        {
            dirty.SetRect(bounds);
        }

        WasMoving = false;
        foreach (var item in Marked)
        {
            item.DrawnArea = SKRectI.Empty;
            WasMoving |= item.IsMoving;

            // Where it stands now, which may be beneath other objects than when it changed.
            for (var above = item.IsDestroyed ? null : item; above is not null && above.ChangedBelowIn != picture; above = above.Transform.Parent?.SceneObject)
            {
                above.ChangedBelowIn = picture;
            }
        }

        // Something that moves from frame to frame keeps the decorations at their full pace; two of their own steps that fall in
        // frames in a row do not.
        movingPictures = WasMoving ? movingPictures + 1 : 0;
        if (movingPictures >= PicturesUntilBusy)
            IdleSteps.NoteBusy();

        (surface, isWhole, IsOn) = (bounds, false, true);
        return dirty;
    }

    /// <summary>Notes a call that draws within <paramref name="local"/>, in the canvas's current space.</summary>
    /// <param name="spread">How far beyond the rectangle it may draw, as an outline or a blur does, in the same units.</param>
    public static void Note(SKCanvas canvas, SKRect local, float spread = 0)
    {
        if (!IsOn || Owner is not { } owner || !(isNotingAll || owner.IsMarkedInPicture))
        {
            return;
        }

        var matrix = canvas.TotalMatrix;
        var reach = matrix.MapRect(local.Standardized);
        var scale = Math.Max(Math.Abs(matrix.ScaleX) + Math.Abs(matrix.SkewX), Math.Abs(matrix.ScaleY) + Math.Abs(matrix.SkewY));
        reach.Inflate(spread * scale + Bleed, spread * scale + Bleed);

        // What a mask or the part being drawn cuts away may show at the next change, so only the surface bounds it.
        var outer = new SKRectI(
            (int)MathF.Floor(reach.Left), (int)MathF.Floor(reach.Top), (int)MathF.Ceiling(reach.Right), (int)MathF.Ceiling(reach.Bottom));
        var touched = SKRectI.Intersect(outer, surface);
        if (touched.IsEmpty)
        {
            return;
        }

        owner.DrawnArea = owner.DrawnIn == picture ? Union(owner.DrawnArea, touched) : touched;
        owner.DrawnIn = picture;
    }

    /// <summary>
    /// Where the changed objects draw now that was not already being drawn again, after a first pass over the picture. The region is
    /// the log's own, good until the next picture.
    /// </summary>
    public static SKRegion Uncovered()
    {
        uncovered.SetEmpty();
        foreach (var item in Marked)
        {
            if (!item.DrawnArea.IsEmpty && !dirty.Contains(item.DrawnArea))
            {
                uncovered.Op(item.DrawnArea, SKRegionOperation.Union);
            }
        }

        uncovered.Op(dirty, SKRegionOperation.Difference);
        return uncovered;
    }

    /// <summary>Ends the picture: from now on changes count towards the next one.</summary>
    public static void End()
    {
        IsOn = false;
        isNotingAll = false;
        Owner = null;
        part = null;
        isFollowingUp = false;
        foreach (var item in Marked)
        {
            item.IsMarkedInPicture = false;
        }

        Marked.Clear();
        dirty.SetEmpty();
        foreach (var item in MarkedAgain)
        {
            MarkLook(item);
        }

        IsSettled = MarkedAgain.Count == 0;
        MarkedAgain.Clear();
    }

    /// <summary>Whether nothing in the last picture asked to be drawn again, as what moved and now stands still does.</summary>
    public static bool IsSettled { get; private set; }

    private static SKRectI Union(SKRectI a, SKRectI b) =>
        a.IsEmpty ? b : b.IsEmpty ? a : new SKRectI(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
}
