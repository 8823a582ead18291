namespace Quorrel.Journeys;

public sealed class DesktopTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    private const string Workbench = "Quorrel.Workbench";

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("OpenGL")]
    [InlineData("Software")]
    public void A_resized_window_takes_clicks_and_typing_and_shows_the_result(string device)
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Workbench, "show", "engine-controls", $"--software={device == "Software"}");
        Assert.EndsWith(device, game.WaitForLine(line => line.StartsWith("Drawing with")));
        var window = display.FindWindow("engine-controls");

        // Wider than the screen's shape: the picture is at half size, and 230 pixels from the left.
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1000 960 windowfocus --sync {window}");
        display.WaitForPixel(465, 65, 0x43339B);

        display.Do("mousemove 500 220 click 1");
        display.WaitForPixel(465, 65, 0x46D45F);

        display.Do("mousemove 500 340 click 1");
        game.WaitForLine(line => line == "Editing");
        display.Do("type Ludo!x");
        display.Do("key BackSpace Return");
        Assert.Equal("Submitted Ludo!", game.WaitForLine(line => line.StartsWith("Submitted")));
    }

    [Fact]
    public void The_game_opens_its_window_and_quits_in_order()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, "--data", folder);
        display.FindWindow("Quorrel");

        Assert.Equal(0, game.Terminate());
    }

    [Fact]
    public void A_second_server_on_the_same_port_says_why_it_cannot_start()
    {
        using var first = ChildProcess.Ours(null, Desktop, "--serve", "--listen", "127.0.0.1:0", "--data", Path.Combine(folder, "first"));
        var address = new Uri(first.WaitForLine(line => line.Contains("--connect")).Split(' ')[^1]).Authority;

        AssertRefused("address already in use", "--serve", "--listen", address, "--data", folder);
        Assert.Equal(0, first.Terminate());
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--connect nowhere", "http or https")]
    [InlineData("--serve --listen here", "ADDRESS:PORT")]
    [InlineData("--data /proc/quorrel", "Cannot write")]
    [InlineData("--data FOLDER", "no display")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string reason) =>
        AssertRefused(reason, [.. arguments.Split(' ').Select(argument => argument.Replace("FOLDER", folder))]);

    [Fact]
    public void The_gallery_draws_the_engine_and_every_file_of_art()
    {
        using var gallery = ChildProcess.Ours(null, Workbench, "gallery", folder, "--only", "engine-", "art-");

        Assert.True(gallery.WaitForExit() == 0, string.Join('\n', gallery.Lines));
        Assert.True(File.Exists(Path.Combine(folder, "art-pieces.png")));
    }

    private static void AssertRefused(string reason, params string[] arguments)
    {
        using var game = ChildProcess.Ours(null, Desktop, arguments);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}
