namespace Korvane.SDK.Profiling.ScriptProfiler;

/// <summary>Marks a stat type, an empty type whose interfaces say how it is measured.</summary>
public interface IStat;

/// <summary>A stat that marks a part of the frame for a profiler and measures no time itself.</summary>
public interface IFrameMarker : IStat;

/// <summary>A stat that is reported to the profiler's listeners.</summary>
public interface IShouldTrack;

public enum StatType
{
    FrameMarker,
    ElapsedTime,
}

public struct OnlineSystem : IStat, IShouldTrack;

public struct SubsystemStartup : IStat, IShouldTrack;

public struct StartupStat : IStat, IShouldTrack;

public struct StartupToEntryStat : IStat, IShouldTrack;

public struct EntrySceneStat : IStat, IShouldTrack;

public struct EntryToLobbyOrGameStat : IStat, IShouldTrack;

public struct EntryPreloadStat : IStat, IShouldTrack;

public struct EntryTasksStat : IStat, IShouldTrack;

public struct EntryAwakeStat : IStat, IShouldTrack;
