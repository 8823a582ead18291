/*
 * Sorts the backend's doors into paces with two frozen lookups, one for web routes keyed by method
 * and pattern, one for game-server commands keyed by name. The two are reached differently: a
 * command is looked up when OfCommand is called, which falls back to the default policy, while a
 * route is looked up once as its endpoint is built, and the policy found travels on as endpoint
 * metadata. Paced puts the same kind of metadata on a route directly. Both lookups compare
 * ordinally, so a key must match in letter case, parameter names and constraints. The initializers
 * assign through the indexer, so a key written twice doesn't throw: the later line wins.
 */
using System.Collections.Frozen;
using Microsoft.AspNetCore.Routing.Patterns;
using Quorrel.GameServer;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// Which pace (<see cref="PacePolicy"/>) each door of the backend keeps: every web route by its method and pattern, as the built
/// app lists it, and every game-server command by its name. A route whose pattern is made from data, as a page's in each language
/// is, names its policy where it is mapped (<see cref="PaceTable.Paced"/>). A door missing here is paced by the default, and
/// <c>Backend.Tests/Hosting/PacePolicyTests</c> fails naming it, as it does on a line here that names no door.
/// </summary>
public static class PaceTable
{
    /// <summary>The web routes, as "METHOD pattern" with the pattern's leading slash left out.</summary>
    public static FrozenDictionary<string, PacePolicy> Routes { get; } = new Dictionary<string, PacePolicy>
    {
        // Every other door: reads, and what a match and the lobby ask as they go.
        ["GET ci/json"] = PacePolicy.Default,
        ["GET ip"] = PacePolicy.Default,
        ["GET api/translations/{category}/{table}/lastUpdate"] = PacePolicy.Default,
        ["GET api/translations/{category}/{table}.properties"] = PacePolicy.Default,
        ["GET api/campaign/{game}/{environment}/decisionPoints"] = PacePolicy.Default,
        ["GET api/globalProperties"] = PacePolicy.Default,
        ["GET api/user/match/{game}/{environment}/link"] = PacePolicy.Default,
        ["GET home/game/otherGames"] = PacePolicy.Default,
        ["GET api/country"] = PacePolicy.Default,
        ["GET home/game/{game}/maintenance"] = PacePolicy.Default,
        ["GET api/payment/{environment}/{game}/devicePayments"] = PacePolicy.Default,
        ["GET help/locales"] = PacePolicy.Default,
        ["GET help/{locale}/categories"] = PacePolicy.Default,
        ["GET help/{locale}/categories/{categoryId:long}/sections"] = PacePolicy.Default,
        ["GET help/{locale}/sections/{sectionId:long}/articles.json"] = PacePolicy.Default,
        ["GET help/articles/search.json"] = PacePolicy.Default,
        ["GET cdn/login/twitter"] = PacePolicy.Default,
        ["GET cdn/html5/ads/index.html"] = PacePolicy.Default,
        ["GET cdn/addressables/{mode}/{game}/{environment}/{version}/catalog_{hash}.hash"] = PacePolicy.Default,
        ["GET cdn/addressables/{mode}/{game}/{environment}/{version}/catalog_{hash}.json"] = PacePolicy.Default,
        ["GET cdn/{**path}"] = PacePolicy.Default,
        ["GET cdn/html5/minigames/index.html"] = PacePolicy.Default,
        ["GET cdn/html5/itemshop/index.html"] = PacePolicy.Default,
        ["GET cdn/payment/checkout"] = PacePolicy.Default,
        ["POST web/login/cancel"] = PacePolicy.Default,
        ["POST web/login/session/status"] = PacePolicy.Default,
        ["GET web/user/game"] = PacePolicy.Default,
        ["GET web/user/changenicknameguest/{game}/{environment}"] = PacePolicy.Default,
        ["POST web/login/{provider}/mergeType"] = PacePolicy.Default,
        ["POST web/social/{provider}/test/friends"] = PacePolicy.Default,
        ["GET web/campaign/{game}/{environment}/decisionPoints"] = PacePolicy.Default,
        ["GET web/gameui/{game}/{environment}/preferences"] = PacePolicy.Default,
        ["GET web/user/config/{gameId:int}/{game}"] = PacePolicy.Default,
        ["GET web/game/gift/{game}/{environment}/dailyGifts"] = PacePolicy.Default,
        ["GET web/user/friend"] = PacePolicy.Default,
        ["GET web/user/friend/{id:long}"] = PacePolicy.Default,
        ["DELETE web/user/friend/{id:long}"] = PacePolicy.Default,
        ["GET web/user/friend/request"] = PacePolicy.Default,
        ["DELETE web/user/friend/request/{id:long}"] = PacePolicy.Default,
        ["GET web/user/friend/banned"] = PacePolicy.Default,
        ["DELETE web/user/friend/banned/{id:long}"] = PacePolicy.Default,
        ["GET web/user/{id:long}/extract/{game:int}"] = PacePolicy.Default,
        ["GET web/user/genericCurrency/{gameId:int}"] = PacePolicy.Default,
        ["GET web/collections"] = PacePolicy.Default,
        ["GET web/items"] = PacePolicy.Default,
        ["GET web/items/{id:int}"] = PacePolicy.Default,
        ["GET web/inventoryItems/inventory"] = PacePolicy.Default,
        ["GET web/inventoryItems/countByItems"] = PacePolicy.Default,
        ["GET web/inventoryItems/inventoryItem/{id:int}"] = PacePolicy.Default,
        ["GET web/inventoryItems/equipmentType"] = PacePolicy.Default,
        ["GET web/game/{game}/{environment}/equipmentTypeSummary"] = PacePolicy.Default,
        ["GET web/game/{game}/{environment}/equipmentType"] = PacePolicy.Default,
        ["GET web/game/{game}/{environment}/item/{id:int}"] = PacePolicy.Default,
        ["GET web/collections/{game}/{environment}/status/{uid?}"] = PacePolicy.Default,
        ["GET web/game/{gameId:int}/promos"] = PacePolicy.Default,
        ["GET web/game/minigame/{game}/{environment}/list"] = PacePolicy.Default,
        ["GET web/game/minigame/{game}/{environment}/lobbyButtons"] = PacePolicy.Default,
        ["GET web/game/minigame/{game}/{environment}/extrabonus"] = PacePolicy.Default,
        ["GET web/game/minigame/{game}/{environment}/{uid}/config"] = PacePolicy.Default,
        ["GET web/game/minigame/{game}/{environment}/ticket/{ticketId:long}"] = PacePolicy.Default,
        ["GET web/game/{gameId:int}/minigame/quiz/question"] = PacePolicy.Default,
        ["GET web/game/server"] = PacePolicy.Default,
        ["GET web/game/{game}/leagues"] = PacePolicy.Default,
        ["GET web/game/{game}/ranking"] = PacePolicy.Default,
        ["GET web/game/gift/{game}/{environment}/list/"] = PacePolicy.Default,
        ["GET web/payment/fortumo/info/{gameId}/{accountId}"] = PacePolicy.Default,
        ["GET web/payment/{environment}/{game}/packs"] = PacePolicy.Default,
        ["GET web/payment/{environment}/{game}/pack/uid/{uid}"] = PacePolicy.Default,
        ["GET web/user/stat/{name}"] = PacePolicy.Default,
        ["GET web/game/voice/relay"] = PacePolicy.Default,
        ["POST zr-minigames/battle-pass/current"] = PacePolicy.Default,
        ["POST zr-minigames/battle-pass/next"] = PacePolicy.Default,
        ["GET zr-pets/pets/inventory"] = PacePolicy.Default,
        ["GET zr-pets/pets/users"] = PacePolicy.Default,
        ["GET zr-pets/energy/status"] = PacePolicy.Default,
        ["GET zr-quorrel/user-profile"] = PacePolicy.Default,
        ["GET zr-quorrel/user-profile/{id:long}"] = PacePolicy.Default,
        ["GET zr-quorrel/game/modes"] = PacePolicy.Default,
        ["GET zr-quorrel/rooms/validate-user-access"] = PacePolicy.Default,
        ["GET zr-avatar/user/{id:long}"] = PacePolicy.Default,
        ["GET zr-avatar/api/game/{game:int}/user/{id:long}/picture"] = PacePolicy.Default,
        ["GET zr-push/connect"] = PacePolicy.Default,
        ["GET zr-chat/rooms"] = PacePolicy.Default,
        ["GET zr-chat/rooms/{id}"] = PacePolicy.Default,
        ["GET zr-chat/rooms/{id}/users"] = PacePolicy.Default,
        ["GET zr-chat/rooms/{id}/messages"] = PacePolicy.Default,
        ["POST zr-chat/rooms/dynamic-info"] = PacePolicy.Default,
        ["GET zr-chat/tags"] = PacePolicy.Default,
        ["GET zr-chat/tags/{id}/rooms"] = PacePolicy.Default,
        ["GET zr-leaderboards/leagues"] = PacePolicy.Default,
        ["GET zr-leaderboards/{group}"] = PacePolicy.Default,
        ["GET zr-leaderboards/{group}/score"] = PacePolicy.Default,
        ["GET zr-leaderboards/{group}/top-player"] = PacePolicy.Default,

        // What pays: a purchase, a claim, a spin, a reward.
        ["POST api/ads/watched"] = PacePolicy.Pays,
        ["POST api/minigames/play"] = PacePolicy.Pays,
        ["POST api/itemshop/buy"] = PacePolicy.Pays,
        ["POST api/payment/boacompra/confirm"] = PacePolicy.Pays,
        ["POST web/game/gift/{game}/{environment}/dailyGifts"] = PacePolicy.Pays,
        ["POST web/game/chest/{game}/{environment}/open"] = PacePolicy.Pays,
        ["POST web/items/{id:int}/buy"] = PacePolicy.Pays,
        ["POST web/collections/{game}/{environment}/collect/{uid}/{type?}"] = PacePolicy.Pays,
        ["POST web/game/{gameId:int}/promo/{uid}"] = PacePolicy.Pays,
        ["GET web/game/{gameId:int}/vessaAds/double"] = PacePolicy.Pays,
        ["POST web/game/minigame/{game}/{environment}/ticket/{ticketId:long}"] = PacePolicy.Pays,
        ["POST web/game/{gameId:int}/minigame/quiz/buy"] = PacePolicy.Pays,
        ["POST web/game/{gameId:int}/minigame/quiz/answer"] = PacePolicy.Pays,
        ["POST web/missions/collect/{id:int}/"] = PacePolicy.Pays,
        ["POST web/game/{gameId}/periodicAction/{name}"] = PacePolicy.Pays,
        ["POST web/payment/{environment}/{game}"] = PacePolicy.Pays,
        ["POST zr-minigames/battle-pass/{id:int}/path/advance"] = PacePolicy.Pays,
        ["POST zr-minigames/battle-pass/{id:int}/path/unlock"] = PacePolicy.Pays,
        ["POST zr-minigames/battle-pass/{id:int}/milestone/{position:int}"] = PacePolicy.Pays,
        ["POST zr-pets/pets/{uid}/level-up"] = PacePolicy.Pays,
        ["POST zr-pets/energy/pets/{uid}/use"] = PacePolicy.Pays,
        ["POST zr-payments/payment/{environment}/{game}"] = PacePolicy.Pays,

        // What a player sends at each tap of one button, as fast as he taps: a minigame's spin, a waiting gift collected, a knock at
        // the campaigns, which each spin too short of coins sends.
        ["POST web/game/minigame/{game}/{environment}/{uid}/play"] = PacePolicy.Taps,
        ["GET web/campaign/{game}/{environment}"] = PacePolicy.Taps,
        ["POST web/game/gift/{game}/{environment}/collect/"] = PacePolicy.Taps,

        // What tells another player something, or the house: a friend request, an invitation, a ticket.
        ["POST web/social/{provider}/test/requests"] = PacePolicy.Notifies,
        ["POST web/user/friend/request/{id:long}"] = PacePolicy.Notifies,
        ["PUT web/user/friend/link/{uuid}"] = PacePolicy.Notifies,
        ["POST web/zendesk/{game}/{environment}/ticket"] = PacePolicy.Notifies,

        // A line of chat.

        // What keeps a row or an entry in memory for its caller.
        ["GET api/payment/boacompra/{game}/{environment}/{idPack}/{idFilter}"] = PacePolicy.Keeps,
        ["POST web/login/guest/token"] = PacePolicy.Keeps,
        ["POST web/login/session/new"] = PacePolicy.Keeps,
        ["POST web/user/tos/{game}/{environment}/accept"] = PacePolicy.Keeps,
        ["POST web/user/nickname/free-style"] = PacePolicy.Keeps,
        ["POST web/user-profile/update-field/country"] = PacePolicy.Keeps,
        ["POST web/login/{provider}/token"] = PacePolicy.Keeps,
        ["POST web/login/{provider}/refreshToken"] = PacePolicy.Keeps,
        ["POST web/login/{provider}/merge"] = PacePolicy.Keeps,
        ["POST web/social/{provider}/test/stories"] = PacePolicy.Keeps,
        ["POST web/login/twitter/token"] = PacePolicy.Keeps,
        ["POST web/login/twitter/merge"] = PacePolicy.Keeps,
        ["POST web/login/twitter/authorize"] = PacePolicy.Keeps,
        ["POST web/campaign/{game}/{environment}/action/{id:int}"] = PacePolicy.Keeps,
        ["POST web/campaign/{game}/{environment}/show/{id:int}"] = PacePolicy.Keeps,
        ["POST web/user/config/{gameId:int}/{game}"] = PacePolicy.Keeps,
        ["PUT web/user/friend/{id:long}"] = PacePolicy.Keeps,
        ["PUT web/user/friend/request/{id:long}"] = PacePolicy.Keeps,
        ["POST web/user/friend/banned/{id:long}"] = PacePolicy.Keeps,
        ["POST web/user/friend/link/{game}/{environment}"] = PacePolicy.Keeps,
        ["POST web/inventoryItems/inventory/{id:long}/equip"] = PacePolicy.Keeps,
        ["POST web/inventoryItems/inventory/{id:long}/un-use"] = PacePolicy.Keeps,
        ["POST web/game/{game}/{environment}/inventory/{id:long}/use"] = PacePolicy.Keeps,
        ["POST web/game/{game}/{environment}/inventory/{id:long}/unUse"] = PacePolicy.Keeps,
        ["POST web/device/refresh"] = PacePolicy.Keeps,
        ["POST web/missions/decisionPoint/{decisionPoint}"] = PacePolicy.Keeps,
        ["POST web/missions/status/{id:int}/{expected}"] = PacePolicy.Keeps,
        ["POST web/missions/cancel/{id:int}/"] = PacePolicy.Keeps,
        ["POST web/fcm/{game}/{environment}/token"] = PacePolicy.Keeps,
        ["POST web/fcm/{game}/{environment}/stat/{stat}"] = PacePolicy.Keeps,
        ["POST web/user/stat/{name}"] = PacePolicy.Keeps,
        ["POST web/game/vivox/token"] = PacePolicy.Keeps,
        ["POST zr-pets/pets/{uid}/active"] = PacePolicy.Keeps,
        ["POST zr-push/access"] = PacePolicy.Keeps,
        ["POST zr-payments/store/orders"] = PacePolicy.Keeps,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The game server's commands.</summary>
    public static FrozenDictionary<string, PacePolicy> Commands { get; } = new Dictionary<string, PacePolicy>
    {
        // Every other door: reads, and what a match and the lobby ask as they go.
        [GameServer.Commands.Lobby.UserVariables] = PacePolicy.Default,
        [GameServer.Commands.Lobby.Profile] = PacePolicy.Default,
        [GameServer.Commands.Lobby.BasicVariables] = PacePolicy.Default,
        [GameServer.Commands.Lobby.ResendValidationMail] = PacePolicy.Default,
        [GameServer.Commands.Lobby.Admin] = PacePolicy.Default,
        [GameServer.Commands.Campaign.List] = PacePolicy.Default,
        [GameServer.Commands.Lobby.PrivateChat] = PacePolicy.Default,
        [GameServer.Commands.Lobby.PrivateChatHistory] = PacePolicy.Default,
        [GameServer.Commands.Lobby.ChatLanguage] = PacePolicy.Default,
        [GameServer.Commands.Lobby.ListUsers] = PacePolicy.Default,
        [GameServer.Commands.Room.Join] = PacePolicy.Default,
        [GameServer.Commands.Room.InviteResponse] = PacePolicy.Default,
        [GameServer.Commands.Lobby.Ping] = PacePolicy.Default,
        [GameServer.Commands.Lobby.TimeServer] = PacePolicy.Default,
        [GameServer.Commands.Lobby.ClientReady] = PacePolicy.Default,
        [GameServer.Commands.Lobby.ListRanges] = PacePolicy.Default,
        [GameServer.Commands.Lobby.AchievedAchievements] = PacePolicy.Default,
        [GameServer.Commands.DoubleOrNothing.Status] = PacePolicy.Default,
        [GameServer.Commands.Room.Guest] = PacePolicy.Default,
        [GameServer.Commands.Room.PlayTournament] = PacePolicy.Default,
        [GameServer.Commands.Game.Confirm] = PacePolicy.Default,
        [GameServer.Commands.Room.PlayerCountByGameMode] = PacePolicy.Default,
        [GameServer.Commands.Room.Lobby] = PacePolicy.Default,
        [GameServer.Commands.Game.ClientReady] = PacePolicy.Default,
        [GameServer.Commands.Game.StartPrivateMatch] = PacePolicy.Default,
        [GameServer.Commands.Game.Start] = PacePolicy.Default,
        [GameServer.Commands.Game.Partner] = PacePolicy.Default,
        [GameServer.Commands.Game.ManualAbsent] = PacePolicy.Default,
        [GameServer.Commands.Game.IncreaseBetResponse] = PacePolicy.Default,
        [GameServer.Commands.Match.RolledDice] = PacePolicy.Default,
        [GameServer.Commands.Match.AcceptDice] = PacePolicy.Default,
        [GameServer.Commands.Match.Move] = PacePolicy.Default,
        [GameServer.Commands.Match.EndTurn] = PacePolicy.Default,
        [GameServer.Commands.TimeTurnEnd] = PacePolicy.Default,
        [GameServer.Commands.Match.DestroyRookie] = PacePolicy.Default,
        [GameServer.Commands.Match.FinishRookie] = PacePolicy.Default,
        [GameServer.Commands.Game.AcceptWin] = PacePolicy.Default,
        [GameServer.Commands.Game.AcceptDefeat] = PacePolicy.Default,
        [GameServer.Commands.Ranking.Status] = PacePolicy.Default,
        [GameServer.Commands.Ranking.Board] = PacePolicy.Default,
        [GameServer.Commands.Lobby.DailyBonus] = PacePolicy.Default,
        [GameServer.Commands.Store.Gifts] = PacePolicy.Default,
        [GameServer.Commands.Lobby.HaveRewardAction] = PacePolicy.Default,
        [GameServer.Commands.Store.ItemsByEquipmentType] = PacePolicy.Default,
        [GameServer.Commands.Store.Inventory] = PacePolicy.Default,
        [GameServer.Commands.Store.OpenInventory] = PacePolicy.Default,
        [GameServer.Commands.Currency.Packs] = PacePolicy.Default,
        [GameServer.Commands.Currency.UserPayments] = PacePolicy.Default,
        [GameServer.Commands.LoginPendingPayments] = PacePolicy.Default,

        // What pays: a purchase, a claim, a spin, a reward.
        [GameServer.Commands.Lobby.DeleteCurrency] = PacePolicy.Pays,
        [GameServer.Commands.DoubleOrNothing.Execute] = PacePolicy.Pays,
        [GameServer.Commands.Room.Play] = PacePolicy.Pays,
        [GameServer.Commands.Room.CreatePrivateMatch] = PacePolicy.Pays,
        [GameServer.Commands.Room.JoinPrivateMatch] = PacePolicy.Pays,
        [GameServer.Commands.Room.Match] = PacePolicy.Pays,
        [GameServer.Commands.Room.Repeat] = PacePolicy.Pays,
        [GameServer.Commands.Lobby.CollectBonus] = PacePolicy.Pays,
        [GameServer.Commands.Store.ActionGift] = PacePolicy.Pays,
        [GameServer.Commands.Lobby.Action] = PacePolicy.Pays,
        [GameServer.Commands.Store.Buy] = PacePolicy.Pays,

        // What tells another player something, or the house: a friend request, an invitation, a ticket.
        [GameServer.Commands.Lobby.Report] = PacePolicy.Notifies,
        [GameServer.Commands.Room.Invite] = PacePolicy.Notifies,
        [GameServer.Commands.Game.IncreaseBet] = PacePolicy.Notifies,

        // A line of chat.
        [GameServer.Commands.Lobby.Message] = PacePolicy.Talks,

        // What keeps a row or an entry in memory for its caller.
        [GameServer.Commands.Lobby.ChangeNickname] = PacePolicy.Keeps,
        [GameServer.Commands.Campaign.Showed] = PacePolicy.Keeps,
        [GameServer.Commands.Room.New] = PacePolicy.Keeps,
        [GameServer.Commands.Store.Use] = PacePolicy.Keeps,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The policy of a command; one that the table misses keeps the default.</summary>
    public static PacePolicy OfCommand(string command) => Commands.GetValueOrDefault(command, PacePolicy.Default);

    /// <summary>How the table names a route.</summary>
    public static string KeyOf(string method, RoutePattern pattern) => $"{method} {pattern.RawText?.TrimStart('/')}";

    /// <summary>Names the route's policy where it is mapped, for a route whose pattern the table cannot name.</summary>
    public static TBuilder Paced<TBuilder>(this TBuilder route, PacePolicy policy)
        where TBuilder : IEndpointConventionBuilder => route.WithMetadata(policy);

    /// <summary>
    /// Gives each route of the group its policy from the table, as its endpoint is built; a route that named its own keeps that.
    /// </summary>
    public static RouteGroupBuilder PacedByTable(this RouteGroupBuilder group)
    {
        ((IEndpointConventionBuilder)group).Add(endpoint =>
        {
            // All three tests must hold, or the endpoint is left without a policy from here. The
            // list pattern matches exactly one HTTP method, so a route mapped for two methods, or
            // for none in particular, is passed over. The key is built from the pattern's raw
            // text, group prefix included: a GET on "/web/items/{id:int}" becomes "GET
            // web/items/{id:int}", which the table holds under the default policy. Only leading
            // slashes are trimmed, so a trailing one, as in "POST web/missions/collect/{id:int}/",
            // belongs to the key, and changing a route's constraint or parameter name means
            // changing its line in the table too.
            if (endpoint is RouteEndpointBuilder { RoutePattern: var pattern }
                && endpoint.Metadata.OfType<HttpMethodMetadata>().FirstOrDefault() is { HttpMethods: [var method] }
                && Routes.TryGetValue(KeyOf(method, pattern), out var policy))
            {
                // Adding at the end of the list is what lets a route's own choice stand. The
                // framework runs a group's conventions before those put on the single route, so a
                // policy named through Paced lands after this one, and GetMetadata returns the
                // last item of a type. Both policies are then in the list, so code that took the
                // first one instead would get the table's.
                endpoint.Metadata.Add(policy);
            }
        });
        // Nothing has been looked up by this point: the callback above is only registered, and it
        // runs when the framework builds the group's endpoints. Routes mapped on the group after
        // this call are therefore covered as well, and the same group is handed back so that
        // mapping can go on from it.
        return group;
    }
}
