namespace Quorrel.Journeys;

/// <summary>
/// The older lobby as the README gives it: on a backend started with --older-lobby everyone, in the shipped program's window, from
/// an empty data folder, by mouse alone. Nobody touches the board: the player's clock runs out once, and the game plays on for him
/// to the end.
/// </summary>
public sealed class OlderLobbyTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    /// <summary>How long a match left to the game may last, however the dice fall, before the journey gives up.</summary>
    private static readonly TimeSpan MatchLimit = TimeSpan.FromMinutes(12);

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
            var window = Place(display);
            using var stored = new StoredData(folder);
            var steps = new OlderLobbySteps(display);
            steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);

            steps.PlayNowFromTheLobby(() => stored.Number("SELECT count(*) FROM stakes") == 1);
            Assert.True(SpinWait.SpinUntil(steps.AreResultsShown, MatchLimit), "The results never showed.");
            Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played"));
            Assert.Equal(0, stored.Number("SELECT count(*) FROM stakes"));
            steps.LeaveResults();

            display.Close(window);
            ExitsWithNoError(game, folder);
        });
    }

    /// <summary>
    /// Two players on one backend served with --older-lobby everyone, each in a window of his own. The owner opens a table of four;
    /// the other finds it among the open tables and sits down; the owner starts it with two seats free, and the other is asked and
    /// agrees. The match begins for the two of them, with no bot taking a seat, and both play it to the results and go back.
    /// </summary>
    [Fact]
    public void The_owner_of_a_table_starts_it_early_and_the_other_seated_player_agrees_to_begin_the_match()
    {
        var backendFolder = Path.Combine(folder, "backend");
        using var backend = ChildProcess.Ours(null, Desktop, "--serve", "--listen", "127.0.0.1:0", "--older-lobby", "everyone", "--data", backendFolder);
        var url = backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal)).Split(' ')[^1];
        using var stored = new StoredData(backendFolder);
        using var ownerDisplay = new VirtualDisplay();
        using var friendDisplay = new VirtualDisplay();
        var (ownerFolder, friendFolder) = (Path.Combine(folder, "owner"), Path.Combine(folder, "friend"));
        using var owner = ChildProcess.Ours(ownerDisplay.Name, Desktop, "--connect", url, "--data", ownerFolder);
        using var friend = ChildProcess.Ours(friendDisplay.Name, Desktop, "--connect", url, "--data", friendFolder);
        var (ownerSteps, friendSteps) = (new OlderLobbySteps(ownerDisplay), new OlderLobbySteps(friendDisplay));

        Evidence.Kept(friendDisplay, Path.Combine(friendFolder, "logs", "game.log"), friend, journey: "FriendAtAnOlderTable", walk: () =>
            Evidence.Kept(ownerDisplay, Path.Combine(ownerFolder, "logs", "game.log"), owner, journey: "OwnerOfAnOlderTable", walk: () =>
            {
                var windows = (Place(ownerDisplay), Place(friendDisplay));
                ownerSteps.LogInAsGuest(() => Accepted() >= 1);
                friendSteps.LogInAsGuest(() => Accepted() == 2);

                ownerSteps.CreateTableOfFour(() => stored.Number("SELECT count(*) FROM stakes") == 1);
                friendSteps.JoinTheFirstOpenTable(() => stored.Number("SELECT count(*) FROM stakes") == 2);
                ownerSteps.StartNowAtTheTable(friendSteps.IsStartQuestionShown);
                friendSteps.AgreeToStart();

                var settled = SpinWait.SpinUntil(() => stored.Number("SELECT count(*) FROM match_log") == 2, MatchLimit);
                Assert.True(settled, "The match was never settled for both.");
                Assert.Equal(0, stored.Number("SELECT count(*) FROM match_log_bots"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played WHERE won = 1"));
                Assert.True(SpinWait.SpinUntil(() => ownerSteps.AreResultsShown() && friendSteps.AreResultsShown(), ChildProcess.HangLimit),
                    "The results never showed to both.");
                ownerSteps.LeaveResults();
                friendSteps.LeaveResults();

                ownerDisplay.Close(windows.Item1);
                friendDisplay.Close(windows.Item2);
                ExitsWithNoError(owner, ownerFolder);
                ExitsWithNoError(friend, friendFolder);
            }));
        Assert.Equal(0, backend.Terminate());

        long Accepted() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL");
    }

    /// <summary>The window at the size whose places the steps know, in the display's top left corner.</summary>
    private static string Place(VirtualDisplay display)
    {
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        return window;
    }

    private static void ExitsWithNoError(ChildProcess game, string dataFolder)
    {
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataFolder, "logs", "game.log")),
            line => line.StartsWith("[Error]") || line.StartsWith("[Exception]"));
    }
}
