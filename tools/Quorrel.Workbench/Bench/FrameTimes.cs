using System.Diagnostics;
using SkiaSharp;

namespace Quorrel.Workbench;

/// <summary>What a run of frames cost on the main thread, once warm.</summary>
internal sealed record FrameTimes(double MedianMilliseconds, double P99Milliseconds, double BytesPerFrame)
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    public static SKImageInfo Surface { get; } = new(540, 960);

    /// <summary>Runs the engine and draws each frame in software. It does not wait for the network, which would be timed too.</summary>
    public static FrameTimes OfEngine()
    {
        using var drawing = DrawEachFrame();
        return Of(() => FrameLoop.Step(TestEngine.FrameSeconds));
    }

    /// <summary>Draws every frame on a surface of the bench's size, as a window drawing in software would, until disposed.</summary>
    public static IDisposable DrawEachFrame() => new SoftwareScreen();

    public static FrameTimes Of(Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            frame();
        }

        var milliseconds = new double[MeasuredFrames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < milliseconds.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return From(milliseconds, allocated);
    }

    public static FrameTimes From(IReadOnlyCollection<double> milliseconds, long allocated)
    {
        if (milliseconds.Count == 0)
        {
            throw new InvalidOperationException("No frame was measured.");
        }

        double[] sorted = [.. milliseconds.Order()];
        return new FrameTimes(sorted[sorted.Length / 2], sorted[sorted.Length * 99 / 100], (double)allocated / sorted.Length);
    }

    private sealed class SoftwareScreen : IDisposable
    {
        private readonly SKSurface surface = SKSurface.Create(Surface);
        private readonly Action draw;

        public SoftwareScreen()
        {
            draw = () => Compositor.Draw(surface.Canvas, Surface.Size);
            Compositor.PictureDue += draw;
        }

        public void Dispose()
        {
            Compositor.PictureDue -= draw;
            surface.Dispose();
        }
    }
}
