using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Puts the picture together: every camera by depth, then the overlays.</summary>
public static class Compositor
{
    private static readonly DrawContext Context = new();
    private static readonly Dictionary<Camera, Collection> ByCamera = [];
    private static readonly Collection Overlays = new();
    private static readonly SKRegion Changed = new();
    private static MaskSet masks = Overlays.Masks;
    private static bool isInFrameLoop;
    private static int camerasKey;

    /// <summary>Raised in each frame's drawing phase, for a host to call <see cref="Draw"/>.</summary>
    public static event Action? PictureDue
    {
        add
        {
            JoinFrameLoop();
            Hosts += value;

            // What changed while no host drew was not marked.
            PictureLog.Forget();
            Texture.StartReadingAhead();
        }
        remove => Hosts -= value;
    }

    private static event Action? Hosts;

    /// <summary>True while something draws the game's pictures.</summary>
    internal static bool HasHost => Hosts is not null;

    /// <summary>Shows where no camera draws, and beside the screen in a window of another shape.</summary>
    public static Color Backdrop
    {
        get;
        set
        {
            if (field != value)
            {
                PictureLog.Forget();
            }

            field = value;
        }
    } = Color.Black;

    /// <summary>Where the screen lies on a surface: as large as fits, in the middle, on whole pixels.</summary>
    public static SKRectI Fit(SKSizeI surface)
    {
        var scale = Math.Min((float)surface.Width / Display.Width, (float)surface.Height / Display.Height);
        var size = new SKSizeI(Math.Max(1, Maths.RoundToInt(Display.Width * scale)), Math.Max(1, Maths.RoundToInt(Display.Height * scale)));
        return SKRectI.Create((surface.Width - size.Width) / 2, (surface.Height - size.Height) / 2, size.Width, size.Height);
    }

    /// <summary>Draws the present state of the world on a surface of the given size.</summary>
    /// <param name="isSnapshot">For a single picture: everything is drawn as sharp as if it stood still.</param>
    public static void Draw(SKCanvas canvas, SKSizeI surface, bool isSnapshot = false) => DrawWhole(canvas, surface, isSnapshot);

    /// <summary>
    /// For a host that keeps its last picture: draws only the part of the surface that would look otherwise than in the picture that
    /// this drew last, and says which part that is, empty when nothing changed.
    /// </summary>
    /// <param name="redrawsWhole">
    /// When anything changed, draws the whole surface, for a host that does not keep its last picture; the part that changed is said
    /// all the same.
    /// </param>
    /// <remarks>
    /// Nothing at all is drawn, or even walked, when nothing was marked as changed. Otherwise the part where the changed objects drew
    /// last is drawn first, which tells where they draw now; what of that lies outside it follows in a second pass.
    /// </remarks>
    public static SKRectI DrawChanges(SKCanvas canvas, SKSizeI surface, bool redrawsWhole = false)
    {
        ChangedRects.Clear();
        DrawList.MarkChangedLooks();
        if (CamerasKey() is var cameras && cameras != camerasKey)
        {
            camerasKey = cameras;
            PictureLog.Forget();
        }

        if (!PictureLog.HasChangesOn(surface))
        {
            return SKRectI.Empty;
        }

        // The part is kept from one picture to the next: a picture at rest, a step of a decoration, should not allocate.
        var changed = Changed;
        changed.SetRegion(PictureLog.Begin(surface));
        try
        {
            DrawPart(canvas, surface, redrawsWhole ? null : changed, beginsPicture: true);
            var uncovered = PictureLog.Uncovered();
            if (!uncovered.IsEmpty)
            {
                if (!redrawsWhole)
                {
                    DrawPart(canvas, surface, uncovered, beginsPicture: false);
                }

                changed.Op(uncovered, SKRegionOperation.Union);
            }
        }
        finally
        {
            PictureLog.End();
        }

        if (changed.IsRect)
        {
            ChangedRects.Add(changed.Bounds);
            return changed.Bounds;
        }

        using var rects = changed.CreateRectIterator();
        while (rects.Next(out var rect))
        {
            ChangedRects.Add(rect);
        }

        return changed.Bounds;
    }

    /// <summary>
    /// Whether something in the last picture that <see cref="DrawChanges"/> drew was moving, as in a tween, and not a single change or
    /// a step: a host that rests between frames should then not rest before the next frame.
    /// </summary>
    public static bool WasMoving => PictureLog.WasMoving;

    /// <summary>
    /// Whether the last picture that <see cref="DrawChanges"/> drew is as a snapshot would be: nothing in it moved, and nothing is
    /// to be drawn again to stand still.
    /// </summary>
    public static bool IsSettled => !PictureLog.WasMoving && PictureLog.IsSettled;

    /// <summary>The part that the last <see cref="DrawChanges"/> drew, as rectangles that do not overlap.</summary>
    public static List<SKRectI> ChangedRects { get; } = [];

    /// <summary>Makes the next <see cref="DrawChanges"/> draw everything, as after the window lost its picture.</summary>
    public static void ForgetLastPicture() => PictureLog.Forget();

    private static int CamerasKey()
    {
        // By index: a list's enumerator, taken through the interface, is a box in every frame of a screen with a camera.
        var key = Camera.All.Count;
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var camera = Camera.All[i];
            key = HashCode.Combine(key, camera.WorldToScreen, camera.Background, camera.CullingMask, camera.Depth, camera.TargetTexture);
        }

        return key;
    }

    private static void DrawPart(SKCanvas canvas, SKSizeI surface, SKRegion? part, bool beginsPicture)
    {
        // The first pass walks the picture even when none of it is drawn again, for the changed objects to say where they are now.
        if (part?.IsEmpty == true && !beginsPicture)
        {
            return;
        }

        canvas.Save();
        if (part is not null)
        {
            canvas.ClipRegion(part);
        }

        PictureLog.DrawPart(part, followsUp: !beginsPicture);
        DrawWhole(canvas, surface, isSnapshot: false, canvas.Context, beginsPicture);
        PictureLog.DrawPart(null);
        canvas.Restore();
    }

    private static void DrawWhole(SKCanvas canvas, SKSizeI surface, bool isSnapshot, GRRecordingContext? gpu = null, bool beginsPicture = true)
    {
        var screen = Fit(surface);
        if (beginsPicture)
        {
            RasterCache.BeginPicture();
            DrawList.Sort();
            ForgetGoneCameras();
            DrawRenderTextures(screen.Size, gpu ?? canvas.Context, isSnapshot);
        }

        // A first camera that paints its whole view over a screen that fills the surface leaves none of the backdrop to be seen.
        if (screen.Size != surface || FirstBackground() is not { A: >= 1 })
        {
            canvas.Clear(Backdrop.ToSkia());
        }

        canvas.Save();
        canvas.ClipRect(screen);
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].TargetTexture == null)
            {
                DrawView(canvas, Camera.All[i], screen, isSnapshot);
            }
        }

        DrawView(canvas, null, screen, isSnapshot);
        canvas.Restore();
    }

    private static Color? FirstBackground()
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].TargetTexture == null)
            {
                return Camera.All[i].Background;
            }
        }

        return null;
    }

    internal static void JoinFrameLoop()
    {
        if (!isInFrameLoop)
        {
            isInFrameLoop = true;
            FrameLoop.Add(FramePhase.Draw, RunPhase);
        }
    }

    private static void RunPhase()
    {
        Camera.RaisePreCull();
        DrawList.AnnounceVisibility();
        Camera.RaisePreRender();
        Hosts?.Invoke();
        Camera.RaisePostRender();
    }

    private static void DrawRenderTextures(SKSizeI size, GRRecordingContext? gpu, bool isSnapshot)
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].TargetTexture is { IsDestroyed: false } target)
            {
                var canvas = target.BeginDrawing(size, gpu);
                canvas.Clear(Backdrop.ToSkia());
                DrawView(canvas, Camera.All[i], SKRectI.Create(size), isSnapshot);
            }
        }
    }

    /// <summary>
    /// Draws what one camera sees, found afresh in each pass over a picture for that pass's part: what lies outside the part is passed
    /// over without working out its bounds.
    /// </summary>
    private static void DrawView(SKCanvas canvas, Camera? camera, SKRectI screen, bool isSnapshot)
    {
        if (camera?.Background is { } background)
        {
            canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);
        }

        var screenToPixels = new Matrix3x2(
            (float)screen.Width / Display.Width, 0, 0, -(float)screen.Height / Display.Height, screen.Left, screen.Bottom);
        Context.Begin(canvas, camera, (camera?.WorldToScreen ?? Matrix3x2.Identity) * screenToPixels, isSnapshot);
        var collection = camera is null ? Overlays : ByCamera.TryGetValue(camera, out var found) ? found : ByCamera[camera] = new Collection();
        DrawList.Collect(camera, collection.Queue, collection.Masks);

        masks = collection.Masks;
        foreach (var renderer in collection.Queue)
        {
            DrawRenderer(renderer);
        }
    }

    private static void ForgetGoneCameras()
    {
        if (ByCamera.Count > Camera.All.Count)
        {
            foreach (var camera in ByCamera.Keys)
            {
                if (!Camera.All.Contains(camera))
                {
                    ByCamera.Remove(camera);
                }
            }
        }
    }

    private static void DrawRenderer(Renderer renderer)
    {
        // A canvas draws the objects beneath it, which answer for themselves.
        if (renderer is not Canvas && PictureLog.IsOutsidePart(renderer.SceneObject))
        {
            return;
        }

        var saved = Context.Canvas.Save();
        try
        {
            if (masks.Clip(Context, renderer))
            {
                PictureLog.Owner = renderer.SceneObject;
                if (PictureLog.IsOwnerChanged)
                {
                    renderer.CurrentMaterial?.NoteUser(renderer.SceneObject);
                }

                Context.SetTransform(renderer.Transform.LocalToWorld);
                renderer.Draw(Context);
            }
        }
        catch (Exception exception)
        {
            // One broken picture must not blank the rest of the screen.
            EngineLog.Exception(exception);
        }

        Context.Canvas.RestoreToCount(saved);
    }

    /// <summary>What one camera draws in a picture, back to front, and the masks among it.</summary>
    private sealed class Collection
    {
        public List<Renderer> Queue { get; } = [];

        public MaskSet Masks { get; } = new();
    }
}
