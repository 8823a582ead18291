using System.Text.RegularExpressions;

namespace Quorrel.Client.Tests.Net;

public sealed partial class WireTests
{
    /// <summary>
    /// What may still be written by hand, all in this file: the files below, each with how many keys it writes out and why, and the
    /// lines after them that write a table's word into another payload. A file's reason says first which it is: "one side", keys that
    /// only the game or only the backend reads (a file of our own, an outside network's answer, fields this backend never sends, a
    /// cache); "not a key", a word that is a value; or "still to move", keys that both sides read and that belong in a table beside
    /// their route or command. A number that rises fails, and so does one that falls, which is lowered here with the work that
    /// lowered it; a file leaves the list at 0.
    /// </summary>
    private static readonly Dictionary<string, (int Keys, string What)> KeyedByHand = new()
    {
        ["src/Quorrel.Backend/Account/SocialLoginFeature.cs"] = (1, "not a key: the social networks' names in the sign-in route, mapped to their logins"),
        ["src/Quorrel.Backend/Account/SocialTestNetworkFeature.cs"] = (14, "one side: the stand-in of the outside social network, whose answers and forms are written under that network's own names, as the game reads them from it"),
        ["src/Quorrel.Backend/Admin/IntegrationFeature.cs"] = (6, "one side: the stand-in of the build's integration server, whose list of back offices the admin menu reads as that server writes it"),
        ["src/Quorrel.Backend/Assets/AddressablesFeature.cs"] = (1, "one side: the content catalogue's hash, which the backend reads from its own catalogue file"),
        ["src/Quorrel.Backend/Assets/CdnFeature.cs"] = (1, "one side: the language a content page is asked in, which the pages' own links carry"),
        ["src/Quorrel.Backend/Economy/DeductionsFeature.cs"] = (4, "one side: the rules of a deduction, which the backend reads from the client's settings file of our own, and the client reads as typed settings"),
        ["src/Quorrel.Backend/Inventory/InventoryFeature.cs"] = (1, "one side: the result of a worn item taken off, which the game does not read: the answer's status is enough"),
        ["src/Quorrel.Backend/Lobby/OtherGamesFeature.cs"] = (3, "one side: each game's colour and emblem in the other games' file of our own, which the backend reads to draw the game's logo and does not send"),
        ["src/Quorrel.Backend/Lobby/LegacyTablesFeature.cs"] = (2, "one side: the stake and seats in the address of a shared table's link, a page of the game's web home that no code of ours reads"),
        ["src/Quorrel.Backend/Match/Rooms/MatchHall.cs"] = (1, "not a key: the digits a private match's code is drawn from"),
        ["src/Quorrel.Backend/Minigames/DoubleRewardFeature.cs"] = (1, "one side: the result of a doubled reward, which the game does not read: the answer's status is enough"),
        ["src/Quorrel.Backend/Missions/BattlePassCatalogue.cs"] = (5, "not a key: the benefit ids that a prize's description carries as values (\"lobby.coins\"), mapped to the currencies they pay"),
        ["src/Quorrel.Backend/Missions/MissionCatalogue.cs"] = (8, "not a key: the benefit ids that a mission's reward carries as values (\"lobby.coins\"), mapped to the currencies they pay"),
        ["src/Quorrel.Backend/Rewards/Gifts.cs"] = (2, "not a key: the ids of the benefits of the generic currencies, which a gift's description carries as values"),
        ["src/Quorrel.Backend/Store/CarrierBillingFeature.cs"] = (4, "one side: the carrier billing's paywall parameters, as the outside payment service names them"),
        ["src/Quorrel.Backend/Store/WebCheckoutFeature.cs"] = (18, "one side: an order's fields for the payment service, as the outside service names them and its checkout reads them, which the game posts on as they came and the checkout's confirmation sends back; and a column of the orders' table"),
        ["src/Quorrel.Backend/Support/HelpCenterFeature.cs"] = (2, "one side: the game and the environment of a ticket's route, which the backend keeps among the ticket's details"),
        ["src/Quorrel.Client/Account/Login/BaseAuthentication.cs"] = (7, "one side: the web login's parameters (device, environment, game, version, language, brand, affiliate), which this backend does not read; it answers by the token alone"),
        ["src/Quorrel.Client/AdsAnalytics/Ads/AdRecords.cs"] = (7, "one side: an ad ticket's fields beyond its show data and placement, and a shown ad's result, which the game keeps in its own records and this backend never sends"),
        ["src/Quorrel.Client/Campaigns/Admin/AdminDecisionPointList.cs"] = (1, "one side: the list that the admin menu's campaign tester wraps the decision points in itself"),
        ["src/Quorrel.Client/Campaigns/Commands/CampaignCustomGuestConfigModel.cs"] = (4, "one side: a guest campaign's settings, which the backend's campaigns file holds as it stands and its code never reads"),
        ["src/Quorrel.Client/Campaigns/Engine/CampaignManagerGenericRestClient.cs"] = (1, "not a key: the standard header that carries the campaign calls' login"),
        ["src/Quorrel.Client/Campaigns/Service/CampaignInfoModel.cs"] = (2, "one side: a lobby button's campaign, which the backend's lobby buttons file holds as it stands and its code never reads"),
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs"] = (27, "one side: the chat items' own records of a line, which the factory fills from what the wire's tables key, the items read back and the chat's cache keeps on disk as they stand"),
        ["src/Quorrel.Client/Chat/Legacy/Twitter/TwitterEntity.cs"] = (1, "one side: the social network's statuses, as the outside network writes them"),
        ["src/Quorrel.Client/Chat/Legacy/Twitter/TwitterMediaSize.cs"] = (2, "one side: the social network's statuses, as the outside network writes them"),
        ["src/Quorrel.Client/Chat/Legacy/Twitter/TwitterStatus.cs"] = (5, "one side: the social network's statuses, as the outside network writes them"),
        ["src/Quorrel.Client/Chat/Legacy/Twitter/TwitterUser.cs"] = (2, "one side: the social network's statuses, as the outside network writes them"),
        ["src/Quorrel.Client/Chat/Match/Legacy/Model/InstantChatRecords.cs"] = (2, "one side: the older quick-chat packs of a game-server object, which this backend sends none of"),
        ["src/Quorrel.Client/Data/GameUI/ButtonsConfiguration.cs"] = (9, "one side: a lobby button's own keys and the zone's preferences within the answer, which the backend serves as its data file holds them and never reads"),
        ["src/Quorrel.Client/Friends/Api/BaseFriendRequest.cs"] = (2, "one side: the page and the most records that the friends' lists ask for, which this backend does not read: it answers each list whole"),
        ["src/Quorrel.Client/Friends/Legacy/Friend.cs"] = (1, "one side: the social network's graph answer, whose friends come under \"data\" as the outside network writes it"),
        ["src/Quorrel.Client/Friends/Legacy/FriendsApiRequests.cs"] = (9, "one side: the game that the older friend calls name, and the start, page and most records of their lists, which this backend, with its one game, does not read; it answers each list whole"),
        ["src/Quorrel.Client/Inventory/Items/Item.cs"] = (3, "one side: the typed item's key/value names of the older answers (\"equipable\", a kind's colour, a hidden kind), which this backend does not write; its body reads the table's names"),
        ["src/Quorrel.Client/Inventory/Legacy/DailyBonusDayModel.cs"] = (1, "one side: the older daily bonus's days of login gifts, which this backend sends none of"),
        ["src/Quorrel.Client/Inventory/Legacy/DailyBonusModel.cs"] = (2, "one side: the older daily bonus's login gifts and their collection, which this backend sends none of"),
        ["src/Quorrel.Client/Inventory/Promos/FastPromoApiRequest.cs"] = (1, "one side: the promo's forcing of its gift, which this backend does not read: it grants every promo it redeems"),
        ["src/Quorrel.Client/Inventory/Requests/FindItemsInInventoryByEquipmentTypeRequest.cs"] = (1, "one side: whether hidden copies count, which this backend does not read"),
        ["src/Quorrel.Client/Launch/Device/DeviceIdData.cs"] = (6, "one side: the identifiers that a device refresh sends beside the native one (its notes, the advertising, network, attribution and messaging ids), which this backend does not read: it numbers a device by its native id alone"),
        ["src/Quorrel.Client/Lobby/Legacy/GameMode.cs"] = (10, "one side: the older game modes that the server settings may list, which this backend's settings leave out"),
        ["src/Quorrel.Client/Lobby/Legacy/WidgetLobbyDynamicButtons.cs"] = (4, "not a key: the names of the lobby buttons that the game knows, values of the buttons' answer, mapped to what they open"),
        ["src/Quorrel.Client/Minigames/Api/Api.cs"] = (4, "one side: a minigame's stake when its settings are asked, and a play's choice, room and extra information, which this backend does not read"),
        ["src/Quorrel.Client/Minigames/Quiz/QuizApiRequests.cs"] = (1, "one side: the quiz's name, which this backend, with its one quiz, does not read"),
        ["src/Quorrel.Client/Net/Connection/ConnectionDataProvider.Backend.cs"] = (1, "one side: the game server that a reconnection asks for, which this backend, with its one game server, does not read"),
        ["src/Quorrel.Client/Net/GameServer/Session/SessionRecords.cs"] = (2, "one side: the game server's web socket ports, which this backend does not send"),
        ["src/Quorrel.Client/Net/Legacy/GameClient.Rooms.cs"] = (3, "one side: the campaign's JSON of a table, which holds its terms under \"turnGame\", and the fallback's own"),
        ["src/Quorrel.Client/Net/Messaging/OnlineSystemPushMessageHandle.cs"] = (1, "one side: a notification's campaign, which this backend's notifications carry none of"),
        ["src/Quorrel.Client/Net/Rest/ErrorResponse.cs"] = (1, "one side: an older web service's error number, which this backend does not write"),
        ["src/Quorrel.Client/Net/Rest/RESTClientRequest.cs"] = (1, "not a key: the standard header that asks for JSON"),
        ["src/Quorrel.Client/Rewards/Achievements/Achievement.cs"] = (11, "one side: the achievements, which this backend sends none of"),
        ["src/Quorrel.Client/Rewards/Achievements/AchievementWrapper.cs"] = (9, "one side: the achievements, which this backend sends none of"),
        ["src/Quorrel.Client/Rewards/DailyBonus/DailyBonus.cs"] = (2, "one side: a daily bonus's extra item and wheel, which this backend sends none of"),
        ["src/Quorrel.Client/Rewards/DailyBonus/PopupDailyBonus.cs"] = (1, "one side: a daily bonus's extra benefits, which this backend sends none of"),
        ["src/Quorrel.Client/Rewards/Gifts/GiftParties.cs"] = (2, "one side: a gift's sender, receiver and game, which this backend's gifts leave out"),
        ["src/Quorrel.Client/Store/Items/BuyItemRequest.cs"] = (2, "one side: the quantity and the price option of a purchase, which this backend does not read"),
        ["src/Quorrel.Client/Store/Items/ItemQuery.cs"] = (5, "one side: which parts of an item the store's look-ups ask to have (its benefits, prices, pack, collection and picture), which this backend does not read: it answers each item whole"),
        ["src/Quorrel.Client/Store/Legacy/EquipmentItem.cs"] = (3, "one side: the older store's item's currency pack and its uid, and a copy's equipment type, which this backend sends none of"),
        ["src/Quorrel.Client/Store/Legacy/PopupStore.cs"] = (1, "one side: a payment platform's uid, in the rows of the packs' country methods, which the typed pack records read and this backend sends empty"),
        ["src/Quorrel.Client/Store/Packs/CurrencyPack.cs"] = (9, "one side: the rows of a pack's payment methods by country, which this backend sends none of"),
        ["src/Quorrel.Client/Store/Platform/StoreSKUManager.cs"] = (1, "one side: the game's version in the query, on which this backend's list of the platform's SKUs does not depend"),
        ["src/Quorrel.Client/Store/Verification/BackendVerifier.cs"] = (2, "one side: a receipt's product and its version, which this backend does not read"),
        ["src/Quorrel.Client/Store/Web/WebCheckoutPage.cs"] = (2, "one side: the payment service's order fields, as the outside service names them, which the checkout page that stands in for its own posts back as the order carried them"),
        ["src/Quorrel.Content/Data/ProjectSettingsContent.cs"] = (4, "one side: the game's own settings document, which it fills at its start with what it knows before the server settings come"),
        ["src/Quorrel.Platform/SocialSignIn/TestSocialNetwork.cs"] = (5, "one side: the outside social network's forms and answers, under that network's own names, which the backend's stand-in of it speaks as the network does"),
    };

    /// <summary>
    /// Lines that write the same word as a key of a variable or a message, but into another payload of the same file, each with that
    /// payload. The test fails on a line that is no longer there as much as on a key written out by hand.
    /// </summary>
    private static readonly Dictionary<string, string> OtherPayloads = new()
    {
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs: [\"message\"] = (d.GetString(0, \"\") ?? \"\").Trim(),"] = "the chat item's own record of a line",
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs: [\"message\"] = element.GetString(Commands.Lobby.PrivateChatHistoryAnswerKeys.Message) ?? \"\","] = "the chat item's own record of a line",
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs: var meta = stored[\"meta\"] as Hashtable ?? [];"] = "the chat item's own record of a line",
        ["src/Quorrel.Client/Chat/Legacy/ChatMessageItemFactory.cs: [\"message\"] = message,"] = "the chat item's own record of a line",
        ["src/Quorrel.Backend/Economy/DeductionsFeature.cs: .Select(price => new Money((Currency)price[\"currency\"]!.GetValue<int>(), price[\"amount\"]!.GetValue<long>())).ToArray());"] = "the client's settings' prices of a deduction",
        ["src/Quorrel.Client/Friends/Legacy/Friend.cs: id = data.TryGetValue(\"id\", out var key) ? key as string ?? \"\" : \"\";"] = "the social network's graph answer of a friend",
    };

    /// <summary>
    /// Every key of a payload that the game server carries, a command's parameters and answer, a variable's inner keys or a message's
    /// fields, and what a web request's query or form carries, is written once in a keys table of the wire: a file that speaks the wire
    /// (it names a command, a message or a variable, or holds a wire object), and a game file that calls a web route of ours, and
    /// reads or writes a key out by hand fails, unless the list above counts it, and so does a helper that such a request hands its
    /// parameters to, where it fills them in. So does a backend file
    /// that builds an answer by hand without naming the wire (a helper whose objects another file answers with), where it writes a
    /// key, and a member of an anonymous object in any file that is read, which goes out under its name.
    /// </summary>
    [Fact]
    public void No_payload_key_of_the_wire_is_written_out_by_hand()
    {
        var root = Repository.Root;
        var files = new[] { "src/Quorrel.Client", "src/Quorrel.Backend", "src/Quorrel.Content", "src/Quorrel.Platform", "src/Quorrel.GameServer/Client" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .ToDictionary(file => Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText);
        var helpers = QueryHelpers(files.Values);
        var found = new Dictionary<string, List<string>>();
        foreach (var (path, text) in files)
        {
            var keys = HandWrittenKeys(path, text, text.Split('\n'), helpers);
            if (keys.Count > 0)
            {
                found[path] = [.. keys.Select(key => $"{path}:{key.Line}: \"{key.Key}\"")];
            }
        }

        var added = found.Where(file => !KeyedByHand.TryGetValue(file.Key, out var listed) || file.Value.Count > listed.Keys)
            .SelectMany(file => file.Value).ToList();
        Assert.True(added.Count == 0, "Write these keys once in the keys table beside their command, variable, message or route, and use its name:\n"
            + string.Join('\n', added));
        var fewer = KeyedByHand.Where(file => (found.TryGetValue(file.Key, out var keys) ? keys.Count : 0) < file.Value.Keys)
            .Select(file => $"{file.Key}: {(found.TryGetValue(file.Key, out var keys) ? keys.Count : 0)} (listed: {file.Value.Keys})").ToList();
        Assert.True(fewer.Count == 0, "Fewer keys written by hand now: lower their numbers in the list, or take the file out at 0:\n"
            + string.Join('\n', fewer));
    }

    /// <summary>The check sees a key written into an anonymous object or a backend helper's JSON as well as one the wire's files write.</summary>
    [Theory]
    [InlineData("src/Quorrel.Backend/Some/Helper.cs", "using System.Text.Json.Nodes;\nstatic JsonObject Describe(int id) => new()\n{\n    [\"id\"] = id,\n};", "3:id")]
    [InlineData("src/Quorrel.Backend/Some/Helper.cs", "static JsonObject Describe(JsonNode node) => new JsonObject { [Keys.Id] = (int)node[\"id\"]! };", "")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "static object Describe(Room room) => new\n{\n    room.IdUser,\n    title = $\"{room.Title}, {room.Id}\",\n    @event = new { value = 1 },\n};", "2:idUser 3:title 4:event 4:value")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "// new { id = 1 }\nvar line = \"new { id = 1 }\";\nvar raw = $\"\"\"{ \"id\": {1} }\"\"\";\nreturn Results.Json(line);", "")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "return Results.Json(rooms.Select(room => new { room.Id, players = room.Seats.Count(seat => seat is { IsBot: false }) }));", "0:id 0:players")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "routes.Web.MapPost(WebRoutes.Web.Login, (Form form) => SignIn(form.Required(\"secret\"), form.Optional(\"idDevice\")));", "0:secret 0:idDevice")]
    [InlineData("src/Quorrel.Backend/Some/Feature.cs", "routes.Web.MapPut(WebRoutes.Web.UserFriendById, (long id, [FromQuery(Name = \"favourite\")] bool favourite) => Done());", "0:favourite")]
    [InlineData("src/Quorrel.Client/Some/Record.cs", "static object Of(int id) => new { id };", "")]
    [InlineData("src/Quorrel.Client/Some/Sender.cs", "client.Send(Commands.Lobby.Report, new { m = text });", "0:m")]
    [InlineData("src/Quorrel.Client/Some/Requests.cs", "RESTClient.Put(WebRoutes.Fill(WebRoutes.Web.UserFriendById, id), new() { [\"favourite\"] = \"True\" }, null, BackendWebService.WebApi, null);", "0:favourite")]
    [InlineData("src/Quorrel.Client/Some/Requests.cs", "var query = new Dictionary<string, object> { [\"page\"] = page };\nrestClient.Get(path, query, null, BackendWebService.WebApi, done);", "0:page")]
    [InlineData("src/Quorrel.Client/Some/Requests.cs", "var query = new Dictionary<string, object>();\nAddIf(query, \"start\", start, start > 0);\nRESTClient.Get(WebRoutes.Web.UserFriend, query, null, BackendWebService.WebApi, done);", "1:start")]
    [InlineData("src/Quorrel.Client/Some/Link.cs", "var url = $\"{host}{WebRoutes.GameHost.OtherGames}?environment={env}&page=1\";", "0:environment 0:page")]
    [InlineData("src/Quorrel.Client/Some/Params.cs", "public record struct Page([property: QueryStringParam(\"limit\")] int Limit, [property: QueryStringParam(Keys.Next)] string Next);", "0:limit")]
    [InlineData("src/Quorrel.Client/Some/Settings.cs", "[HashableField(\"item_store_server_url\", WebRoutes.ItemShop.Page)] public string Url { get; private set; } = \"\";", "")]
    public void A_key_is_seen_in_an_anonymous_object_and_in_a_backend_helpers_answer(string path, string text, string expected)
    {
        var seen = HandWrittenKeys(path, text, text.Split('\n')).Select(key => $"{key.Line - 1}:{key.Key}");
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>A helper that a request hands its parameters to, to fill them in, is read as the request is, and only that one.</summary>
    [Fact]
    public void A_helper_that_fills_in_a_requests_parameters_is_read_as_the_request_is()
    {
        const string request = "return GetRequest(WebRoutes.Fill(WebRoutes.Web.ItemsById, id), Flags.Fill(Parameters, true));";
        const string helper = "internal static class Flags\n{\n    public static Dictionary<string, object> Fill(Dictionary<string, object> parameters, bool benefits)\n"
            + "    {\n        parameters[\"hasBenefits\"] = benefits;\n        return parameters;\n    }\n}";
        var helpers = QueryHelpers([request, "Other.Fill(parameters, true);"]);

        Assert.Equal(new[] { "Flags" }, helpers);
        Assert.Equal(new[] { (5, "hasBenefits") }, HandWrittenKeys("src/Quorrel.Client/Some/Flags.cs", helper, helper.Split('\n'), helpers));
        Assert.Empty(HandWrittenKeys("src/Quorrel.Client/Some/Flags.cs", helper, helper.Split('\n'), new HashSet<string>()));
    }

    /// <summary>
    /// The classes that a file that calls our web services hands a request's parameters to (`ItemQuery.Flags(Parameters, ...)`),
    /// which fill in what the request sends.
    /// </summary>
    private static HashSet<string> QueryHelpers(IEnumerable<string> texts) =>
        [.. texts.Select(text => string.Join('\n', text.Split('\n').Select(CodeOf))).Where(code => CallsTheBackend().IsMatch(code))
            .SelectMany(code => HandsItsParameters().Matches(code)).Select(match => match.Groups["helper"].Value)];

    /// <summary>
    /// The keys that a file writes out by hand, by line: where a file that speaks the wire reads or writes a payload, where a backend
    /// file that builds an answer by hand writes one, and the members of anonymous objects in either, as the backend's JSON names them.
    /// </summary>
    private static List<(int Line, string Key)> HandWrittenKeys(string path, string text, string[] lines, IReadOnlySet<string>? helpers = null)
    {
        var code = string.Join('\n', lines.Select(CodeOf));
        var speaks = SpeaksTheWire().IsMatch(text)
            || (!path.StartsWith("src/Quorrel.Backend/", StringComparison.Ordinal) && CallsTheBackend().IsMatch(code))
            || (helpers is { Count: > 0 } && ClassName().Matches(code).Any(name => helpers.Contains(name.Groups["name"].Value)));
        var answers = !speaks && path.StartsWith("src/Quorrel.Backend/", StringComparison.Ordinal) && BuildsAnAnswer().IsMatch(WithoutStrings(code));
        var keys = new List<(int Line, string Key)>();
        if (!speaks && !answers)
        {
            return keys;
        }

        for (var i = 0; i < lines.Length; i++)
        {
            if (OtherPayloads.ContainsKey($"{path}: {lines[i].Trim()}"))
            {
                continue;
            }

            keys.AddRange((speaks ? WirePayloadKey() : AnswerKeyWrite()).Matches(CodeOf(lines[i])).Select(match => (i + 1, match.Groups["key"].Value)));
            if (speaks)
            {
                // A query written out in an address: "?environment=" or "&coins=" inside a string.
                keys.AddRange(StringLiteral().Matches(CodeOf(lines[i])).SelectMany(literal => QueryKey().Matches(literal.Value))
                    .Select(match => (i + 1, match.Groups["key"].Value)));
            }
        }

        return [.. keys.Concat(AnonymousMembers(WithoutStrings(code))).OrderBy(key => key.Line)];
    }

    /// <summary>
    /// The members of each anonymous object, by the line each starts on, under the names the JSON gives them: `new { id = 1 }` writes
    /// "id", `new { room.IdUser }` writes "idUser".
    /// </summary>
    private static IEnumerable<(int Line, string Key)> AnonymousMembers(string code)
    {
        foreach (System.Text.RegularExpressions.Match start in AnonymousObject().Matches(code))
        {
            var (depth, nesting, from) = (1, 0, start.Index + start.Length);
            for (var i = from; i < code.Length && depth > 0; i++)
            {
                var c = code[i];
                nesting += c is '(' or '[' ? 1 : c is ')' or ']' ? -1 : 0;
                depth += c == '{' ? 1 : c == '}' ? -1 : 0;
                if (!(c == '}' && depth == 0) && !(c == ',' && depth == 1 && nesting == 0))
                {
                    continue;
                }

                // Members that another anonymous object or a lambda holds are read with that one.
                var member = code[from..i];
                from = i + 1;
                if (MemberName().Match(member) is { Success: true } name)
                {
                    var key = name.Groups["name"].Value;
                    var line = code.AsSpan(0, i - member.Length + name.Groups["name"].Index).Count('\n') + 1;
                    yield return (line, char.ToLowerInvariant(key[0]) + key[1..]);
                }
            }
        }
    }

    /// <summary>The code with its string literals blanked, the braces and quotes in them among it, and its line breaks kept.</summary>
    private static string WithoutStrings(string code) =>
        StringLiteral().Replace(code, literal => string.Concat(literal.Value.Select(c => c == '\n' ? '\n' : ' ')));

    /// <summary>
    /// A file that names a command, a message or a variable of the wire, holds a wire object, reads or writes a payload by a keys
    /// table of the wire (a record whose members are keyed by one, a backend answer written under one), or maps a web route.
    /// </summary>
    [GeneratedRegex(@"\b(Commands|ServerEvents|RoomVariableNames|UserVariableNames)\.[A-Z]|\bWireObject\b|\bI?SFSObjectWrapper\b|\b(WebRoutes|CampaignCommands)\.(\w+\.)*\w+Keys\b|using static Quorrel\.GameServer\.|\broutes\.\w+\.Map(Get|Post|Put|Delete)\b")]
    private static partial Regex SpeaksTheWire();

    /// <summary>
    /// A game file that calls a route of our web services (it names one of <see cref="WebRoutes"/>, but for a setting's default
    /// address in a record's attribute), or sends a request to one of them by the REST client: the backend binds what its query or
    /// form carries by name.
    /// </summary>
    [GeneratedRegex(@"(?<!\[\w+\([^)\]]*)\bWebRoutes\.[A-Z]\w*\.[A-Z]|\b(RESTClient|IRestClient|BackendWebService|QueryStringParam)\b")]
    private static partial Regex CallsTheBackend();

    /// <summary>
    /// A key where a payload of the wire is read or written: `obj["mode"]`, `.GetLong("id")`, `.PutString("m", text)`,
    /// `.With("id", id)`, `.ContainsKey("rookie")`; a wrapper's own `GetString("text")`; a web form's `.Required("data")`; a record's
    /// `[HashableField("id")]` and `[JsonProperty("id")]`; a handler's `[FromQuery(Name = "page")]`; a key that a helper takes beside
    /// the query or form it writes it into, `AddIf(query, "start", start, start > 0)`.
    /// </summary>
    [GeneratedRegex("""(\b\w+\(\s*(query|[pP]arameters|form|fields)\s*,\s*"(?<key>[\w.$]+)"|\[\s*"(?<key>[\w.$]+)"\s*\]|(\.|(?<![\w.]))(Get(Bool|Byte|Short|Int|Long|Float|Double|String|Object|ObjectRaw|Array|Hash|Enum|Collection|\w+Array)|Put\w*|With|WithText|ContainsKey|IsNull|KindOf|TryGet|Required|Optional)(<[^>(]*>)?\(\s*"(?<key>[\w.$]+)"(?!")|\b(HashableField|JsonProperty|JsonPropertyName|QueryStringParam)\(\s*"(?<key>[\w.$]+)"|\bFrom(Query|Form)\(\s*Name\s*=\s*"(?<key>[\w.$]+)")""")]
    private static partial Regex WirePayloadKey();

    /// <summary>A class that a request hands its parameters to: `ItemQuery.Flags(Parameters, ...)`.</summary>
    [GeneratedRegex(@"\b(?<helper>[A-Z]\w*)\.\w+\(\s*Parameters\s*[,)]")]
    private static partial Regex HandsItsParameters();

    [GeneratedRegex(@"\b(class|record|struct)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex ClassName();

    /// <summary>A key of a query written out in an address: `?environment=`, `&coins=`.</summary>
    [GeneratedRegex(@"[?&](?<key>[A-Za-z_]\w*)=")]
    private static partial Regex QueryKey();

    /// <summary>
    /// What a backend file builds an answer by hand with: a JSON object or array, however it is made, a dictionary of values, an
    /// anonymous object, a JSON result.
    /// </summary>
    [GeneratedRegex(@"\b(JsonObject|JsonArray)\b|\bDictionary<string,\s*object\??>|\bnew\s*\{|\bResults\.Json\(")]
    private static partial Regex BuildsAnAnswer();

    /// <summary>A key where an answer is written: `["id"] = id`, in an object's initializer or after.</summary>
    [GeneratedRegex("""\[\s*"(?<key>[\w.$]+)"\s*\]\s*=(?![=>])""")]
    private static partial Regex AnswerKeyWrite();

    [GeneratedRegex(@"\bnew\s*\{")]
    private static partial Regex AnonymousObject();

    /// <summary>An anonymous object's member: its name before "=", or the last name of what it takes its name from.</summary>
    [GeneratedRegex(@"^\s*@?(?<name>\w+)\s*=(?![=>])|(?<name>\b[A-Za-z_]\w*)\s*$")]
    private static partial Regex MemberName();

    /// <summary>A string literal: raw, interpolated, verbatim or plain.</summary>
    [GeneratedRegex("\"\"\"[\\s\\S]*?\"\"\"|@\"(?:[^\"]|\"\")*\"|\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex StringLiteral();
}
