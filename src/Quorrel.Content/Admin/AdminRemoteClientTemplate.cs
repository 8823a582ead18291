using Korvane.SDK.Scripts.Admin.Menus;
using Quorrel.Admin;
using Quorrel.UI;

namespace Quorrel.Content.Admin;

/// <summary>The remote admin client page: the tool's address, the two switches, connect and disconnect, and the status.</summary>
internal sealed class AdminRemoteClientTemplate : IContentModule
{
    public void Register() => PackagedResources.RegisterTemplate(AdminMenuRemoteClientView.MENU_TEMPLATE, Build);

    private static SceneObject Build()
    {
        var status = Kit.Text("ConnectionStatus", TextStyle.Label);
        var host = Kit.TextField("Host", "Admin.Remote.Host").WrittenFromTheLeft();
        var port = Kit.TextField("Port", "Admin.Remote.Port", limit: 5);
        var autoConnect = Kit.Toggle("AutoConnect");
        var remoteLog = Kit.Toggle("RemoteLog");
        var connect = Kit.Button("Connect", "Admin.Remote.Connect", Tone.Go);
        var disconnect = Kit.Button("Disconnect", "Admin.Remote.Disconnect", Tone.Danger);

        // The status is drawn on a dark well: its colours are the tool's own green, yellow and red, which the cream would wash out.
        var statusWell = Kit.Box("StatusWell", Palette.Ink, Sizes.Gap).Height(Sizes.Tap).Over(status.Fill(new Insets(Sizes.Gap, 0)));
        var page = AdminPagesTemplates.Page("AdminRemoteClientMenu",
            statusWell,
            Kit.Label("Admin.Remote.Host", TextStyle.Caption), host,
            Kit.Label("Admin.Remote.Port", TextStyle.Caption), port,
            Kit.Row(Kit.Label("Admin.Remote.AutoConnect", TextStyle.Body).Grow(), autoConnect),
            Kit.Row(Kit.Label("Admin.Remote.RemoteLog", TextStyle.Body).Grow(), remoteLog),
            Kit.ButtonRow(connect.Grow(), disconnect.Grow()));
        page.Add(new AdminMenuRemoteClientView
        {
            connectionStatus = status,
            connectButton = connect,
            disconnectButton = disconnect,
            ipInputField = host,
            portInputField = port,
            autoConnect = autoConnect,
            enableRemoteLog = remoteLog,
        });
        return page;
    }
}
