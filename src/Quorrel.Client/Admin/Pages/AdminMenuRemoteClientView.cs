using System.Collections;
using System.Globalization;
using Quorrel.Admin;
using Button = Quorrel.UI.Button;

namespace Korvane.SDK.Scripts.Admin.Menus;

/// <summary>
/// "Remote admin client": connects the game to an admin tool on another machine and sends it the game's log lines while the tool
/// asks for them. The connection is shared with the entry scene and outlives the page.
/// </summary>
public sealed class AdminMenuRemoteClientView : AdminMenuCategoryView<AdminMenuRemoteClientView>
{
    public const string MENU_TITLE = "Remote admin client";
    public const string MENU_TEMPLATE = "AdminMenu/Menus/AdminRemoteClientMenu";
    private const int KeepAliveSeconds = 30;

    public static readonly Color InfoColor = new(0, 1, 0);
    public static readonly Color WarningColor = new(1, 0.92156863f, 0.015686275f);
    public static readonly Color ErrorColor = new(1, 0, 0);

    public CanvasText connectionStatus = null!;
    public Button connectButton = null!;
    public Button disconnectButton = null!;
    public CanvasTextInput ipInputField = null!;
    public CanvasTextInput portInputField = null!;
    public CanvasToggle autoConnect = null!;
    public CanvasToggle enableRemoteLog = null!;

    private static RemoteAdminClient? client;
    private static bool forwarding;

    /// <summary>The connection that the page and the entry scene share, made on first use.</summary>
    public static RemoteAdminClient Client => client ??= new RemoteAdminClient("Remote admin");

    public static bool IsForwarding => forwarding;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create(MENU_TITLE, MENU_TEMPLATE, false);

    public override void OnOpen()
    {
        base.OnOpen();
        portInputField.ContentType = TextContent.Digits;
        SetStatusInfo(Locales.Get(client is { IsConnected: true } ? "Admin.Remote.Connected" : "Admin.Remote.NotConnected"));
        ipInputField.SetWithoutNotify(DebugUserSettings.AdminServerHost);
        portInputField.SetWithoutNotify(DebugUserSettings.AdminServerPort.ToString(CultureInfo.InvariantCulture));
        autoConnect.SetWithoutNotify(DebugUserSettings.AdminServerAutoConnect);
        enableRemoteLog.SetWithoutNotify(DebugUserSettings.AdminServerRemoteLog);
        ipInputField.ValueChanged += SaveSettings;
        portInputField.ValueChanged += SaveSettings;
        autoConnect.ValueChanged += SaveSettings;
        enableRemoteLog.ValueChanged += SaveSettings;
        connectButton.Clicked += OnConnectPressed;
        disconnectButton.Clicked += Disconnect;
    }

    public override void OnClose()
    {
        connectButton.Clicked -= OnConnectPressed;
        disconnectButton.Clicked -= Disconnect;
        base.OnClose();
    }

    /// <summary>Connects to the host and port typed; an empty host or a port that is no positive number is refused.</summary>
    public void Connect()
    {
        var host = ipInputField.Text;
        if (host.Length == 0 || !int.TryParse(portInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port < 1)
        {
            const string complaint = "Empty connection parameters provided";
            SetStatusError(Locales.Get("Admin.Remote.NoParameters"));
            throw new ArgumentException(complaint);
        }

        SetStatusWarning(Locales.Get("Admin.Remote.Connecting", host, port.ToString(CultureInfo.InvariantCulture)));
        Client.OnConnected = OnConnected;
        Client.OnConnectionError = OnConnectionError;
        Connect(host, port);
    }

    /// <summary>Connects the shared client. The host must be an address: a name is not looked up, and fails at once.</summary>
    public static void Connect(string ip, int port)
    {
        Client.OnReceiveData = HandleMessage;
        Client.Connect<NetAdminMessage>(NetUtils.ToIp(ip, null), port, KeepAliveSeconds);
    }

    public void Disconnect()
    {
        if (client is null)
        {
            return;
        }

        client.OnReceiveData -= HandleMessage;
        client.OnConnectionError -= OnConnectionError;
        StopForwarding();
        if (client.IsConnected)
        {
            client.Close();
        }

        SetStatusInfo(Locales.Get("Admin.Remote.NotConnected"));
    }

    /// <summary>The tool's requests: to start and to stop forwarding the log. Nothing is taken before it has proved itself.</summary>
    public static void HandleMessage(INetMessage message)
    {
        if (message is not NetAdminMessage adminMessage || client is null || client.Authenticate(adminMessage) || !client.IsServerAuthenticated)
        {
            return;
        }

        switch (adminMessage.MessageType)
        {
            case AdminServerMessageType.RemoteLog_Subscribe:
                StartForwarding();
                break;
            case AdminServerMessageType.RemoreLog_Unsubscribe:
                StopForwarding();
                break;
        }
    }

    /// <summary>Sends one log line to the tool, while forwarding is switched on in the settings and the client is connected.</summary>
    public static void SendRemoteMessage(string message, string trace, int logType)
    {
        if (!DebugUserSettings.AdminServerRemoteLog || client is not { IsConnected: true } connected)
        {
            return;
        }

        var data = new Hashtable { ["message"] = message, ["trace"] = trace, ["type"] = logType };
        connected.Send(new NetAdminMessage(AdminServerMessageType.RemoteLog, data));
    }

    public void SetStatusInfo(string text) => SetStatus(text, InfoColor);

    public void SetStatusWarning(string text) => SetStatus(text, WarningColor);

    public void SetStatusError(string text) => SetStatus(text, ErrorColor);

    public void SetStatus(string text, Color? color = null)
    {
        // A connection outlives its page: what it reports after the page has gone has nowhere to show.
        if (connectionStatus.IsDestroyed)
        {
            return;
        }

        connectionStatus.Text = text;
        connectionStatus.Color = color ?? InfoColor;
    }

    internal static int LevelOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Error => 0,
        LogSeverity.Warning => 2,
        LogSeverity.Info => 3,
        _ => 4,
    };

    private static void StartForwarding()
    {
        if (!forwarding)
        {
            forwarding = true;
            EngineLog.Written += Forward;
        }
    }

    private static void StopForwarding()
    {
        forwarding = false;
        EngineLog.Written -= Forward;
    }

    // Lines of other threads stay at home. The log does not hand a line back to the listener that is writing one, so a failed
    // send that logs cannot forward itself without end.
    private static void Forward(EngineLogLine line)
    {
        if (FrameLoop.IsMainThread)
        {
            SendRemoteMessage(line.Message, line.StackTrace, LevelOf(line.Severity));
        }
    }

    private void OnConnectPressed()
    {
        try
        {
            Connect();
        }
        catch (ArgumentException)
        {
            // Shown on the page already.
        }
    }

    private void OnConnected() => SetStatusInfo(Locales.Get("Admin.Remote.Connected"));

    private void OnConnectionError(Exception failure) => SetStatusError(failure.Message);

    private void SaveSettings<T>(T changed)
    {
        DebugUserSettings.AdminServerHost = ipInputField.Text;
        if (int.TryParse(portInputField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var port))
        {
            DebugUserSettings.AdminServerPort = port;
        }

        DebugUserSettings.AdminServerAutoConnect = autoConnect.IsOn;
        DebugUserSettings.AdminServerRemoteLog = enableRemoteLog.IsOn;
    }
}
