namespace Quorrel.Application.ServerRequests;

/// <summary>Goes back to the lobby. Its data is whether the player had not begun to play.</summary>
public interface IExitGameRequest : ICommonRequest<bool>;
