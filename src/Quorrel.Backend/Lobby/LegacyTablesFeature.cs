using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Match;
using Quorrel.Backend.Realtime;
using Quorrel.Backend.Store;
using Quorrel.GameServer;

namespace Quorrel.Backend.Lobby;

/// <summary>
/// The tables of the older lobby: a player creates one with their own bet and options, the open public ones are listed in the room
/// group "game" for others to join by name, and bots fill what nobody takes, as in any public room.
/// </summary>
internal sealed partial class LegacyTablesFeature(
    MatchHall hall, Zone zone, IZoneAccounts accounts, Friends.FriendGraph friends, LegacyItems options, Account.Tokens tokens,
    RoomCatalogue catalogue, ChallengePace pace)
    : BackendFeature
{
    public const string Group = "game";
    public const int MinBet = 100;
    public const long MaxBet = 500_000_000;

    /// <summary>A table waits this long for others to find it in the listing before bots sit down.</summary>
    public const double WaitSeconds = 30;

    /// <summary>The rounds of a table of rounds, which the login tells the client to ask for.</summary>
    public const int MaxRounds = 3;

    /// <summary>The matches that were opened as tables; only these carry the settings a listing reads.</summary>
    [Bounded(BoundedAttribute.Matches)]
    private readonly HashSet<Guid> tables = [];

    // The older client names its player by a token in the query, not in a header, so the route checks that token itself.
    public override void MapRoutes(Routes routes) =>
        routes.Host.MapGet(WebRoutes.GameHost.UserMatchLink, (
            HttpContext context, string game, [FromQuery(Name = WebRoutes.GameHost.UserMatchLinkQueryKeys.Coins)] long coins,
            [FromQuery(Name = WebRoutes.GameHost.UserMatchLinkQueryKeys.Players)] int players,
            [FromQuery(Name = WebRoutes.GameHost.UserMatchLinkQueryKeys.KorvaneToken)] string? korvaneToken) =>
        {
            _ = tokens.FindOwner(Account.TokenKind.Login, korvaneToken ?? "") ?? throw ApiException.Unauthorized();
            return new Dictionary<string, string>
            {
                [WebRoutes.GameHost.UserMatchLinkKeys.Url] =
                    $"{context.Request.Scheme}://{context.Request.Host}{WebRoutes.Fill(WebRoutes.GameHost.GameRedirect, game)}?coins={coins}&players={players}",
            };
        }).AllowAnonymous();

    public override void MapCommands(RealtimeRoutes commands)
    {
        // The smallest bet is that of the cheapest public room. The private, pairs and fast options are items of the older store,
        // which a player buys once before a table of their own may have them.
        commands.OnLogin(login =>
        {
            login.Data[ServerEvents.LoginKeys.MinCoins] = MinBet;
            login.Data[ServerEvents.LoginKeys.Rounds] = new[] { 1, MaxRounds, 0, 0 };
        });
        commands.On(Commands.Lobby.ListUsers, ListOnlineFriends);
        commands.On(Commands.Room.New, CreateTable);
        commands.On(Commands.Room.Join, JoinTable);
        commands.On(Commands.Room.Invite, Challenge);
        commands.On(Commands.Room.InviteResponse, AnswerInvitation);
        commands.OnGroup(Group, OpenTables);
    }

    /// <summary>The player's friends who are online, each a row as the older screens read it: name, account and level.</summary>
    private void ListOnlineFriends(CommandRequest request) => request.Reply(new WireObject
    {
        [Commands.Lobby.ListUsersAnswerKeys.Users] = WireArray.Of(friends.FriendsOf(request.AccountId).Where(friend => zone.IsOnline(friend.FriendId)).Select(friend =>
        {
            var details = accounts.Describe(friend.FriendId);
            var userId = zone.Find(friend.FriendId)?.UserId ?? 0;
            return (object?)WireArray.Of([userId, details.Nickname, 0, 0L, 0, 0, details.AccountId, 0, details.Level]);
        })),
    });

    internal IEnumerable<Room> OpenTables()
    {
        tables.RemoveWhere(id => hall.Matches.All(match => match.Id != id || !match.IsSeating));
        return hall.Matches.Where(match => tables.Contains(match.Id) && match.HasFreeSeat && !match.Terms.IsPrivate).Select(match => match.Room);
    }

    private void CreateTable(CommandRequest request)
    {
        var parameters = request.Params;
        var pairs = parameters[Commands.Room.TableKeys.Pairs] is true;
        var players = parameters[Commands.Room.TableKeys.Players] is int count ? count : 2;
        var bet = parameters[Commands.Room.TableKeys.Coins] is long or int ? Convert.ToInt64(parameters[Commands.Room.TableKeys.Coins], System.Globalization.CultureInfo.InvariantCulture) : 0;
        RoomFormat? format = pairs ? RoomFormat.Pairs : players switch { 2 => RoomFormat.Two, 4 => RoomFormat.Four, _ => null };
        if (format is null || bet is < MinBet or > MaxBet)
        {
            MatchRefusal.NotOnOffer.Answer(request);
            return;
        }

        var isPrivate = parameters[Commands.Room.TableKeys.Private] is true;
        var fast = parameters[Commands.Room.TableKeys.Fast] is true;
        if ((isPrivate && !options.Owns(request.AccountId, LegacyItems.PrivateTable))
            || (pairs && !options.Owns(request.AccountId, LegacyItems.PairsTable))
            || (fast && !options.Owns(request.AccountId, LegacyItems.FastTable)))
        {
            MatchRefusal.NotOnOffer.Answer(request);
            return;
        }

        var rounds = parameters[Commands.Room.TableKeys.Rounds] is int asked ? Math.Clamp(asked, 1, MaxRounds) : 1;
        var terms = new MatchTerms(GameOf(request), format.Value, bet)
        {
            Turbo = fast, Code = isPrivate ? hall.NewCode() : null, BotFillSeconds = WaitSeconds, Rounds = rounds, IsTable = true,
        };
        OpenTable(request, terms, pairs);
    }

    /// <summary>Seats its creator at a new table with these terms, says what kind of table it is and asks whom he named.</summary>
    private void OpenTable(CommandRequest request, MatchTerms asked, bool pairs)
    {
        // A table pays the experience of the public room it plays like, so that a player kept in the older lobby goes up its levels.
        var terms = asked with { TablePrizes = catalogue.PrizesAt(asked.Game, asked.Format, asked.Stake) };
        hall.Enter(request, terms, waiting: null);
        if (hall.MatchOf(request.AccountId) is { } match && match.Terms == terms)
        {
            tables.Add(match.Id);
            match.SetRoomVariable(RoomVariableNames.Info, new WireObject
            {
                [RoomVariableNames.InfoKeys.Bet] = terms.Stake,
                [RoomVariableNames.InfoKeys.Pairs] = pairs,
                [RoomVariableNames.InfoKeys.Fast] = terms.Turbo,
                [RoomVariableNames.InfoKeys.Private] = terms.IsPrivate,
                [RoomVariableNames.InfoKeys.Rounds] = terms.Rounds,
                [RoomVariableNames.InfoKeys.Owner] = request.Player.UserId,
            });
            Invite(request, match);
        }
    }

    private BoardGame GameOf(CommandRequest request) => request.Params.GetString(Commands.Room.TableKeys.GameMode) switch
    {
        RoomWire.LudoMode => BoardGame.Ludo,
        RoomWire.VevodizivMode => BoardGame.Vevodiziv,
        _ => hall.LastGameOf(request.AccountId),
    };

    /// <summary>Only an open public table can be joined by its name; a match code is the way into a private one.</summary>
    private void JoinTable(CommandRequest request)
    {
        var name = request.Params.GetString(Commands.Room.JoinKeys.Name) ?? "";
        var table = hall.Matches.FirstOrDefault(match => tables.Contains(match.Id) && match.Room.Name == name);
        Sit(request, table is { Terms.IsPrivate: false } ? table : null);
    }

    /// <summary>Seats the player at the table while it waits with a seat free; otherwise says why not.</summary>
    private void Sit(CommandRequest request, MatchRoom? table)
    {
        var refusal = table is null ? MatchRefusal.NoSuchRoom
            : !table.IsSeating ? MatchRefusal.AlreadyStarted
            : !table.HasFreeSeat ? MatchRefusal.RoomFull
            : null;
        if (refusal is null)
        {
            hall.Enter(request, table!.Terms, table);
        }
        else
        {
            refusal.Answer(request);
        }
    }
}
