namespace Quorrel.Journeys;

/// <summary>
/// A table of the older lobby as the README gives it: on a backend that puts everyone in the older lobby, in the shipped program's
/// windows, from empty data folders, by mouse alone. Nobody touches the board: each player's clock runs out once, and the game plays
/// on for them to the end. It is a class of its own so that its match runs beside the older lobby's quick game, not after it.
/// </summary>
public sealed class OlderTableTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    // The owner sits first and the other player opposite; the owner plays first.
    private const int Owner = 0, Other = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-older-table-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Two players on one backend that puts everyone in the older lobby, each in a window of his own. The owner opens a table of four;
    /// the other finds it among the open tables and sits down; the owner starts it with two seats free, and the other is asked and
    /// agrees. The match begins for the two of them, with no bot taking a seat, and both play it to the results and go back.
    /// </summary>
    /// <remarks>The match is dealt near its end (<see cref="OlderLobbySteps.StartBackendWithAShortMatch"/>), and the owner wins it.</remarks>
    [Fact]
    public async Task The_owner_of_a_table_starts_it_early_and_the_other_seated_player_agrees_to_begin_the_match()
    {
        var backendFolder = Path.Combine(folder, "backend");
        await using var backend = await OlderLobbySteps.StartBackendWithAShortMatch(backendFolder, Owner, Other);
        using var stored = new StoredData(backendFolder);
        using var ownerDisplay = new VirtualDisplay();
        using var friendDisplay = new VirtualDisplay();
        var (ownerFolder, friendFolder) = (Path.Combine(folder, "owner"), Path.Combine(folder, "friend"));
        using var owner = ChildProcess.Ours(ownerDisplay.Name, Desktop, "--connect", backend.Url, "--data", ownerFolder);
        using var friend = ChildProcess.Ours(friendDisplay.Name, Desktop, "--connect", backend.Url, "--data", friendFolder);
        var (ownerSteps, friendSteps) = (new OlderLobbySteps(ownerDisplay), new OlderLobbySteps(friendDisplay));

        Evidence.Kept(friendDisplay, Path.Combine(friendFolder, "logs", "game.log"), friend, journey: "FriendAtAnOlderTable", walk: () =>
            Evidence.Kept(ownerDisplay, Path.Combine(ownerFolder, "logs", "game.log"), owner, journey: "OwnerOfAnOlderTable", walk: () =>
            {
                var windows = (OlderLobbySteps.Place(ownerDisplay), OlderLobbySteps.Place(friendDisplay));
                ownerSteps.LogInAsGuest(() => Accepted() >= 1);
                friendSteps.LogInAsGuest(() => Accepted() == 2);

                ownerSteps.CreateTableOfFour(() => stored.Number("SELECT count(*) FROM stakes") == 1);
                friendSteps.JoinTheFirstOpenTable(() => stored.Number("SELECT count(*) FROM stakes") == 2);
                ownerSteps.StartNowAtTheTable(friendSteps.IsStartQuestionShown);
                friendSteps.AgreeToStart();

                var settled = RealTime.SpinUntil(() => stored.Number("SELECT count(*) FROM match_log") == 2, OlderLobbySteps.MatchLimit);
                Assert.True(settled, "The match was never settled for both.");
                Assert.Equal(0, stored.Number("SELECT count(*) FROM match_log_bots"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM games_played WHERE won = 1"));
                Assert.Equal(1, stored.Number("SELECT count(*) FROM match_log WHERE game = 'vevodiziv' AND won_coins > 0"));
                Assert.True(RealTime.SpinUntil(() => ownerSteps.AreResultsShown() && friendSteps.AreResultsShown(), ChildProcess.HangLimit),
                    "The results never showed to both.");
                ownerSteps.LeaveResults();
                friendSteps.LeaveResults();

                ownerDisplay.Close(windows.Item1);
                friendDisplay.Close(windows.Item2);
                OlderLobbySteps.ExitsWithNoError(owner, ownerFolder);
                OlderLobbySteps.ExitsWithNoError(friend, friendFolder);
            }));

        long Accepted() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL");
    }
}
