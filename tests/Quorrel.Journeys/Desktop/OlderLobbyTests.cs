namespace Quorrel.Journeys;

/// <summary>
/// The older lobby as the README gives it: on a game whose own backend was started with --older-lobby everyone, in the shipped
/// program's window, from an empty data folder, by mouse alone. Nobody touches the board: the player's clock runs out once, and the
/// game plays on for him to the end.
/// </summary>
public sealed class OlderLobbyTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-older-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new player lands in the older lobby through the older login, takes a quick game at its Play now, sees the match's results
    /// and goes back to the older lobby, past the offer that the way back may bring. The backend settled the match, and the game
    /// closes from the lobby with nothing in its log that went wrong.
    /// </summary>
    [Fact]
    public void A_new_player_given_the_older_lobby_plays_a_quick_game_there_to_its_results_and_back()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, "--older-lobby", "everyone", "--data", folder);
        Evidence.Kept(display, Path.Combine(folder, "logs", "game.log"), game, () =>
        {
            var window = OlderLobbySteps.Place(display);
            using var stored = new StoredData(folder);
            var steps = new OlderLobbySteps(display);
            steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);

            steps.PlayNowFromTheLobby(() => stored.Number("SELECT count(*) FROM stakes") == 1);
            Assert.True(SpinWait.SpinUntil(steps.AreResultsShown, OlderLobbySteps.MatchLimit), "The results never showed.");
            Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played"));
            Assert.Equal(0, stored.Number("SELECT count(*) FROM stakes"));
            steps.LeaveResults();

            display.Close(window);
            OlderLobbySteps.ExitsWithNoError(game, folder);
        });
    }
}
