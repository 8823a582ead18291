using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// The public rooms: every format in both games, at several stakes, and the room of each special event while the event runs. A room's
/// token is its id.
/// </summary>
[BackendService]
public sealed class RoomCatalogue(Wallet wallet, SpecialEvents events) : IRoomCatalogue
{
    public IReadOnlyList<RoomOffer> Rooms { get; } = Catalogue.Read<RoomOffer[]>("Lobby/rooms.json");

    public RoomOffer? Find(string token, long accountId) =>
        (Rooms.FirstOrDefault(room => room.Id == token) ?? events.RunningRoom(token)) is { } room && !IsLocked(room, accountId) ? room : null;

    /// <summary>
    /// What a table of one's own pays besides its pot: the prizes of the public room of its game and format with the highest price
    /// that its stake reaches, or of the cheapest such room for a stake below them all.
    /// </summary>
    public IReadOnlyList<RoomPrize> PrizesAt(BoardGame game, RoomFormat format, long stake)
    {
        var alike = Rooms.Where(room => room.Game == game && room.Format == format).OrderBy(room => room.Price).ToList();
        return (alike.LastOrDefault(room => room.Price <= stake) ?? alike.FirstOrDefault())?.Prizes ?? [];
    }

    public bool IsLocked(RoomOffer room, long accountId) => LevelOf(accountId) < room.UnlockLevel;

    private int LevelOf(long accountId) => Level.At(wallet.Balance(accountId, Currency.Exp)).Number;
}
