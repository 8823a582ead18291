using Korvane.SDK.Profiling.ScriptProfiler;

namespace Korvane.SDK.Profiling.Benchmaking;

/// <summary>Runs the benchmarks on and beneath its object in every frame, from a press of its button to the next.</summary>
public sealed class BenchmarkRunner : SceneBehaviour
{
    internal int runsPerTick = 100;

    /// <summary>Memory is collected in every frame whose number is a multiple of this; with 0, never.</summary>
    internal int gcCollectFrame = 30;

    private IBenchmark[] benchmarks = [];
    private ProfilerMarker profileMarker = null!;
    private CanvasText caption = null!;

    public void Toggle()
    {
        if (benchmarks.Length == 0)
        {
            benchmarks = GetComponentsInChildren<IBenchmark>(includeInactive: true);
            Array.ForEach(benchmarks, benchmark => benchmark.Init());
        }
        else
        {
            Array.ForEach(benchmarks, benchmark => benchmark.Stop());
            benchmarks = [];
        }

        caption.Text = benchmarks.Length == 0 ? "Run" : "Stop";
    }

    protected override void WhenCreated()
    {
        profileMarker = new ProfilerMarker(Name);
        BuildButton();
    }

    protected override void EveryFrame()
    {
        if (benchmarks.Length == 0)
        {
            return;
        }

        using (profileMarker.Sample())
        {
            foreach (var benchmark in benchmarks)
            {
                benchmark.Run(runsPerTick);
            }
        }

        if (gcCollectFrame > 0 && Clock.FrameCount % gcCollectFrame == 0)
        {
            GC.Collect();
        }
    }

    // A developer drops the runner on any object, so it brings its own plain button rather than needing a template.
    private void BuildButton()
    {
        var canvas = RectTransform.Create("Controls", Transform);
        canvas.SceneObject.Add<Canvas>();

        var button = RectTransform.Create("Toggle", canvas);
        button.AnchorMin = button.AnchorMax = button.Pivot = Vector2.UnitY;
        button.SizeDelta = new Vector2(240, 96);
        button.SceneObject.Add(new CanvasImage { Color = Color.Gray });
        button.SceneObject.Add<CanvasButton>().Clicked += Toggle;

        var label = RectTransform.Create("Caption", button);
        label.Stretch();
        caption = label.SceneObject.Add(new CanvasText { Text = "Run", FontSize = 48, Alignment = TextAlignment.Center });
    }
}
