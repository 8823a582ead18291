/*
 * Holds the game's records of the web service against the backend's answers, most of them taken
 * from its features directly, without HTTP. Written serializes an answer as the backend does;
 * ReadWhole reads that text into a typed record, writes the record out again and lets Compare
 * collect whatever is missing. Tree gives the same text as a Hashtable for the older key/value
 * records, whose fields the tests check one by one. Each test starts a backend and signs in a
 * player, then brings about the state that it wants to see in the answers.
 */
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
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Minigames;
using Quorrel.Backend.Missions;
using Quorrel.Backend.Pets;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Missions;
using Quorrel.Pets;
using GiftsInfo = KorvaneLib.Model.Friend.GiftsInfo;
using MinigameModel = KorvaneLib.Model.Minigame.MinigameModel;
using NextQuizInfo = KorvaneLib.Model.Quiz.NextQuizInfo;
using QuizAnswer = KorvaneLib.Model.Quiz.QuizAnswer;
using TypedDailyGifts = Korvane.SDK.Feature.Friends.Model.DailyGifts;

namespace Quorrel.Client.Tests.Net;

/// <summary>
/// The web service's answers, as the backend writes them, are read by the game's records of them: the typed records of the profile,
/// the battle pass, the lobby's rooms and the pets whole (every key and value of the backend's JSON is there again when the record is written out), and the
/// older key/value records of the minigames, the quiz and the daily gifts field by field.
/// </summary>
public sealed partial class WebRecordsTests
{
    /// <summary>
    /// Both reads and writes the records in ReadWhole, so a key counts as read only if this
    /// serializer also puts it back.
    /// </summary>
    private static readonly JsonNetSerializer Json = new();

    [Fact]
    public async Task The_profile_and_a_guests_new_nickname_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        // A won game, a worn item and coins come before the profile is described, so that the
        // fields checked below hold something other than their defaults.
        backend.Get<Accounts>().RecordGame(id, won: true);
        backend.Get<PlayerInventory>().Grant(id, ItemCatalogue.Items.First(item => ItemCatalogue.EquipmentTypeOf(item) == "pawntype"), wear: true);
        backend.Get<Wallet>().Grant(id, "GAME_REWARD", Money.Coins(250));
        var profiles = backend.Get<ProfileFeature>();

        var profile = ReadWhole<UserProfile>(profiles.Describe(id));
        Assert.Equal((id, 1, 1), (profile.UserExtract!.IdUser, profile.UserExtract.Games, profile.UserExtract.WonGames));
        // The first figure is the 250 coins granted above under GAME_REWARD.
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

        // Twice the price of one move, in the price's own currency, so the single move below is
        // covered.
        backend.Get<Wallet>().Grant(id, "TEST", new Money(BattlePassCatalogue.Default.ProgressPrice.Currency, BattlePassCatalogue.Default.ProgressPrice.Amount * 2));
        // One move brings the player to milestone 2. Only then is milestone 1 collected, from the
        // free side, as the list of free milestones shows.
        Assert.Equal(2, ReadWhole<BattlePassAdvancePathResponse>(pass.Advance(id, season)).UserBattlePass!.CurrentMilestone);
        var collected = ReadWhole<BattlePassCollectMilestoneResponse>(pass.Collect(id, season, 1, false));
        Assert.Equal([1], collected.UserBattlePass!.CollectedFreeMilestones!);
        Assert.NotEmpty(collected.Benefits!);
    }

    [Fact]
    public async Task The_lobbys_modes_and_rooms_with_a_special_events_room_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;

        // The modes are the same for everyone, so no player is passed; the rooms below are asked
        // for by id.
        Assert.Equal(["TWO", "FOUR", "PAIRS"], ReadWhole<ModesList>(RoomsFeature.ModesAnswer()).Modes!.Select(mode => mode.Name));
        var rooms = ReadWhole<RoomsList>(backend.Get<RoomsFeature>().RoomsAnswer(id)).Rooms!;
        // ReadWhole can only compare what was written, so these lines make sure that an event room
        // and a room with prizes were among the answers.
        Assert.Contains(rooms, room => room.Mode == Room.GameMode.EVENT && room.SpecialEvent is { Length: > 0 });
        Assert.Contains(rooms, room => room.CurrencyPrizes is { Length: > 0 } && room.CommonGraphicResources.LabelSlot1.Length > 0);
    }

    [Fact]
    public async Task The_pets_a_level_up_an_active_pet_and_the_energy_are_read_whole_by_the_games_records()
    {
        await using var backend = await BackendHost.StartAsync(new BackendOptions());
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        var pets = backend.Get<PetsFeature>();
        // The first pet already available to a new player; the level-up below is done on this one.
        var starter = ReadWhole<List<PetStatus>>(pets.Inventory(id)).First(pet => pet.Available!.Value).UserSummary!.Pet!;
        // Both currencies are granted ahead, so that the level-up can be paid for.
        backend.Get<Wallet>().Grant(id, "TEST", new Money(Currency.Generic2, 1_000));
        backend.Get<Wallet>().Grant(id, "TEST", Money.Coins(10_000));

        var raised = ReadWhole<PetUserSummary>(pets.LevelUp(id, starter.Uid!));
        Assert.Equal((id, 2L, true), (raised.IdUser, raised.Level!.Level!.Value, raised.Active!.Value));
        Assert.Contains(raised.Level.CostsToLevelUp!, cost => cost.Amount!.Value > 0);
        Assert.Contains(raised.Pet!.Passives!, passive => passive.CurrentBoost!.Value > 0 && passive.Triggers!.Count > 0);

        var inventory = ReadWhole<List<PetStatus>>(pets.Inventory(id));
        // A second available pet, so that activating it is a real change from the starter.
        var other = inventory.First(pet => pet.Available!.Value && pet.UserSummary!.Pet!.Uid != starter.Uid).UserSummary!.Pet!;
        Assert.Contains(inventory, pet => !pet.Available!.Value && pet.UserSummary!.Pet!.Translated!.UnlockDescription!.Length > 0);
        Assert.Equal(other.Uid, ReadWhole<Pet>(pets.Activate(id, other.Uid!)).Uid);
        // The id is given twice and one summary is expected, so a repeated player is answered for
        // once.
        Assert.Equal([other.Uid], ReadWhole<List<PetUserSummary>>(pets.ActivePetsOf([id, id])).Select(summary => summary.Pet!.Uid));

        var energy = backend.Get<PetEnergy>();
        var spent = ReadWhole<PetUserEnergySummary>(energy.Describe(id, energy.Spend(id, other.EnergyCost!.Value)));
        // The first spending of a new player starts from full energy: a maximum of 10 and a cost
        // of 3 would leave 7.
        Assert.Equal(spent.PetUserEnergy.MaxEnergy.Value - other.EnergyCost.Value, spent.CurrentEnergy.Value);
        Assert.Equal((id, PetCatalogue.Default.Energy.RechargeMillis), (spent.PetUserEnergy.IdUser, spent.PetUserEnergy.RechargeTime));
    }

    [Fact]
    public async Task The_minigames_the_quiz_and_the_daily_gifts_are_read_by_the_games_records_as_the_backend_writes_them()
    {
        // A fixed seed makes the backend's draws repeat from run to run, on which the mix of right
        // and wrong quiz answers below relies.
        await using var backend = await BackendHost.StartAsync(new BackendOptions { Random = new Random(7) });
        var id = backend.Get<Accounts>().SignIn(AuthType.Korvane, "records", "ES").Id;
        var wallet = backend.Get<Wallet>();
        wallet.Grant(id, "TEST", Money.Coins(100_000));
        var minigames = backend.Get<MinigamesFeature>();
        // Slots without a ticket, so that the play below is a bet in coins.
        var slots = MinigameCatalogue.Minigames.First(minigame => minigame.Type == MinigameKind.Slots && minigame.Ticket is null);
        var wheel = MinigameCatalogue.Minigames.First(minigame => minigame.Type == MinigameKind.ExtraBonus);

        var listed = new MinigameWrapper(Tree(MinigamesFeature.ListEntry(slots)));
        Assert.Equal((slots.Id, slots.Uid, true, MinigameWrapper.MinigameType.SLOTS), (listed.Id, listed.Uid, listed.Active, listed.Type));
        Assert.Equal(MinigamePictures.SlotsButton, new MinigameModel(Tree(MinigamesFeature.ListEntry(slots))).GraphicResources.Path);

        var config = new ConfigMinigameResponseWrapper(Tree(minigames.Config(id, slots)));
        Assert.Equal((slots.Uid, ConfigMinigameResponseWrapper.MinigameType.SLOTS, slots.MinBet), (config.Uid, config.Type, config.Config.MinBet));
        // The extract must agree with the wallet at this moment, so it is compared before the spin
        // changes the balance.
        Assert.Equal((id, wallet.Balance(id, Currency.Coins), 0), (config.Extract.IdUser, config.Extract.Coins, config.Extract.Games));

        var spin = new PlayMinigameResponseWrapper(Tree(minigames.Play(id, slots, slots.MinBet)));
        Assert.Equal((slots.MinBet, spin.PrizeAmount), (spin.Spin!.Bet, spin.Spin.Prize));
        Assert.NotEmpty(spin.Spin.SpinResult);
        // The wallet is asked again after the spin, so the extract must already include both the
        // bet and the prize.
        Assert.Equal(wallet.Balance(id, Currency.Coins), spin.Extract.Coins);

        // Asked before the wheel is turned, as the turn is what makes CanCollect false.
        Assert.True(new ExtrabonusResponseWrapper(Tree(minigames.ExtraBonusState(id, wheel))).CanCollect);
        var turn = new PlayMinigameResponseWrapper(Tree(minigames.Play(id, wheel, 0)));
        Assert.Equal((turn.PrizeAmount, 1), (turn.Prize!.Value, turn.Prize.Amount));
        var after = new ExtrabonusResponseWrapper(Tree(minigames.ExtraBonusState(id, wheel)));
        // The catalogue counts in minutes and the record in milliseconds: 60 minutes would be
        // 3,600,000.
        Assert.Equal((false, wheel.EveryMinutes * 60_000L), (after.CanCollect, after.TimeBetweenCollect));
        Assert.True(after.NextCollect > after.LastCollect);

        var quiz = backend.Get<QuizFeature>();
        var asked = new NextQuizInfo(Tree(quiz.Buy(id, "en")));
        Assert.True(asked.Quiz!.Config!.Cost > 0 && asked.Quiz.Config.TimeToAnswer > 0 && asked.Quiz.Config.CostCurrency.StartsWith("lobby.", StringComparison.Ordinal));
        Assert.True(asked.Question!.Text.Length > 0 && asked.Question.Responses.Count > 1);
        // The answer's index runs round the number of responses, with four of them 0, 1, 2, 3, 0
        // and so on. Over 40 questions this must give at least one wrong answer and one right one,
        // as both are looked for below. The lambda's turn is a number here, not the wheel's turn
        // above.
        var answers = Enumerable.Range(0, 40).Select(turn => new QuizAnswer(Tree(Answered(quiz, id, turn % asked.Question.Responses.Count)))).ToList();
        Assert.Contains(answers, answer => !answer.Valid && answer.Benefit is null);
        Assert.Contains(answers, answer => answer.Valid && answer.Benefit is { Value: > 0 } prize && prize.Description.StartsWith("lobby.", StringComparison.Ordinal));

        // One status is read by both the older and the typed record, and the two must agree on its
        // limits.
        var gifts = backend.Get<DailyGiftsFeature>().Status(id);
        var older = new GiftsInfo(Tree(gifts));
        var typed = Json.Deserialize<TypedDailyGifts>(Written(gifts))!;
        Assert.True(older.MaxDailyGiftsSent > 0 && older.MaxDailyGiftsCollect > 0);
        Assert.Equal((older.MaxDailyGiftsSent, older.MaxDailyGiftsCollect), (typed.MaxDailyGiftsSent, typed.MaxDailyGiftsCollect));
    }

    private static JsonObject Answered(QuizFeature quiz, long id, int answer)
    {
        // A question is bought before each answer, so no turn depends on one left over from the
        // turn before. The coins granted at the start of the test pay for them.
        quiz.Buy(id, "en");
        return quiz.Answer(id, "en", answer);
    }

    /// <summary>
    /// Goes through the backend's JSON text, so the game's parser sees the keys and values as they
    /// are sent.
    /// </summary>
    private static System.Collections.Hashtable Tree(object written) => Written(written).FromJSONString()!;

    /// <summary>The record that the game reads the backend's JSON into, once it has held that what it writes out again holds all of it.</summary>
    private static T ReadWhole<T>(object written)
    {
        // The one text serves both as what the record is read from and as what it is compared
        // with.
        var json = Written(written);
        var record = Json.Deserialize<T>(json)!;
        var expected = Parse(json);
        var actual = Parse(Json.Serialize(record));
        var missing = new List<string>();
        // The path starts with the record's type name, and the mismatches are gathered in a list,
        // so that one failure names them all.
        Compare(expected, actual, typeof(T).Name, missing);
        Assert.True(missing.Count == 0, $"{typeof(T).Name} does not read back what the backend wrote:\n" + string.Join('\n', missing));
        return record;
    }

    /// <summary>
    /// Walks what the backend wrote and looks for each part in what the record wrote back. It goes
    /// one way only: keys that the record adds are not reported. Mismatches are added to the list
    /// with their path, and nothing is thrown here.
    /// </summary>
    private static void Compare(JToken expected, JToken? actual, string path, List<string> missing)
    {
        switch (expected)
        {
            case JObject written:
                foreach (var (key, value) in written)
                {
                    // Names are matched without regard to case, as a record may write userId where
                    // the backend wrote UserId. Without a match, null goes down the tree and the
                    // values below are reported as "nothing".
                    var read = (actual as JObject)?.Properties().FirstOrDefault(property => string.Equals(property.Name, key, StringComparison.OrdinalIgnoreCase));
                    Compare(value!, read?.Value, $"{path}.{key}", missing);
                }

                break;
            // Lists are compared place by place, and only when equally long. Otherwise the case
            // does not apply and the default reports the whole list as one mismatch.
            case JArray list when actual is JArray read && read.Count == list.Count:
                for (var i = 0; i < list.Count; i++)
                {
                    Compare(list[i], read[i], $"{path}[{i}]", missing);
                }

                break;
            case JValue value when actual is JValue read && Same(value, read):
                break;

            // A reactive field of a record is read from the bare value and written back as the property it is.
            case JValue value when actual is JObject { Count: 1 } property && property["Value"] is JValue read && Same(value, read):
                // For example, a written 5 is matched by {"Value": 5}, but not by an object that
                // has a second key.
                break;
            default:
                // Also reached by a plain value that differs, such as a written 3 read back as 4,
                // and by a value where a list was expected.
                missing.Add($"{path}: wrote {expected.ToString(Formatting.None)}, read {actual?.ToString(Formatting.None) ?? "nothing"}");
                break;
        }
    }

    /// <summary>
    /// Equality of meaning and not of form: two dates are equal if they are the same instant, and 5
    /// equals 5.0, though one is parsed as a long and the other as a double. Anything else has to
    /// match in type and value.
    /// </summary>
    private static bool Same(JValue written, JValue read) => (written.Value, read.Value) switch
    {
        (DateTimeOffset a, DateTimeOffset b) => a == b,
        (DateTimeOffset a, DateTime b) => a.UtcDateTime == b.ToUniversalTime(),
        (long or double, long or double) => Convert.ToDecimal(written.Value, CultureInfo.InvariantCulture) == Convert.ToDecimal(read.Value, CultureInfo.InvariantCulture),
        _ => JToken.DeepEquals(written, read),
    };

    private static JToken Parse(string json)
    {
        // Text that looks like a date becomes a DateTimeOffset in both trees, so 12:00+02:00 and
        // 10:00Z compare as one instant and not as two different strings.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.DateTimeOffset };
        return JToken.ReadFrom(reader);
    }

    /// <summary>
    /// Uses the backend's own options, as key names and value formats would otherwise not be those
    /// it sends. A JsonNode already received over HTTP can be passed as well.
    /// </summary>
    private static string Written(object record) => System.Text.Json.JsonSerializer.Serialize(record, BackendJson.Options);
}
