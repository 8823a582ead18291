namespace Korvane.SDK.Profiling.ScriptProfiler;

/// <summary>The stats that one scene starts and a later one stops.</summary>
public static class DefaultStatHandles
{
    public static StatHandle<StartupStat> StartupStat => field ??= ScriptProfiler.Create<StartupStat>();

    public static StatHandle<StartupToEntryStat> StartupToEntryStat => field ??= ScriptProfiler.Create<StartupToEntryStat>();

    public static StatHandle<EntryToLobbyOrGameStat> EntryToLobbyOrGameStat => field ??= ScriptProfiler.Create<EntryToLobbyOrGameStat>();
}
