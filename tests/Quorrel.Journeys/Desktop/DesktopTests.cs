using Quorrel.Backend;

namespace Quorrel.Journeys;

public sealed class DesktopTests : IDisposable
{
    private const string Desktop = "Quorrel.Desktop";
    private const string Workbench = "Quorrel.Workbench";
    private const long StartingCoins = 10000;

    private readonly string folder = Directory.CreateTempSubdirectory("quorrel-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("OpenGL")]
    [InlineData("Software")]
    public void A_resized_window_takes_clicks_and_typing_and_shows_the_result(string device)
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Workbench, "show", "sheets/engine-controls", device == "Software" ? "--software" : "--opengl");
        Assert.EndsWith(device, game.WaitForLine(line => line.StartsWith("Drawing with")));
        var window = display.FindWindow("sheets/engine-controls");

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

    /// <summary>
    /// With OpenGL on a driver that draws with the processor, the window sends on only the parts that changed, through a strip, and
    /// lets go of its own copy of the picture after a resize has drawn it whole. Through a lamp, some typing and a scroll, both
    /// ways of drawing show the same pixels.
    /// </summary>
    [Fact]
    public void After_a_resize_the_window_drawn_with_OpenGL_shows_what_the_one_drawn_in_software_shows_to_the_pixel()
    {
        static uint[] Shown(string device)
        {
            using var display = new VirtualDisplay();
            using var game = ChildProcess.Ours(display.Name, Workbench, "show", "sheets/engine-controls", "--" + device.ToLowerInvariant());
            Assert.EndsWith(device, game.WaitForLine(line => line.StartsWith("Drawing with")));
            var window = display.FindWindow("sheets/engine-controls");
            display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1000 960 windowfocus --sync {window}");
            display.WaitForPixel(465, 65, 0x43339B);
            display.Click(500, 220);
            display.WaitForPixel(465, 65, 0x46D45F);
            display.Click(500, 340);
            game.WaitForLine(line => line == "Editing");
            display.Do("type Ludo");
            display.Do("key Return");
            game.WaitForLine(line => line.StartsWith("Submitted"));

            // The wheel moves the list by whole notches, where a swipe would glide on for as long as the machine was slow.
            display.Do("mousemove 500 700 click 5 click 5 click 5");

            // However long a busy machine takes to draw the notches, the picture is taken once it has held still for two looks.
            var shown = display.PixelsIn(0, 0, 1000, 960);
            for (var (still, since) = (0, RealTime.Now); still < 2;)
            {
                Assert.True(RealTime.Since(since) < ChildProcess.HangLimit, $"The window drawn with {device} never came to rest after the scroll.");
                RealTime.Sleep(TimeSpan.FromSeconds(0.5));
                var now = display.PixelsIn(0, 0, 1000, 960);
                still = now.AsSpan().SequenceEqual(shown) ? still + 1 : 0;
                shown = now;
            }

            return shown;
        }

        var software = Shown("Software");
        var openGl = Shown("OpenGL");
        var differing = Enumerable.Range(0, software.Length).Where(at => software[at] != openGl[at]).ToList();
        Assert.True(differing is [], $"{differing.Count} pixels differ, the first at {string.Join(", ", differing.Take(8).Select(
            at => $"({at % 1000}, {at / 1000}) {software[at]:X6} in software and {openGl[at]:X6} with OpenGL"))}.");
    }

    /// <summary>
    /// A window drawn with OpenGL that has shown a part since its last whole picture, as the lamp lit at one size, is drawn whole at
    /// the next: its old picture, of the old size, stays nowhere, neither above the lamp nor right of where the window ended, as across
    /// the field.
    /// </summary>
    [Fact]
    public void A_window_drawn_with_OpenGL_that_showed_a_part_is_drawn_whole_at_its_new_size()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Workbench, "show", "sheets/engine-controls", "--opengl");
        Assert.EndsWith("OpenGL", game.WaitForLine(line => line.StartsWith("Drawing with")));
        var window = display.FindWindow("sheets/engine-controls");

        // At 540 by 960 the picture is at half size, from the window's left.
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        display.WaitForPixel(270, 100, 0x43339B);
        display.Click(270, 220);
        display.WaitForPixel(270, 100, 0x46D45F);

        // The display takes in a whole picture row by row, so each point is waited for; one of the old size never gets there.
        display.Do($"windowsize --sync {window} 1000 960");
        display.WaitForPixel(500, 100, 0x46D45F);
        display.WaitForPixel(650, 340, 0x43339B);
        display.WaitForPixel(900, 500, 0x17123A);
        Assert.Equal(0x17123Au, display.PixelAt(500, 30));
    }

    [Fact]
    public void The_game_opens_its_window_and_quits_in_order()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, "--data", folder);
        display.FindWindow("Quorrel");

        Assert.Equal(0, game.Terminate());
    }

    /// <summary>
    /// A new player's first minutes, by mouse alone, in the shipped program on its own backend and an empty data folder: the terms, a
    /// guest login, the first room of the first card, dice rolled until a pawn leaves its yard, a resize in the middle of the match,
    /// and the window's close box. In the middle of a match the close box asks what the match menu's Exit asks, and leaving settles
    /// the match as lost: the stake stays spent, and the next start gives nothing back.
    /// </summary>
    [Fact]
    public async Task A_new_player_logs_in_plays_a_room_rolls_and_moves_and_closes_the_window_with_no_error_leaving_the_match()
    {
        using var display = new VirtualDisplay();
        using (var game = ChildProcess.Ours(display.Name, Desktop, "--data", folder))
        {
            NewGuest.Walk(folder, display, game, (window, backend, steps) =>
            {
                // The card's Play opens its rooms, and the room's Play takes the stake as the match begins.
                steps.PlayFirstRoom(() => backend.Number("SELECT count(*) FROM stakes") == 1);

                NewGuest.RollUntilAPawnLeaves(display);

                // At 1000 by 700 the match is drawn in the middle, from 303 to 697 across: right of the 540 that the window was wide,
                // the display's black shows until the game has drawn it at the new size.
                display.Do($"windowsize --sync {window} 1000 700");
                var drawn = RealTime.SpinUntil(() => display.PixelAt(600, 350) != 0 && display.PixelAt(650, 600) != 0, ChildProcess.HangLimit);
                Assert.True(drawn, "The match was never drawn at 1000 by 700.");

                // Back at the size whose places the steps know, for the question.
                display.Do($"windowsize --sync {window} 540 960");
                NewGuest.CloseMidMatchWithNoError(folder, display, game, window, steps);
                Assert.Equal(0, backend.Number("SELECT count(*) FROM stakes"));
                Assert.Equal(1, backend.Number("SELECT count(*) FROM games_played WHERE won = 0"));
            });
        }

        await using var restarted = await BackendHost.StartAsync(new BackendOptions { DataFolder = folder });
        using var stored = new StoredData(folder);
        Assert.True(stored.Number("SELECT amount FROM balances WHERE currency = 'Coins'") < StartingCoins, "The stake came back.");
    }

    /// <summary>
    /// A player comes back to his own backend with the folder that an older start left open to everybody; once he is in the lobby,
    /// the folder and everything in it, the backend's database beside the device id, are his alone.
    /// </summary>
    [Fact]
    public void A_player_s_folder_left_open_by_an_older_start_is_his_alone_once_he_plays()
    {
        KeptFiles.LeftOpenByAnOlderStart(folder);
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, "--data", folder);
        NewGuest.Walk(folder, display, game, (_, _, steps) =>
        {
            Assert.True(RealTime.SpinUntil(steps.IsLobbyShown, ChildProcess.HangLimit), "The lobby never showed.");
            Assert.Equal(0, game.Terminate());
        });
        KeptFiles.AssertOwnersAlone(folder, "device-id", "preferences.json", Path.Combine("logs", "game.log"), "backend.db");
    }

    /// <summary>
    /// A host beyond loopback keeps its key beside its database. Its folder, copied or restored so that everybody may read it, is its
    /// owner's alone again once it serves: the key that proves it to its friends most of all.
    /// </summary>
    [Fact]
    public void A_host_s_folder_left_open_is_its_owner_s_alone_once_it_serves_again()
    {
        string[] serve = ["--serve", "--listen", "0.0.0.0:0", "--data", folder];
        using (var first = ChildProcess.Ours(null, Desktop, serve))
        {
            first.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal));
            Assert.Equal(0, first.Terminate());
        }

        KeptFiles.OpenToAll(folder);
        using var again = ChildProcess.Ours(null, Desktop, serve);
        again.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal));
        KeptFiles.AssertOwnersAlone(folder, "backend.db", "host-certificate.pfx");
        Assert.Equal(0, again.Terminate());
    }

    /// <summary>
    /// A host given a folder that holds none of the game's files yet, with a folder open to all and a script that its owner may run:
    /// once it serves, every folder in it is 0700 and every file 0600, the script's execute bit gone too, as the README says.
    /// </summary>
    [Fact]
    public void A_data_folder_that_held_none_of_the_games_files_is_its_owner_s_alone_to_the_last_file_once_a_host_serves()
    {
        var notes = Directory.CreateDirectory(Path.Combine(folder, "notes")).FullName;
        File.WriteAllText(Path.Combine(notes, "todo.txt"), "");
        File.WriteAllText(Path.Combine(folder, "run.sh"), "");
        KeptFiles.OpenToAll(folder);
        File.SetUnixFileMode(Path.Combine(folder, "run.sh"), (UnixFileMode)0b_111_101_101);

        using var host = ChildProcess.Ours(null, Desktop, "--serve", "--listen", "127.0.0.1:0", "--data", folder);
        host.WaitForLine(line => line.StartsWith("Serving", StringComparison.Ordinal));
        KeptFiles.AssertOwnersAlone(folder, "run.sh", Path.Combine("notes", "todo.txt"), "backend.db");
        Assert.Equal(0, host.Terminate());
    }

    /// <summary>
    /// The lobby's tabs at the size the window opens at on this display, 504 by 896, whose rows of pixels end exactly on a page: the
    /// Shop tab redraws the bar's bottom rows from a point right of the window's left edge, and sending those to the window may write
    /// nothing past its last row.
    /// </summary>
    [Fact]
    public void The_shop_tab_opens_in_a_window_whose_pixels_end_on_a_page()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours(display.Name, Desktop, "--data", folder);
        NewGuest.Walk(folder, display, game, (window, _, steps) =>
        {
            Assert.True(RealTime.SpinUntil(steps.IsLobbyShown, ChildProcess.HangLimit), "The lobby never showed.");
            display.Do($"windowsize --sync {window} 504 896");

            // The Home tab, lit in the neutral slab, at both ends of its place at this size: until the game has drawn the lobby anew,
            // the window shows its old picture, cut at the new edges, with the gap between two buttons and an orange one there.
            const uint Neutral = 0x6B57E0;
            var drawn = RealTime.SpinUntil(() => display.PixelAt(205, 830) == Neutral && display.PixelAt(300, 830) == Neutral, ChildProcess.HangLimit);
            Assert.True(drawn, "The lobby was never drawn again at the new size.");

            // The Shop tab, lit in the same slab once it is chosen, at the bar's left end.
            display.Click(50, 860);
            RealTime.SpinUntil(() => game.HasExited || display.PixelAt(20, 850) == Neutral, ChildProcess.HangLimit);
            Assert.False(game.HasExited, $"The game ended with {(game.HasExited ? game.WaitForExit() : 0)} as the Shop tab opened.");
            Assert.Equal(Neutral, display.PixelAt(20, 850));
            Assert.Equal(0, game.Terminate());
        });
    }

    /// <summary>
    /// The game's own backend cannot locate its player, so it takes the region of the desktop's locale for the player's country, as
    /// the profile's flag then shows: a New Zealander reads the game in British English but is not placed in another country.
    /// </summary>
    [Fact]
    public void A_new_player_is_placed_in_the_region_of_the_desktops_locale()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.OursIn("en_NZ.UTF-8", display.Name, Desktop, "--data", folder);
        NewGuest.Walk(folder, display, game, (_, backend, _) =>
        {
            Assert.Equal(1, backend.Number("SELECT count(*) FROM accounts WHERE country = 'NZ'"));
            Assert.Equal(0, game.Terminate());
        });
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
    [InlineData("--older-lobby half", "nobody, everyone, a share such as 25%")]
    [InlineData("--connect http://127.0.0.1:9 --older-lobby everyone", "not with --connect")]
    [InlineData("--connect http://127.0.0.1:7350 --fingerprint AB", "goes with an https")]
    [InlineData("--connect https://127.0.0.1:7350 --fingerprint AB:CD", "64 hex digits")]
    [InlineData("--data /proc/quorrel", "Cannot write")]
    [InlineData("--data FOLDER", "no display")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string reason) =>
        AssertRefused(reason, [.. arguments.Split(' ').Select(argument => argument.Replace("FOLDER", folder))]);

    [Fact]
    public void The_gallery_draws_the_engine_and_every_file_of_art_on_sheets_apart_from_the_screens()
    {
        using var gallery = ChildProcess.Ours(null, Workbench, "gallery", folder, "--only", "engine-", "art-");

        Assert.True(gallery.WaitForExit() == 0, string.Join('\n', gallery.Lines));
        Assert.True(File.Exists(Path.Combine(folder, "sheets", "art-pieces.png")));
        Assert.Empty(Directory.GetFiles(folder, "*.png"));
    }

    private static void AssertRefused(string reason, params string[] arguments)
    {
        using var game = ChildProcess.Ours(null, Desktop, arguments);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Lines));
    }
}
