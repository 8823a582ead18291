/*
 * Asks the backend over HTTP for a player's figure, the server settings and the lobby's buttons,
 * and compares what the game's records make of them with the JSON. The helpers for such calls
 * stand here too: SignedIn makes a client for a player, Answer awaits a call and parses its body,
 * and ReadWholeTree does for key/value records what ReadWhole does for typed ones.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Data;
using Quorrel.Rewards;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Client.Tests.Net;

/// <summary>A player's figures, the feature flags of the server settings and the lobby's buttons, as the backend answers them over HTTP.</summary>
public sealed partial class WebRecordsTests
{
    [Fact]
    public async Task A_players_figure_the_feature_flags_and_the_lobby_buttons_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        using var http = SignedIn(backend, id);

        var stat = "/" + Service + WebRoutes.Fill(UserStat, "wins");
        // The post creates the figure, so it comes back as new with the 3 just sent. The get after
        // it must find the same 3, no longer new.
        var created = ReadWhole<PlayerStatDto>(await Answer(http.PostAsync($"{stat}?{UserStatQueryKeys.Amount}=3&{UserStatQueryKeys.IdVideoGame}=1", null)));
        Assert.Equal((id, true, 3, "wins", 1), (created.IdUser, created.New, created.Amount, created.Description, created.IdVideoGame));
        var read = ReadWhole<PlayerStatDto>(await Answer(http.GetAsync($"{stat}?{UserStatQueryKeys.IdVideoGame}=1")));
        Assert.Equal((false, 3), (read.New, read.Amount));
        Assert.NotNull(read.LastUpdate);

        // The settings' flags, which the backend sets for the older lobby, as the game's settings group of them reads them.
        var properties = await Answer(http.GetAsync(WebRoutes.GameHost.GlobalProperties));
        var flags = new FeatureFlagServerSettings();
        // Only the group under the flags' key is handed over, and the same group is compared
        // below.
        flags.Deserialize(Tree(properties)[WebRoutes.GameHost.GlobalPropertiesKeys.FeatureFlags] as System.Collections.Hashtable);
        ReadWholeTree(properties[WebRoutes.GameHost.GlobalPropertiesKeys.FeatureFlags]!, flags.Serialize(withDefaults: true));
        Assert.True(flags.FeatureExists(Backend.Data.GlobalPropertiesFeature.OlderLobbyFeature));

        var lobby = await Answer(http.GetAsync($"/{Service}{WebRoutes.Fill(GameUiPreferences, "quorrel", "prod")}?{GameUiPreferencesQueryKeys.Zone}=LOBBY"));
        var buttons = new ButtonsConfiguration(Tree(lobby));
        var written = lobby[GameUiPreferencesKeys.Components]!.AsArray();
        Assert.NotEmpty(written);
        // Held before the loop, because Zip stops at the shorter list and would pass over buttons
        // that were not read.
        Assert.Equal(written.Count, buttons.Components.Count);
        foreach (var (component, button) in written.Zip(buttons.Components, (component, button) => (component!, button)))
        {
            // A key the backend leaves out has to read as false or as empty text, so the expected
            // side fills in the same values.
            Assert.Equal(((bool?)component["visible"] ?? false, (string?)component["command"] ?? "", (string?)component["content"] ?? ""),
                (button.Visible, button.CommandUID, button.JsonCommandString));
            Assert.Equal((string)component["gameUIComponentActionType"]!, button.GameUIComponentActionType.ToString());
            Assert.Equal((string)component["translated"]!["shortDescription"]!, button.Translated.ShortDescription);
        }
    }

    /// <summary>A client of the backend's web services that carries the player's login, as the game's does.</summary>
    private static HttpClient SignedIn(BackendHost backend, long id) => new(new SocketsHttpHandler { UseProxy = false })
    {
        // The paths in these tests start with a slash and are resolved against this address. The
        // client belongs to the caller, who disposes it.
        BaseAddress = new Uri(backend.Url),
        DefaultRequestHeaders = { Authorization = new AuthenticationHeaderValue("Bearer", backend.Get<Tokens>().Issue(TokenKind.Login, id)) },
    };

    private static async Task<JsonNode> Answer(Task<HttpResponseMessage> call)
    {
        using var response = await call;
        // Read before the status is checked, so that a failed call shows the backend's own words.
        var body = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, $"{response.StatusCode}: {body}");
        return JsonNode.Parse(body)!;
    }

    /// <summary>That a key/value record, written out again with its defaults, holds every key and value of what the backend wrote but those it does not read.</summary>
    private static void ReadWholeTree(JsonNode written, System.Collections.Hashtable record, params string[] unread)
    {
        // A fresh tree parsed from text, so taking keys out below leaves the caller's document as
        // it was.
        var expected = Parse(Written(written));
        foreach (var key in unread)
        {
            // The path finds the key at any depth and yields its value, whose parent is the
            // property to remove. The list is made first, as removing while the search still runs
            // would change the tree under it.
            foreach (var property in expected.SelectTokens($"$..{key}").Select(token => token.Parent).OfType<JProperty>().ToList())
            {
                property.Remove();
            }
        }

        var missing = new List<string>();
        Compare(expected, Parse(record.ToJSONString()), "record", missing);
        Assert.True(missing.Count == 0, "The record does not read back what the backend wrote:\n" + string.Join('\n', missing));
    }
}
