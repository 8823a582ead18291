/*
 * Holds the inputs of the chat service's GET requests. Room and tag ids carry no query attribute
 * because the requests put them into the path; only the paging values are marked for the query
 * string.
 */
using static Quorrel.GameServer.WebRoutes.Chat;

namespace Quorrel.Chat;

public readonly record struct GetRoomParams(string IdRoom);

public readonly record struct GetRoomsForTagParams(string IdTag);

/// <summary>The first page asks with a limit, every further page with the token of the one before.</summary>
public sealed record GetRoomUsersParams
{
    /// <summary>
    /// Leaves TokenNext null, just as the token constructor leaves Limit null, so one object never
    /// carries both.
    /// </summary>
    public GetRoomUsersParams(string idRoom, int limit) => (IdRoom, Limit) = (idRoom, limit);

    public GetRoomUsersParams(string idRoom, string tokenNext) => (IdRoom, TokenNext) = (idRoom, tokenNext);

    public string IdRoom { get; }

    [QueryStringParam(PageQueryKeys.Limit)] public int? Limit { get; }

    [QueryStringParam(PageQueryKeys.Next)] public string? TokenNext { get; }
}

/// <inheritdoc cref="GetRoomUsersParams"/>
public sealed record GetRoomMessagesParams
{
    public GetRoomMessagesParams(string idRoom, int limit) => (IdRoom, Limit) = (idRoom, limit);

    /// <summary>
    /// The token comes from the previous page's answer; the room id must be given again because it
    /// is part of the path.
    /// </summary>
    public GetRoomMessagesParams(string idRoom, string tokenNext) => (IdRoom, TokenNext) = (idRoom, tokenNext);

    public string IdRoom { get; }

    [QueryStringParam(PageQueryKeys.Limit)] public int? Limit { get; }

    [QueryStringParam(PageQueryKeys.Next)] public string? TokenNext { get; }
}
