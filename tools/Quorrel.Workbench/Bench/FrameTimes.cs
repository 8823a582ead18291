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
        using var surface = SKSurface.Create(Surface);
        var canvas = surface.Canvas;
        var draw = () => Compositor.Draw(canvas, Surface.Size);
        Compositor.PictureDue += draw;
        var times = Of(() => FrameLoop.Step(TestEngine.FrameSeconds));
        Compositor.PictureDue -= draw;
        return times;
    }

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
        Array.Sort(milliseconds);
        return new FrameTimes(
            milliseconds[MeasuredFrames / 2], milliseconds[MeasuredFrames * 99 / 100], (double)allocated / MeasuredFrames);
    }
}
