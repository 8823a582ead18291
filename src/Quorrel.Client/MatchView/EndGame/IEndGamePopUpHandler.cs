namespace Quorrel.MatchView;

/// <summary>Closes a match: once the winners are known and the last move has played, it opens the end-of-game popup.</summary>
public interface IEndGamePopUpHandler : IService, IDisposable;
