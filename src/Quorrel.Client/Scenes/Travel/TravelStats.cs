/*
 * Marks the profiler scopes for a whole travel and its three phases by type.
 */
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Scenes;

public struct TravelStat : IStat, IShouldTrack;

public struct TravelStatInitial : IStat, IShouldTrack;

public struct TravelStatMain : IStat, IShouldTrack;

public struct TravelStatFinal : IStat, IShouldTrack;
