namespace Quorrel.Journeys;

/// <summary>
/// The older lobby as the README gives it: on a backend that puts everyone in the older lobby, in the shipped program's window, from
/// an empty data folder, by mouse alone. Nobody touches the board: the player's clock runs out once, and the game plays on for him to
/// the end.
/// </summary>
public sealed class OlderLobbyTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    // The player sits first, and the bot that takes the other seat opposite.
    private const int Player = 0, Bot = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-older-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new player lands in the older lobby through the older login, takes a quick game at its Play now, sees the match's results
    /// and goes back to the older lobby, past the offer that the way back may bring. The backend settled the match, and the game
    /// closes from the lobby with nothing in its log that went wrong.
    /// </summary>
    /// <remarks>The match is dealt near its end (<see cref="OlderLobbySteps.StartBackendWithAShortMatch"/>), and the player wins it.</remarks>
    [Fact]
    public async Task A_new_player_given_the_older_lobby_plays_a_quick_game_there_to_its_results_and_back()
    {
        var backendFolder = Path.Combine(folder, "backend");
        await using var backend = await OlderLobbySteps.StartBackendWithAShortMatch(backendFolder, Player, Bot);
        using var display = new VirtualDisplay();
        var gameFolder = Path.Combine(folder, "game");
        using var game = ChildProcess.Ours(display.Name, Desktop, "--connect", backend.Url, "--data", gameFolder);
        Evidence.Kept(display, Path.Combine(gameFolder, "logs", "game.log"), game, () =>
        {
            var window = OlderLobbySteps.Place(display);
            using var stored = new StoredData(backendFolder);
            var steps = new OlderLobbySteps(display);
            steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);

            steps.PlayNowFromTheLobby(() => stored.Number("SELECT count(*) FROM stakes") == 1);
            Assert.True(RealTime.SpinUntil(steps.AreResultsShown, OlderLobbySteps.MatchLimit), "The results never showed.");
            Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played WHERE won = 1"));
            Assert.Equal(0, stored.Number("SELECT count(*) FROM stakes"));
            steps.LeaveResults();

            display.Close(window);
            OlderLobbySteps.ExitsWithNoError(game, gameFolder);
        });
    }
}
