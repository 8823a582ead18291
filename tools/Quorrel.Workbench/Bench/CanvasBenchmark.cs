namespace Quorrel.Workbench;

/// <summary>A whole screen of the kit: a list of portraits, texts and buttons that never stops scrolling.</summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        using var game = Game.Stage();
        GalleryPage.Named("sheets/kit-list").Arrange(game);
        var list = SceneObject.Find("List")!.GetComponent<CanvasScroller>()!;
        FrameLoop.Add(FramePhase.Update, () => list.VerticalNormalizedPosition = Maths.PingPong(Clock.Time, 1));

        var times = FrameTimes.OfEngine();
        return new()
        {
            ["canvas_frame_ms"] = times.MedianMilliseconds,
            ["canvas_frame_ratio"] = times.MedianMilliseconds / referenceMilliseconds,
            ["canvas_bytes_per_frame"] = times.BytesPerFrame,
        };
    }
}
