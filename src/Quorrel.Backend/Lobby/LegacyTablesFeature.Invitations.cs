using System.Globalization;
using Quorrel.Backend.Match;
using Quorrel.Backend.Net;
using Quorrel.Backend.Realtime;
using Quorrel.GameServer;

namespace Quorrel.Backend.Lobby;

// Inviting players to a table by nickname, and their answers: a table's creator may name whom to ask, and a challenge opens a table
// of two for the one challenged.
internal sealed partial class LegacyTablesFeature
{
    /// <summary>The bet of a challenge, which names none: that of the cheapest public room.</summary>
    public const long ChallengeBet = MinBet;

    /// <summary>Who is asked to which table, under the nickname of the one who asked, as the answer names him.</summary>
    [Bounded("one an invitee online and inviter of a table still open, let go as it closes")]
    private readonly Dictionary<(long Invitee, string Inviter), Guid> invitations = [];

    private void Challenge(CommandRequest request) =>
        OpenTable(request, new MatchTerms(GameOf(request), RoomFormat.Two, ChallengeBet) { BotFillSeconds = WaitSeconds }, pairs: false);

    /// <summary>
    /// Sends the table to each online player named, no more than it has seats for, unless either has blocked the other or the
    /// player has been sent as many invitations of late as <see cref="ChallengePace"/> lets reach him. A player may be asked again,
    /// and the newest table of the same inviter is the one that counts.
    /// </summary>
    private void Invite(CommandRequest request, MatchRoom table)
    {
        var names = request.Params.GetStringArray(Commands.Room.TableKeys.Invitees) ?? [];
        if (names.Length == 0)
            return;
        var openTables = hall.Matches.Where(match => match.IsSeating).Select(match => match.Id).ToHashSet();
        foreach (var stale in invitations.Where(pair => !openTables.Contains(pair.Value)).Select(pair => pair.Key).ToList())
            invitations.Remove(stale);

        var inviter = accounts.Describe(request.AccountId);
        foreach (var name in names.Distinct(StringComparer.Ordinal).Take(table.Terms.SeatCount - 1))
        {
            var invitee = zone.Players.FirstOrDefault(player =>
                player.AccountId != request.AccountId && accounts.Describe(player.AccountId).Nickname == name);
            if (invitee is null || friends.EitherBanned(request.AccountId, invitee.AccountId)
                || !pace.TryTake(invitee.AccountId, request.AccountId, request.Player.From))
                continue;
            invitations[(invitee.AccountId, inviter.Nickname)] = table.Id;
            invitee.Send(Commands.Room.Invite, new WireObject
            {
                [Commands.Room.InviteAnswerKeys.Ids] = WireArray.Of([request.Player.UserId, inviter.Nickname, 0, request.AccountId]),
                [Commands.Room.InviteAnswerKeys.Inviter] = inviter.Nickname,
                [Commands.Room.InviteAnswerKeys.Coins] = table.Terms.Stake,
                [Commands.Room.InviteAnswerKeys.Players] = table.Terms.SeatCount.ToString(CultureInfo.InvariantCulture),
                [Commands.Room.InviteAnswerKeys.Server] = Server(invitee),
            });
        }
    }

    /// <summary>An accepted invitation seats the player at the table while it still waits; a refused one only forgets it.</summary>
    private void AnswerInvitation(CommandRequest request)
    {
        var inviter = request.Params.GetString(Commands.Room.InviteResponseKeys.Inviter) ?? "";
        if (!invitations.Remove((request.AccountId, inviter), out var tableId))
        {
            MatchRefusal.NotOnOffer.Answer(request);
            return;
        }

        if (request.Params[Commands.Room.InviteResponseKeys.Response] is not true)
        {
            request.Reply();
            return;
        }

        Sit(request, hall.Matches.FirstOrDefault(match => match.Id == tableId));
    }

    /// <summary>This game server as the invited player reaches it, so that his game knows that no move to another is needed.</summary>
    private static WireObject Server(PlayerSession player)
    {
        var reached = player.ReachedAt;
        var address = reached?.Address is { IsIPv4MappedToIPv6: true } mapped ? mapped.MapToIPv4() : reached?.Address;
        return new WireObject
        {
            [ServerEvents.Lobby.ChangeServerKeys.Id] = GameServerDirectory.ServerId,
            [ServerEvents.Lobby.ChangeServerKeys.Host] = address?.ToString() ?? "",
            [ServerEvents.Lobby.ChangeServerKeys.Port] = reached?.Port ?? 0,
        };
    }
}
