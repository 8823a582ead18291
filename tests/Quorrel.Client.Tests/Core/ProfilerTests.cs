using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Client.Tests.Core;

public class ProfilerTests
{
    [GameFact]
    public void Only_a_measuring_handle_of_a_tracked_stat_reports_and_only_once()
    {
        var reports = new List<string>();
        ScriptProfiler.OnHandleStarted += handle => reports.Add($"start {handle.Name} {handle.Tag}");
        ScriptProfiler.OnHandleFinished += handle => reports.Add($"finish {handle.Name}");

        ScriptProfiler.Scope<OnlineSystem>().Dispose();
        new StatHandle<IStat>().Init().Start().Stop();
        new StatHandle<EntrySceneStat>().Init().Stop();
        var tracked = new StatHandle<StartupStat>().Init("cold").Start().Start();
        tracked.Stop();
        tracked.Stop();

        Assert.Equal(["start StartupStat cold", "finish StartupStat"], reports);
    }
}
