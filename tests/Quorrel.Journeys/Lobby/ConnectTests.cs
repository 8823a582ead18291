namespace Quorrel.Journeys.Lobby;

/// <summary>The shipped program pointed at a backend elsewhere, by mouse, in a window at 540 by 960, so at half the layout's size.</summary>
public sealed class ConnectTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    private const uint PlayGreen = 0x46D45F;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-connect-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The player comes back with the folder that an older start left open to everybody. Once he has played in, the game's folder
    /// and the host's, with everything in them, are each their owner's alone: nobody else on the machine reads the device id that
    /// signs the guest in.
    /// </summary>
    [Fact]
    public void With_the_backend_down_the_player_gets_the_connection_notice_and_its_retry_works_once_the_backend_is_up()
    {
        using var port = new HeldPort();
        var address = port.Address;
        using var display = new VirtualDisplay();
        var client = Directory.CreateDirectory(Path.Combine(folder, "client")).FullName;
        KeptFiles.LeftOpenByAnOlderStart(client);
        using var game = ChildProcess.Ours(display.Name, Desktop, "--connect", $"http://{address}", "--data", client);
        var window = display.FindWindow("Quorrel");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");

        // Nothing answers, so the start is given up and the notice with its Reconnect button comes up.
        game.WaitForLine(line => line.Contains("Startup error detected", StringComparison.Ordinal));
        using var backend = ChildProcess.Ours(null, Desktop, "--serve", "--listen", address, "--data", Path.Combine(folder, "server"));
        backend.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal));

        // Reconnect, then the terms' OK and the guest button, each once its screen shows, until the backend has the guest's acceptance.
        using var stored = new StoredData(Path.Combine(folder, "server"));
        var steps = new FirstSteps(display);
        steps.Reconnect();
        steps.LogInAsGuest(() => stored.Number("SELECT count(*) FROM accounts WHERE terms_accepted_at IS NOT NULL") == 1);

        // The first mode card's Play button: the lobby is up.
        display.WaitForPixel(181, 669, PlayGreen);
        Assert.Equal(0, game.Terminate());
        Assert.Equal(0, backend.Terminate());
        KeptFiles.AssertOwnersAlone(client, "device-id", "preferences.json", Path.Combine("logs", "game.log"));
        KeptFiles.AssertOwnersAlone(Path.Combine(folder, "server"), "backend.db");
    }
}
