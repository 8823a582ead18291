/*
 * Checks the data rules of the room list: cleaning picture paths, reading rooms and modes from
 * JSON, working out the winner's coins, and the bonus text and picture name of a prize box. The
 * tests work on plain values and parsed records and need no game stage.
 */
using Newtonsoft.Json;
using Quorrel.Lobby;
using Quorrel.Pets;
using Korvane.SDK.React.Properties;
using ParsedCurrency = Quorrel.Pets.CurrencyParser.ParsedCurrency;

namespace Quorrel.Client.Tests.Lobby;

public sealed class RoomRecordsTests
{
    /// <summary>
    /// Dots, colons, question marks and ampersands go, but the equals sign stays. A "/pro/" or
    /// "/pre/" part vanishes with both its slashes, so "a/pro/b.c/" joins up to "abc" once the dot
    /// and the last slash are gone too.
    /// </summary>
    [Theory]
    [InlineData("a/pro/b.c/", "abc")]
    [InlineData("x//y", "x/y")]
    [InlineData("x:/y", "x/y")]
    [InlineData("/", "")]
    [InlineData("a//", "a")]
    [InlineData("https://cdn.example/pre/rooms/ludo?v=1&x", "httpscdnexamplerooms/ludov=1x")]
    [InlineData("graphicsResources/rooms/ludo", "graphicsResources/rooms/ludo")]
    public void A_picture_path_is_cleaned_into_the_key_it_is_fetched_under(string raw, string key) =>
        Assert.Equal(key, Room.CleanPicturePath(raw));

    [Fact]
    public void A_room_list_reads_its_members_whatever_their_case_and_keeps_the_defaults_of_what_is_missing()
    {
        var rooms = JsonConvert.DeserializeObject<RoomsList>("""
            {"rooms":[
              {"UNIQUEID":"a","token":"t","mode":"FOUR","price":500,"locked":true,"graphicResourcesUrl":"rooms/ludo.png",
               "commonGraphicResources":{"labelSlot1":"s1"},"currencyPrizes":[{"name":"points","win":5},{"name":"generic 2","win":1},{"name":"gold","win":2}]},
              {"mode":"two"},
              {}
            ]}
            """)!.Rooms!;

        var (first, lower, empty) = (rooms[0], rooms[1], rooms[2]);
        // UNIQUEID still fills UniqueId, and the picture path arrives already cleaned:
        // "rooms/ludo.png" has lost its dot.
        Assert.Equal(("a", "t", Room.GameMode.FOUR, 500L, true, "rooms/ludopng"), (first.UniqueId, first.Token, first.Mode, first.Price, first.Locked, first.GraphicResources));
        Assert.Equal(("s1", "", ""), (first.CommonGraphicResources.LabelSlot1, first.CommonGraphicResources.LabelSlot2, first.CommonGraphicResources.LabelSlot4));
        // "generic 2" is read as pet experience, and a name that is not known, such as "gold",
        // becomes Unknown and keeps its place in the list.
        Assert.Equal([ParsedCurrency.Points, ParsedCurrency.PetExperience, ParsedCurrency.Unknown], first.CurrencyPrizes!.Select(prize => prize.ParsedCurrency));
        // Only member names ignore case. The value "two" does not match TWO and reads as UNKNOWN,
        // the same as a missing mode.
        Assert.Equal(Room.GameMode.UNKNOWN, lower.Mode);
        Assert.Equal((Room.GameMode.UNKNOWN, "", 0L, false), (empty.Mode, empty.GraphicResources, empty.Price, empty.Locked));
        // A missing player count reads as -1, so it cannot be mistaken for a real count of 0.
        Assert.Equal(-1, JsonConvert.DeserializeObject<ModesList>("""{"modes":[{"name":"TWO"}]}""")!.Modes![0].PlayerAmount);
    }

    /// <summary>
    /// With a price of 1000, FOUR pays 4 x 1000 and the other modes listed pay 2 x 1000.
    /// </summary>
    [Theory]
    [InlineData(Room.GameMode.TWO, 2000)]
    [InlineData(Room.GameMode.PAIRS, 2000)]
    [InlineData(Room.GameMode.FOUR, 4000)]
    [InlineData(Room.GameMode.EVENT, 2000)]
    public void The_winner_of_a_room_takes_twice_its_price_or_four_times_in_a_four_player_room(Room.GameMode mode, long coins) =>
        Assert.Equal(coins, RoomPrizesCreator.CoinsPrize(1000, mode));

    [Fact]
    public void A_prize_box_shows_the_boost_of_the_first_pet_skill_in_its_currency_and_names_its_picture_after_the_currency()
    {
        var pet = new Pet
        {
            Passives =
            [
                Skill(ParsedCurrency.Points, 3), Skill(ParsedCurrency.Coins, 10), Skill(ParsedCurrency.Coins, 25),
            ],
        };

        // The Points skill is passed over and the first Coins skill gives 10. The later 25 is
        // neither added nor preferred.
        Assert.Equal("+ 10", RoomPrizeWidget.BonusText(ParsedCurrency.Coins, pet));
        // No skill in the currency and no pet at all both give an empty text, not "+ 0".
        Assert.Equal("", RoomPrizeWidget.BonusText(ParsedCurrency.Credits, pet));
        Assert.Equal("", RoomPrizeWidget.BonusText(ParsedCurrency.Coins, null));
        // The picture name is the currency's name in lower case with no separator, so renaming an
        // enum member also changes the picture looked for.
        Assert.Equal(["coins", "petexperience", "unknown"], new[] { ParsedCurrency.Coins, ParsedCurrency.PetExperience, ParsedCurrency.Unknown }.Select(RoomPrizeWidget.SpriteName));
    }

    private static PetPassiveSkill Skill(ParsedCurrency currency, double boost) =>
        new() { ParsedCurrency = currency, CurrentBoost = new RxProperty<double>(boost) };
}
