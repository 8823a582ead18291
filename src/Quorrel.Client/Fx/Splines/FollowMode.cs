namespace Quorrel.Fx;

/// <summary>What a follower does at the end of its spline.</summary>
public enum FollowMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
