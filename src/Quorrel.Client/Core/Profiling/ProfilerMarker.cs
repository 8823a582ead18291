using System.Diagnostics;

namespace Korvane.SDK.Profiling.ScriptProfiler;

/// <summary>A named stretch of a frame. It shows in any tool that listens to the activity source "Quorrel", and is free otherwise.</summary>
public sealed class ProfilerMarker(string name)
{
    private static readonly ActivitySource Source = new("Quorrel");

    public IDisposable? Sample() => Source.StartActivity(name);
}
