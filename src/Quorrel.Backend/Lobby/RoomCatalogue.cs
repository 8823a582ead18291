using Quorrel.Backend.Match;

namespace Quorrel.Backend.Lobby;

// TODO(lobby): serve these rooms to the lobby's list, with their art, level locks and access tokens. Until then a room's token is its id.
[BackendService]
public sealed class RoomCatalogue : IRoomCatalogue
{
    public IReadOnlyList<RoomOffer> Rooms { get; } = Catalogue.Read<RoomOffer[]>("Lobby/rooms.json");

    public RoomOffer? Find(string token, long accountId) => Rooms.FirstOrDefault(room => room.Id == token);
}
