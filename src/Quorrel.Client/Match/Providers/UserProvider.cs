namespace Quorrel.Application.DataProviders;

/// <summary>
/// The match's provider of its users, one of the data providers that each match's container holds beside the pawns, the board
/// and the players. It carries no data of its own: what a screen shows of a player it reads from the players and their
/// status, and this provider lives and dies with the match as they do.
/// </summary>
public interface IUserProvider : IMatchDataProvider;

public sealed class UserProvider : MatchDataProvider, IUserProvider;
