using System.Globalization;
using System.Text.Json.Nodes;
using KorvaneLib;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nimbrel.SDK.Core.Json;
using Quorrel.Account;
using Quorrel.Backend;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Inventory;
using Quorrel.Backend.Missions;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// The profile and the battle pass, as the backend writes them into its answers, are read back whole by the game's typed records:
/// every key and value of the backend's JSON is there again when the record that the game reads it into is written out.
/// </summary>
public sealed class WebRecordsTests
{
    private static readonly JsonNetSerializer Json = new();

    [Fact]
    public async Task The_profile_and_a_guests_new_nickname_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        backend.Get<Accounts>().RecordGame(id, won: true);
        backend.Get<PlayerInventory>().Grant(id, ItemCatalogue.Items.First(item => ItemCatalogue.EquipmentTypeOf(item) == "pawntype"), wear: true);
        backend.Get<Wallet>().Grant(id, "GAME_REWARD", Money.Coins(250));
        var profiles = backend.Get<ProfileFeature>();

        var profile = ReadWhole<UserProfile>(profiles.Describe(id));
        Assert.Equal((id, 1, 1), (profile.UserExtract!.IdUser, profile.UserExtract.Games, profile.UserExtract.WonGames));
        Assert.Equal(250, profile.PlayerStats![0].Amount);
        Assert.True(profile.ObtainedItems!.Items!.PawnType > 0);

        var renamed = Hashable.CreateOrNull<ChangeNicknameGuestModel>(Written(profiles.ChangeGuestNickname(id, "Renamed")).FromJSONString(), dataOnly: true)!;
        Assert.Equal(("Renamed", true), (renamed.Nickname, renamed.Valid));
    }

    [Fact]
    public async Task The_battle_pass_its_road_and_the_answers_to_a_move_and_a_prize_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        var pass = backend.Get<BattlePassFeature>();
        var current = ReadWhole<CurrentActiveBattlePassResponse>(pass.Current(id));
        var season = current.ActiveBattlePass!.BattlePass!.Id;
        Assert.Contains(current.ActiveBattlePass.UserPath!.Milestones!, milestone => milestone.GetBenefits(premium: true).Any(benefit => benefit.Item is not null));

        backend.Get<Wallet>().Grant(id, "TEST", new Money(BattlePassCatalogue.Default.ProgressPrice.Currency, BattlePassCatalogue.Default.ProgressPrice.Amount * 2));
        Assert.Equal(2, ReadWhole<BattlePassAdvancePathResponse>(pass.Advance(id, season)).UserBattlePass!.CurrentMilestone);
        var collected = ReadWhole<BattlePassCollectMilestoneResponse>(pass.Collect(id, season, 1, false));
        Assert.Equal([1], collected.UserBattlePass!.CollectedFreeMilestones!);
        Assert.NotEmpty(collected.Benefits!);
    }

    /// <summary>The record that the game reads the backend's JSON into, once it has held that what it writes out again holds all of it.</summary>
    private static T ReadWhole<T>(JsonNode written)
    {
        var json = Written(written);
        var record = Json.Deserialize<T>(json)!;
        var expected = Parse(json);
        var actual = Parse(Json.Serialize(record));
        var missing = new List<string>();
        Compare(expected, actual, typeof(T).Name, missing);
        Assert.True(missing.Count == 0, $"{typeof(T).Name} does not read back what the backend wrote:\n" + string.Join('\n', missing));
        return record;
    }

    private static void Compare(JToken expected, JToken? actual, string path, List<string> missing)
    {
        switch (expected)
        {
            case JObject written:
                foreach (var (key, value) in written)
                {
                    var read = (actual as JObject)?.Properties().FirstOrDefault(property => string.Equals(property.Name, key, StringComparison.OrdinalIgnoreCase));
                    Compare(value!, read?.Value, $"{path}.{key}", missing);
                }

                break;
            case JArray list when actual is JArray read && read.Count == list.Count:
                for (var i = 0; i < list.Count; i++)
                {
                    Compare(list[i], read[i], $"{path}[{i}]", missing);
                }

                break;
            case JValue value when actual is JValue read && Same(value, read):
                break;
            default:
                missing.Add($"{path}: wrote {expected.ToString(Formatting.None)}, read {actual?.ToString(Formatting.None) ?? "nothing"}");
                break;
        }
    }

    private static bool Same(JValue written, JValue read) => (written.Value, read.Value) switch
    {
        (DateTimeOffset a, DateTimeOffset b) => a == b,
        (DateTimeOffset a, DateTime b) => a.UtcDateTime == b.ToUniversalTime(),
        (long or double, long or double) => Convert.ToDecimal(written.Value, CultureInfo.InvariantCulture) == Convert.ToDecimal(read.Value, CultureInfo.InvariantCulture),
        _ => JToken.DeepEquals(written, read),
    };

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.DateTimeOffset };
        return JToken.ReadFrom(reader);
    }

    private static string Written(JsonNode record) => System.Text.Json.JsonSerializer.Serialize(record, BackendJson.Options);
}
