using Korvane.SDK.Profiling.ScriptProfiler;

namespace KorvaneLib;

/// <summary>Times a popup from the start of its load to its creation.</summary>
public struct PopupOpenStat : IStat, IShouldTrack;
