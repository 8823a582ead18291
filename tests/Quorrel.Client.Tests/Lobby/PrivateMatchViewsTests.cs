/*
 * Checks the small static rules behind the private match views: error ids to text keys, pasted
 * codes, the player counter, team frames and capitalised names. The theories call these methods
 * directly with plain values and need no running game. Only the Arabic counter sets up a stage,
 * because its digits depend on the game's locale.
 */
using Quorrel.Harness;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby;

public sealed class PrivateMatchViewsTests
{
    /// <summary>
    /// Id 7 has the same key as the ids without a reason of their own, such as 9 and -1.
    /// </summary>
    [Theory]
    [InlineData(4, "PrivateRooms.AlreadyPlaying")]
    [InlineData(5, "PrivateRooms.RoomDoesntExist")]
    [InlineData(6, "PrivateRooms.RoomFull")]
    [InlineData(7, "PrivateRooms.InvalidCode")]
    [InlineData(8, "PrivateRooms.GameAlreadyStarted")]
    [InlineData(9, "PrivateRooms.InvalidCode")]
    [InlineData(-1, "PrivateRooms.InvalidCode")]
    public void A_refused_join_names_its_reason_and_anything_unknown_is_an_invalid_code(int errorId, string key) =>
        Assert.Equal(key, JoinFriendlyBattlePopup.ErrorKey(errorId));

    /// <summary>
    /// Null means there is no key to show, unlike a refused join, which always falls back to one.
    /// </summary>
    [Theory]
    [InlineData(33, "PrivateRooms.UserNotPlaying")]
    [InlineData(40, "PrivateRooms.NotOwner")]
    [InlineData(41, "PrivateRooms.NotEnoughPlayers")]
    [InlineData(7, null)]
    public void A_refused_start_names_its_reason_and_an_unknown_one_leaves_the_text(int errorId, string? key) =>
        Assert.Equal(key, StartMatchRequestView.ErrorKey(errorId));

    /// <summary>
    /// An empty paste passes because it holds no character that fails. The full-width digits are
    /// Unicode digits, so a check with char.IsDigit would wrongly let them in.
    /// </summary>
    [Theory]
    [InlineData("0123", true)]
    [InlineData("", true)]
    [InlineData("12 34", false)]
    [InlineData("12a", false)]
    [InlineData("１２", false)]
    public void Only_plain_digits_are_pasted_as_a_code(string pasted, bool pastes) => Assert.Equal(pastes, JoinFriendlyBattlePopup.IsDigitsOnly(pasted));

    /// <summary>
    /// Full wins over the minimum: with 4 of 4 needed, the fourth player turns the counter straight
    /// from red to green without a yellow step.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "red", "1/4")]
    [InlineData(2, 2, "yellow", "2/4")]
    [InlineData(3, 4, "red", "3/4")]
    [InlineData(4, 4, "green", "4/4")]
    public void The_counter_is_red_below_the_minimum_yellow_until_full_and_green_when_full(int players, int minimum, string color, string count) =>
        Assert.StartsWith($"<color={color}>{count}</color> ", PlayersJoinedWidget.Counter(players, minimum), StringComparison.Ordinal);

    [GameFact]
    public void In_arabic_the_counter_counts_in_arabic_digits()
    {
        using var game = Game.Stage(new GameOptions { Locale = "ar-SA" });

        Assert.StartsWith("<color=red>\u0661/\u0664</color> ", PlayersJoinedWidget.Counter(1, 2), StringComparison.Ordinal);
    }

    /// <summary>
    /// Zones 0 and 2 are partners, and the order of the two arguments does not matter. Zone 1 stays
    /// off the first team even with a negative partner.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(2, 0, true)]
    [InlineData(1, 3, false)]
    [InlineData(3, 1, false)]
    [InlineData(1, -3, false)]
    public void Partners_of_the_first_zone_wear_the_first_team_frame(int zone, int partner, bool teamA) =>
        Assert.Equal(teamA, AvatarWidget.IsTeamA(zone, partner));

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("v", "V")]
    [InlineData("vip", "Vip")]
    [InlineData("classic", "Classic")]
    public void A_mode_or_modifier_name_is_capitalised_to_find_its_text(string? name, string? capitalised) =>
        Assert.Equal(capitalised, ModifiersTextWidget.FirstCharToUpper(name));
}
