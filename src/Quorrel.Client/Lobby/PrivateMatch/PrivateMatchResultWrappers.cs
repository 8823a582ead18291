using Quorrel.Match;

namespace Quorrel.Lobby;

public interface IJoinPrivateMatchResultWrapper
{
    IJoinPrivateMatchResult? Result { get; }

    /// <summary>Set when the join failed on this side, -1 for a local failure.</summary>
    int? ErrorId { get; }
}

public sealed record JoinPrivateMatchResultWrapper(IJoinPrivateMatchResult? Result = null, int? ErrorId = null) : IJoinPrivateMatchResultWrapper;

public interface IChangePartnerResultWrapper;

public sealed record ChangePartnerResultWrapper(IChangePartnerResult? Result = null, int? ErrorId = null) : IChangePartnerResultWrapper;
