using System.Globalization;
using System.Text;
using Quorrel.AdsAnalytics;
using Quorrel.Campaigns;
using Sdk = Korvane.SDK.Settings.ProjectSettings;

namespace Quorrel.Admin;

// What the page tells of the build, the campaigns, the player, the device and the game-server connection.
public sealed partial class AdminMenuGameView
{
    /// <summary>The information text: section heads in bold, one value a line. The public address is there once it has been found.</summary>
    public static string GenerateInfoText()
    {
        var text = new StringBuilder();
        void Line(string format, params object?[] values) => text.AppendLine(string.Format(CultureInfo.InvariantCulture, format, values));

        Line("<b>GENERAL:</b>");
        Line(" - Env: {0}", ProjectSettings.GetBackofficeEnvironmentLabel());
        Line(" - Platform: {0}", Sdk.EnvironmentLabel);
        Line(" - Locale: {0}", Locales.LocaleCode);
        Line(" - GameName: {0}", ProjectSettings.GetGameName());
        Line(" - Game Host: {0}", ProjectSettings.GetGameHost());
        Line(" - Admin Port: {0}", NetAdminServer.ADMIN_SERVER_PORT);
        Line(" - PublicIp: {0}", NetUtils.KnownPublicIp);
        Line(" - PrivateIp: {0}", PrivateIp());
        Line(" - Version: v{0} [{1}]", Sdk.Version, Sdk.GameVersion);
        Line(" - Version Code: {0}", Sdk.VersionCode);
        Line(" - Chat Active: {0}", GameClient.Current?.ChatSubscribed ?? false);
        Line(" - Vessa version: {0}", AppRuntime.Version);

        if (ActiveContainer.ContainsService(typeof(ICampaignManagerService)) && ActiveContainer.Get<ICampaignManagerService>() is { } campaigns)
        {
            Line("\n<b>CAMPAIGNS:</b>");
            Line(" - AlreadyKnocking: {0}", campaigns.AlreadyKnocking);
            Line(" - Current Decision: {0}", campaigns.CurrentKnockData?.DecisionPoint ?? "NONE");
            Line(" - Queued Decisions: {0}", campaigns.QueuedDecisions.Count);
            foreach (var knock in campaigns.QueuedDecisions)
            {
                Line("   - {0}", knock.DecisionPoint);
            }
        }

        if (GameClient.Current is { } client && client.Player.UserVariables is { } player)
        {
            Line("\n<b>PLAYER:</b>");
            Line(" - KorvaneId: {0}", player.KorvaneId);
            Line(" - PlayerId: {0}", player.PlayerId);
            Line(" - Coins: {0}", player.Coins);
            Line(" - Credits: {0}", player.Credits);
            Line(" - Country: {0}", player.Country);
            Line(" - RealName: {0}", player.RealName);
            Line(" - NickName: {0}", player.NickName);
            Line(" - EconomicLogType: {0}", player.EconomicLogType);
        }

        Line("\n<b>DEVICE:</b>");
        Line(" - DPI: {0}", Display.Dpi);
        Line(" - Resolution: {0}x{1}", MachineInfo.ScreenPixels.Width, MachineInfo.ScreenPixels.Height);
        Line(" - sprite2d Platform: {0}", SpriteToolkit.Platform);
        Line(" - Memory: {0}", MachineInfo.MemoryMegabytes);
        Line(" - GPU Memory: {0}", MachineInfo.GraphicsMemoryMegabytes);
        Line(" - CPU: {0} ({1})", MachineInfo.ProcessorType, MachineInfo.ProcessorCount);
        Line(" - Model: {0} ({1} - {2})", MachineInfo.Model, MachineInfo.DeviceName, MachineInfo.DeviceKind);
        Line(" - UID: {0}", DeviceIdentification.DeviceId);
        Line(" - OS: {0}", MachineInfo.OperatingSystem);
        Line(" - DeviceId: {0}", DeviceIdentification.DeviceId);
        Line(" - KorvaneDeviceId: {0}", DeviceIdentification.KorvaneDeviceId);
        Line(" - AdvertisingId: {0}", ActiveContainer.ContainsService(typeof(IAdvertisingIdService)) ? ActiveContainer.Get<IAdvertisingIdService>().IDFA : "");

        var smartFox = ActiveContainer.Get<ISmartFoxTransport>().SmartFox;
        Line("\n<b>SMARTFOX:</b>");
        Line(" - Connected: {0}", smartFox.IsConnected);
        Line(" - Debug: {0}", smartFox.Debug);
        Line(" - Host: {0}:{1}", smartFox.CurrentIp, smartFox.CurrentPort);
        Line(" - Version: {0}", smartFox.Version);
        Line(" - Zone: {0}", smartFox.CurrentZone);
        Line(" - Connection mode: {0}", smartFox.ConnectionMode);
        Line(" - Room: {0}", smartFox.LastJoinedRoom?.Name ?? "---");
        return text.ToString().TrimEnd('\n');
    }

    // Without a network route there is no private address to tell; the page still opens.
    private static string PrivateIp()
    {
        try
        {
            return NetUtils.GetPrivateIp().ToString();
        }
        catch (System.Net.Sockets.SocketException)
        {
            return "0.0.0.0";
        }
    }
}
