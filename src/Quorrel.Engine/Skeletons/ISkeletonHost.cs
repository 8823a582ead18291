namespace Quorrel.Engine;

/// <summary>A component that shows a skeleton and keeps its tracks running, in the world or on a canvas.</summary>
public interface ISkeletonHost
{
    Skeleton Skeleton { get; }

    SkeletonTracks Tracks { get; }
}
