/*
 * Tests the page that connects the game to an external admin tool, here played by a loopback
 * listener and an AdminTool. The game dials out, yet it is the tool that must answer a challenge
 * before its requests count; only then does a subscription forward the log. The connection and the
 * forwarding state are static on the page's class, so they outlive a page and have to be closed
 * explicitly. Frames must be stepped while waiting, because the game handles the messages in its
 * own loop.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using Korvane.SDK.Scripts.Admin.Menus;
using Quorrel.Admin;
using Quorrel.Harness;
using Quorrel.Client.Tests.Net;

namespace Quorrel.Client.Tests.Admin;

public class AdminRemoteClientTests
{
    private const string Key = "the-tools-secret";

    [GameFact]
    public void The_page_shows_the_stored_settings_keeps_each_edit_and_tells_a_failed_connection_in_red()
    {
        using var online = new OnlineGame();
        var page = Open(online);
        Assert.Equal(("0.0.0.0", "5050", false, true), (page.ipInputField.Text, page.portInputField.Text, page.autoConnect.IsOn, page.enableRemoteLog.IsOn));
        Assert.Equal(("Not connected", AdminMenuRemoteClientView.InfoColor), (page.connectionStatus.Text, page.connectionStatus.Color));

        using var closed = new AdminSocketTests.ClosedPort();
        var port = closed.Port;
        page.ipInputField.Text = "127.0.0.1";
        page.portInputField.Text = port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        page.autoConnect.IsOn = true;
        // There is no save step: assigning a field is enough to store the setting, and the port is
        // parsed to a number on the way.
        Assert.Equal(("127.0.0.1", port, true), (DebugUserSettings.AdminServerHost, DebugUserSettings.AdminServerPort, DebugUserSettings.AdminServerAutoConnect));

        page.Connect();
        // No frame has run since Connect, so the pending text is set by the call itself. The
        // refusal arrives later, through the frames pumped below.
        Assert.Equal(($"Connecting to '127.0.0.1:{port}'...", AdminMenuRemoteClientView.WarningColor), (page.connectionStatus.Text, page.connectionStatus.Color));
        AdminSocketTests.PumpUntil(online, () => page.connectionStatus.Color == AdminMenuRemoteClientView.ErrorColor);
        Assert.False(AdminMenuRemoteClientView.Client.IsConnected);

        // A name is not looked up: it fails at once.
        page.ipInputField.Text = "admin.quorrel.test";
        page.Connect();
        online.Game.Step(2);
        Assert.Equal(AdminMenuRemoteClientView.ErrorColor, page.connectionStatus.Color);
    }

    /// <summary>
    /// An empty host, an empty port and port 0 all count as missing.
    /// </summary>
    [GameTheory]
    [InlineData("", "5050")]
    [InlineData("127.0.0.1", "")]
    [InlineData("127.0.0.1", "0")]
    public void Missing_connection_parameters_are_refused_without_an_attempt(string host, string port)
    {
        using var online = new OnlineGame();
        var page = Open(online);
        page.ipInputField.Text = host;
        page.portInputField.Text = port;

        // The refusal is told twice: Connect throws to its caller, and the status line shows the
        // same text to the tester.
        var failure = Assert.Throws<ArgumentException>(page.Connect);

        Assert.Equal(("Empty connection parameters provided", "Empty connection parameters provided"), (failure.Message, page.connectionStatus.Text));
        Assert.Equal(AdminMenuRemoteClientView.ErrorColor, page.connectionStatus.Color);
        Assert.False(AdminMenuRemoteClientView.Client.IsConnected);
    }

    [GameFact]
    public void A_tool_that_proves_itself_gets_the_log_while_it_asks_and_the_connection_outlives_the_page()
    {
        using var online = new OnlineGame();
        // Set before the connection is made, since the tool's proof is checked against this key.
        AdminCredential.Key = Key;
        using var listener = new ToolListener();
        var page = Open(online);
        // Disconnecting while nothing is connected is allowed and leaves the status as it was.
        page.disconnectButton.Click();
        Assert.Equal("Not connected", page.connectionStatus.Text);
        page.ipInputField.Text = "127.0.0.1";
        page.portInputField.Text = listener.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

        page.connectButton.Click();
        using var tool = listener.Accept(online);
        AdminSocketTests.PumpUntil(online, () => page.connectionStatus.Text == "Connected");
        var challenge = AdminSocketTests.Pump(online, tool)!;
        Assert.Equal((int)AdminServerMessageType.Auth_Challenge, challenge.GetInt("type"));

        // Asked before the proof, the log stays at home.
        tool.Send((int)AdminServerMessageType.RemoteLog_Subscribe);
        // Nothing visible is expected here, so there is no condition to wait for; a fixed number
        // of frames gives the request time to be wrongly accepted.
        Step(online);
        Assert.False(AdminMenuRemoteClientView.IsForwarding);
        // The proof is bound to a purpose as well as to the key and the challenge. A tool that the
        // game has dialled must use ToolPurpose.
        tool.Prove(challenge, Key, AdminCredential.ToolPurpose);
        tool.Send((int)AdminServerMessageType.RemoteLog_Subscribe);
        AdminSocketTests.PumpUntil(online, () => AdminMenuRemoteClientView.IsForwarding);

        EngineLog.Warning("a line for the tool");
        var line = AdminSocketTests.Pump(online, tool)!;
        // The type inside the data is the severity, 2 for the warning just logged, and is separate
        // from the type of the message around it.
        Assert.Equal((4, "a line for the tool", 2), (line.GetInt("type"), line.GetHash("data")!.GetString("message"), line.GetHash("data")!.GetInt("type")));

        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();
        // Closes the menu with its page. The page opened next starts on "Connected" because it
        // takes its status from the connection that is still alive.
        service.CloseView();
        page = Open(online);
        Assert.Equal("Connected", page.connectionStatus.Text);

        tool.Send((int)AdminServerMessageType.RemoreLog_Unsubscribe);
        AdminSocketTests.PumpUntil(online, () => !AdminMenuRemoteClientView.IsForwarding);
        page.Disconnect();
        // Pump returns null once the other side has ended the connection, so this shows that the
        // tool was told and not just the page.
        Assert.Null(AdminSocketTests.Pump(online, tool));
        Assert.Equal(("Not connected", false), (page.connectionStatus.Text, AdminMenuRemoteClientView.Client.IsConnected));
    }

    [GameFact]
    public void A_tool_with_the_wrong_proof_is_not_heard()
    {
        using var online = new OnlineGame();
        AdminCredential.Key = Key;
        using var listener = new ToolListener();
        AdminMenuRemoteClientView.Connect("127.0.0.1", listener.Port);
        using var tool = listener.Accept(online);
        var challenge = AdminSocketTests.Pump(online, tool)!;

        // Key and challenge are both right and only the purpose is wrong, so a proof made for the
        // opposite direction must not be accepted here.
        tool.Prove(challenge, Key, AdminCredential.PeerPurpose);
        tool.Send((int)AdminServerMessageType.RemoteLog_Subscribe);
        Step(online);

        // A failed proof does not end the connection; the tool stays connected but its requests
        // have no effect.
        Assert.True(AdminMenuRemoteClientView.Client.IsConnected);
        Assert.False(AdminMenuRemoteClientView.IsForwarding);
        // The client is static and no page is open to disconnect it, so the test closes it itself.
        AdminMenuRemoteClientView.Client.Close();
        Assert.Null(AdminSocketTests.Pump(online, tool));
    }

    /// <summary>A tester who plays in Spanish reads the menu, the page's title and its status in Spanish, as the rest of the game.</summary>
    [GameFact]
    public void The_menu_and_the_page_speak_the_player_s_language()
    {
        using var online = new OnlineGame(Game.Launch(new GameOptions { Locale = "es-ES" }));
        // Open finds the page by its fixed English title even in a Spanish game; only the
        // displayed texts are translated.
        var page = Open(online);
        var service = (DefaultAdminMenuService)ActiveContainer.Get<IAdminMenuService>();

        Assert.Equal(("Administración remota", "Sin conexión"), (service.View!.categoryTitle.Text, page.connectionStatus.Text));
        var buttons = service.Categories.Where(category => category.CategoryButton is not null).Select(category => category.DisplayTitle).ToList();
        Assert.Contains("Partida", buttons);
        Assert.Contains("Rendimiento", buttons);
        Assert.Contains("Probador de enlaces", buttons);
    }

    /// <summary>
    /// For checks that something does not happen. Where a change is expected, PumpUntil is the
    /// better wait, as it ends with the change. The yield lets the socket threads run between
    /// frames.
    /// </summary>
    private static void Step(OnlineGame online)
    {
        for (var i = 0; i < 20; i++)
        {
            online.Game.Step();
            System.Threading.Thread.Yield();
        }
    }

    private static AdminMenuRemoteClientView Open(OnlineGame online) => AdminPages.Open<AdminMenuRemoteClientView>(online.Game, "Remote admin client");

    private sealed class ToolListener : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, which Port reads back after the start.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public ToolListener() => listener.Start();

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public AdminTool Accept(OnlineGame online)
        {
            // Accepts without blocking, because the game needs its frames to go on while it dials.
            var accepting = listener.AcceptTcpClientAsync();
            AdminSocketTests.PumpUntil(online, () => accepting.IsCompleted);
            return new AdminTool(RealTime.Finish(accepting, "the admin tool's connection"));
        }

        public void Dispose() => listener.Stop();
    }
}
