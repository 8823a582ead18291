using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quorrel.Engine;

public sealed partial class TextLayout
{
    private static readonly SKTextBlobBuilder BlobBuilder = new();
    private static readonly List<ushort> GlyphIds = [];
    private static readonly List<SKPoint> GlyphPositions = [];

    private BlobKeeper? kept;
    private SKRect blobBounds;

    /// <summary>Draws the text. The outline reaches <paramref name="outlineWidth"/> units beyond the letters.</summary>
    /// <param name="shader">Replaces the text's colour, as for a gradient. Its space is the local one with y negated.</param>
    public void Draw(DrawContext context, Color color, Color outlineColor = default, float outlineWidth = 0, SKShader? shader = null)
    {
        if (length == 0 || color.A <= 0)
        {
            return;
        }

        Update();
        var blobs = (kept ??= new BlobKeeper()).Blobs;
        if (blobs.Count == 0)
        {
            BuildBlobs();
        }

        var canvas = context.Canvas;
        canvas.Scale(1, -1);
        var outlined = outlineWidth > 0 && outlineColor.A > 0;
        if (outlined)
        {
            DrawOutline(canvas, context.Paint(outlineColor with { A = outlineColor.A * color.A }), outlineWidth);
        }

        var paint = context.Paint(color);
        var plain = paint.Color;
        foreach (var (blob, tagColor, isPicture) in blobs)
        {
            paint.Color = tagColor is { } own ? own.WithAlpha((byte)(own.Alpha * plain.Alpha / 255)) : plain;
            paint.Shader = tagColor is null && !isPicture ? shader : null;
            blob.Draw(canvas, paint);
        }

        context.NoteDrawn(blobBounds, outlined ? outlineWidth : 0);

        canvas.Scale(1, -1);
    }

    private void DrawOutline(SKCanvas canvas, SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = 2 * width;
        foreach (var (blob, _, isPicture) in kept!.Blobs)
        {
            if (!isPicture)
            {
                blob.Draw(canvas, paint);
            }
        }
    }

    private void BuildBlobs()
    {
        blobBounds = SKRect.Empty;
        var runs = PlacedRuns();
        for (var i = 0; i < runs.Count; i++)
        {
            AddGlyphs(runs[i]);
            var look = LookOf(runs[i]);
            if ((i + 1 == runs.Count || LookOf(runs[i + 1]) != look) && GlyphBlob.Build(BlobBuilder) is { IsEmpty: false } blob)
            {
                blobBounds = blobBounds.IsEmpty ? blob.Bounds : SKRect.Union(blobBounds, blob.Bounds);
                kept!.Blobs.Add((blob, look.Color, look.IsPicture));
            }
        }

        static (SKColor? Color, bool IsPicture) LookOf(in PlacedRun run) => (run.Source.Style.Color, run.Source.Typeface.HasColorGlyphs);
    }

    /// <summary>
    /// What the letters' own shapes cover: tighter than <see cref="Bounds"/>, which holds whole lines, so that a mark drawn across the
    /// text, such as a strike, meets the figures where they are in any script. Empty for an empty text.
    /// </summary>
    public Rect InkBounds
    {
        get
        {
            Update();
            var ink = SKRect.Empty;
            foreach (var run in PlacedRuns())
            {
                var font = CollectGlyphs(run);
                var boxes = new SKRect[GlyphIds.Count];
                font.GetGlyphWidths(CollectionsMarshal.AsSpan(GlyphIds), new float[GlyphIds.Count], boxes, null);
                for (var i = 0; i < boxes.Length; i++)
                {
                    var box = boxes[i];
                    box.Offset(GlyphPositions[i]);
                    ink = box.IsEmpty ? ink : ink.IsEmpty ? box : SKRect.Union(ink, box);
                }
            }

            // The glyphs are placed with y growing downwards, as the canvas draws them.
            return ink.IsEmpty ? default : new Rect(ink.Left, -ink.Bottom, ink.Width, ink.Height);
        }
    }

    private void AddGlyphs(in PlacedRun run)
    {
        var font = CollectGlyphs(run);
        BlobBuilder.AddPositionedRun(CollectionsMarshal.AsSpan(GlyphIds), font, CollectionsMarshal.AsSpan(GlyphPositions));
    }

    private SKFont CollectGlyphs(in PlacedRun run)
    {
        GlyphIds.Clear();
        GlyphPositions.Clear();
        var pen = new Vector2(run.Left, TopOf(run.Line) - Font.Ascent * renderedFontSize);
        foreach (var glyph in Shaped.GlyphsOf(run.Source))
        {
            if (glyph.Cluster >= run.Start && glyph.Cluster < run.End)
            {
                var position = pen + glyph.Offset * renderedFontSize;
                GlyphIds.Add(glyph.Id);
                GlyphPositions.Add(new SKPoint(position.X, -position.Y));
                pen.X += glyph.Advance * renderedFontSize;
            }
        }

        return run.Source.Typeface.AtSize(renderedFontSize, (run.Source.Style.Font & FontStyles.Italic) != 0);
    }

    private void ReleaseBlobs() => kept?.Release();

    /// <summary>
    /// The layout's blobs, made once for the layout: a layout let go without a word lets go of its blobs through this one's
    /// finalizer, as Skia's own wrappers would each have done.
    /// </summary>
    private sealed class BlobKeeper
    {
        ~BlobKeeper() => Release();

        public List<(GlyphBlob Blob, SKColor? Color, bool IsPicture)> Blobs { get; } = [];

        public void Release()
        {
            foreach (var (blob, _, _) in Blobs)
            {
                blob.Release();
            }

            Blobs.Clear();
        }
    }
}
