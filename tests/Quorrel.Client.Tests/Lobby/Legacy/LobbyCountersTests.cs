using Quorrel.Harness;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>The older lobby's counters of the players and the open tables, in words that agree with the count.</summary>
public sealed class LobbyCountersTests
{
    [GameTheory]
    [InlineData("en-GB", "table open", "playing now")]
    [InlineData("ar-SA", "طاولة مفتوحة", "يلعب الآن")]
    public void A_table_that_another_player_opened_is_counted_as_one_table_open(string locale, string oneTable, string onePlaying)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        Assert.Equal(Locales.Get("LegacyLobby.Tables"), game.TextOf("LabelNumGames/Caption"));
        // The player alone in the lobby plays alone, in the singular.
        game.RunUntil(() => game.TextOf("LabelNumPlayers") == 1.ToStringLocale(), limitSeconds: 90);
        Assert.Equal(onePlaying, game.TextOf("LabelNumPlayers/Caption"));
        using var owner = game.LaunchGuest();
        owner.Do(other =>
        {
            LegacyLobbyJourneyTests.EnterOlderLobby(other);
            LegacyLobbyJourneyTests.OpenCreateGame(other);
            other.Tap("ButtonCreate");
            BeginGameQuestionTests.WaitForWaitingRoom(other);
        });

        // The lobby hears the count at its next ping.
        game.RunUntil(() => game.TextOf("LabelNumGames") == 1.ToStringLocale(), limitSeconds: 90);
        Assert.Equal(oneTable, game.TextOf("LabelNumGames/Caption"));
    }
}
