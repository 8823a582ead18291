/*
 * Runs the admin tools of the game client: the in-game menu, the admin server with its remote log,
 * and the dispatch of admin commands. Commands are queued by SendAdminCommand and wait until
 * HandleAdminCommands passes them to the listeners registered for their type. The menu's on/off
 * flag is static, while the menu object belongs to the current client.
 */
using Quorrel.Admin;

namespace KorvaneLib;

public partial class GameClient
{
    private const string AdminMenuWasOpenKey = "adminmenu.wasopen";

    private static bool enableAdminMenu;

    private readonly List<AdminCommand> deferredAdminCommands = [];
    private readonly Dictionary<AdminCommandType, Action<AdminCommand>?> adminCommandListeners = [];
    private SceneObject? adminMenu;
    private NetAdminServer? adminServer;

    /// <summary>
    /// Setting this to true is a request that OpenAdminMenu may refuse, for instance when the
    /// player is no admin; the flag then still reads false. Setting the value it already has does
    /// nothing.
    /// </summary>
    public static bool EnableAdminMenu
    {
        get => enableAdminMenu;
        set
        {
            if (value && !enableAdminMenu)
                OpenAdminMenu();
            else if (!value && enableAdminMenu)
                CloseAdminMenu(force: false);
        }
    }

    /// <summary>
    /// Checks the admin right again at each read, so the flag alone is not enough after a change of
    /// player.
    /// </summary>
    public static bool IsAdminMenuEnabled => enableAdminMenu && Current?.IsPlayerAdmin() == true;

    public bool IsAdminServerActive => adminServer is { IsListening: true };

    public bool IsRemoteLogActive => adminServer is { EnableRemoteLog: true };

    public static void ToggleAdminMenu() => EnableAdminMenu = !EnableAdminMenu;

    public static void OpenAdminMenu()
    {
        if (Current is not { } client || client.adminMenu != null || !client.IsPlayerAdmin())
            return;
        client.adminMenu = Redirector.LoadResource<Template>("Admin/OldAdminMenu")?.Instantiate();
        PreferenceStore.SetInt(AdminMenuWasOpenKey, 1);
        enableAdminMenu = true;
    }

    /// <summary>Forced, it leaves the menu remembered as open, as a relogin should.</summary>
    public static void CloseAdminMenu(bool force)
    {
        // Cleared before the early return, so the flag goes off even when there is no client or no
        // menu left to destroy.
        enableAdminMenu = false;
        if (Current is not { } client || client.adminMenu == null)
            return;
        client.adminMenu.Destroy();
        client.adminMenu = null;
        if (!force)
            PreferenceStore.SetInt(AdminMenuWasOpenKey, 0);
    }

    public void StartAdminServer()
    {
        adminServer ??= new NetAdminServer("AdminServer");
        if (!adminServer.IsListening)
            adminServer.Init();
    }

    public void StopAdminServer()
    {
        if (adminServer is not { IsListening: true })
            return;
        adminServer.Close();
        // Dropped so that the next start builds a new server. The remote log setting goes with it.
        adminServer = null;
    }

    public void EnableRemoteLog(bool enabled) => adminServer?.EnableRemoteLog = enabled;

    public void ToggleRemoteLog() => EnableRemoteLog(!IsRemoteLogActive);

    /// <summary>From any thread.</summary>
    public void SendAdminCommand(AdminCommand command)
    {
        lock (deferredAdminCommands)
            deferredAdminCommands.Add(command);
    }

    /// <summary>
    /// Removing the listener before adding it keeps it from being called twice. It also moves it to
    /// the end: registering A, B and A again leaves B, A.
    /// </summary>
    public void RegisterAdminCommand(AdminCommandType type, Action<AdminCommand> listener) =>
        adminCommandListeners[type] = adminCommandListeners.GetValueOrDefault(type) - listener + listener;

    /// <summary>
    /// The key stays with a null value once its last listener is gone, which is why dispatch uses a
    /// null-conditional call.
    /// </summary>
    public void UnregisterAdminCommand(AdminCommandType type, Action<AdminCommand> listener) =>
        adminCommandListeners[type] = adminCommandListeners.GetValueOrDefault(type) - listener;

    private void HandleAdminCommands()
    {
        // Returns before the queue is emptied, so commands wait while the player is not an admin.
        if (!IsPlayerAdmin())
            return;
        AdminCommand[] commands;
        lock (deferredAdminCommands)
        {
            // Copied under the lock and run outside it, so a listener may send further commands;
            // those wait for the next pass. Commands without a listener are dropped.
            commands = deferredAdminCommands.ToArray();
            deferredAdminCommands.Clear();
        }

        foreach (var command in commands)
            adminCommandListeners.GetValueOrDefault(command.Type)?.Invoke(command);
    }
}
