/*
 * Asks to play, given a room token and game mode.
 */
namespace Quorrel.Application.ServerRequests;

public interface IPlayGameRequest : ICommonRequest<PlayGameRequestData>;
