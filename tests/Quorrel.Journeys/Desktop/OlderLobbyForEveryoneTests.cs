namespace Quorrel.Journeys;

/// <summary>
/// The older lobby for everyone, both ways that the README gives: a game started with --older-lobby everyone on its own backend,
/// and a game that joins a backend served with --older-lobby everyone, each from an empty data folder, by mouse alone.
/// </summary>
public sealed class OlderLobbyForEveryoneTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-older-everyone-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A new player meets the older login, lands in the older lobby, and closes the game there with no error.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_lands_in_the_older_lobby_of_a_backend_started_with_it_for_everyone(bool served)
    {
        var (backendFolder, gameFolder) = (Path.Combine(folder, "backend"), Path.Combine(folder, "game"));
        using var backend = served
            ? ChildProcess.Ours(null, Desktop, "--serve", "--listen", "127.0.0.1:0", "--older-lobby", "everyone", "--data", backendFolder)
            : null;
        string[] arguments = backend is null
            ? ["--older-lobby", "everyone", "--data", gameFolder]
            : ["--connect", backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal)).Split(' ')[^1], "--data", gameFolder];
        using var stored = new StoredData(served ? backendFolder : gameFolder);
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, arguments);
        Evidence.Kept(display, Path.Combine(gameFolder, "logs", "game.log"), game, () =>
        {
            var window = OlderLobbySteps.Place(display);
            new OlderLobbySteps(display).LogInAsGuest(
                () => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);

            display.Close(window);
            OlderLobbySteps.ExitsWithNoError(game, gameFolder);
        });
        Assert.Equal(0, backend?.Terminate() ?? 0);
    }
}
