using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Puts the picture together: every camera by depth, then the overlays.</summary>
public static class Compositor
{
    private static readonly DrawContext Context = new();
    private static readonly MaskSet Masks = new();
    private static readonly List<Renderer> Queue = [];
    private static bool isInFrameLoop;

    /// <summary>Raised in each frame's drawing phase, for a host to call <see cref="Draw"/>.</summary>
    public static event Action? PictureDue
    {
        add
        {
            JoinFrameLoop();
            Hosts += value;
            Texture.StartReadingAhead();
        }
        remove => Hosts -= value;
    }

    private static event Action? Hosts;

    /// <summary>True while something draws the game's pictures.</summary>
    internal static bool HasHost => Hosts is not null;

    /// <summary>Shows where no camera draws, and beside the screen in a window of another shape.</summary>
    public static Color Backdrop { get; set; } = Color.Black;

    /// <summary>Where the screen lies on a surface: as large as fits, in the middle, on whole pixels.</summary>
    public static SKRectI Fit(SKSizeI surface)
    {
        var scale = Math.Min((float)surface.Width / Display.Width, (float)surface.Height / Display.Height);
        var size = new SKSizeI(Math.Max(1, Maths.RoundToInt(Display.Width * scale)), Math.Max(1, Maths.RoundToInt(Display.Height * scale)));
        return SKRectI.Create((surface.Width - size.Width) / 2, (surface.Height - size.Height) / 2, size.Width, size.Height);
    }

    /// <summary>Draws the present state of the world on a surface of the given size.</summary>
    /// <param name="isSnapshot">For a single picture: everything is drawn as sharp as if it stood still.</param>
    public static void Draw(SKCanvas canvas, SKSizeI surface, bool isSnapshot = false)
    {
        var wasNoting = PictureLog.Pause();
        DrawWhole(canvas, surface, isSnapshot);
        PictureLog.Resume(wasNoting);
    }

    /// <summary>
    /// For a host that keeps its last picture: draws only the part of the surface that would look otherwise than in the picture that
    /// this drew last, and says which part that is, empty when nothing changed.
    /// </summary>
    /// <param name="redrawsWhole">
    /// When anything changed, draws the whole surface, for a host that does not keep its last picture; the part that changed is said
    /// all the same.
    /// </param>
    public static SKRectI DrawChanges(SKCanvas canvas, SKSizeI surface, bool redrawsWhole = false)
    {
        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(surface.Width, surface.Height));
        PictureLog.Begin();
        DrawWhole(recording, surface, isSnapshot: false, canvas.Context);
        var changed = PictureLog.End(surface);
        using var picture = recorder.EndRecording();

        var drawn = redrawsWhole && !changed.IsEmpty ? SKRectI.Create(surface) : changed;
        if (!drawn.IsEmpty)
        {
            canvas.Save();
            canvas.ClipRect(drawn);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }

        return changed;
    }

    /// <summary>Makes the next <see cref="DrawChanges"/> draw everything, as after the window lost its picture.</summary>
    public static void ForgetLastPicture() => PictureLog.Forget();

    private static void DrawWhole(SKCanvas canvas, SKSizeI surface, bool isSnapshot, GRRecordingContext? gpu = null)
    {
        var screen = Fit(surface);
        RasterCache.BeginPicture();
        DrawList.Sort();
        var wasNoting = PictureLog.Pause();
        DrawRenderTextures(screen.Size, gpu ?? canvas.Context, isSnapshot);
        PictureLog.Resume(wasNoting);

        canvas.Clear(Backdrop.ToSkia());
        PictureLog.Note(canvas, SKRect.Create(surface.Width, surface.Height), Backdrop.GetHashCode());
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

    private static void DrawView(SKCanvas canvas, Camera? camera, SKRectI screen, bool isSnapshot)
    {
        if (camera?.Background is { } background)
        {
            canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);
            PictureLog.Note(canvas, canvas.LocalClipBounds, background.GetHashCode());
        }

        var screenToPixels = new Matrix3x2(
            (float)screen.Width / Display.Width, 0, 0, -(float)screen.Height / Display.Height, screen.Left, screen.Bottom);
        Context.Begin(canvas, camera, (camera?.WorldToScreen ?? Matrix3x2.Identity) * screenToPixels, isSnapshot);
        DrawList.Collect(camera, Queue, Masks);
        foreach (var renderer in Queue)
        {
            DrawRenderer(renderer);
        }
    }

    private static void DrawRenderer(Renderer renderer)
    {
        var saved = Context.Canvas.Save();
        try
        {
            if (Masks.Clip(Context, renderer))
            {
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
}
