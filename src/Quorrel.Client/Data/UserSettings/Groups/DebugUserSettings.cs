/*
 * Holds the address and port of the admin socket server and two switches for it, as one settings
 * group in the "debug" bucket. Each static property reads its field from the shared Instance and
 * writes through SetProperty with a reference to that same field, so callers need no object of
 * their own.
 */
namespace Quorrel.Data;

/// <summary>The log profiles and the address of the admin socket server.</summary>
[Name("debug")]
[Setting(bucket: "debug")]
public sealed partial class DebugUserSettings : SettingsGroup<DebugUserSettings, DebugUserSettingsChangedEvent>
{
    [HashableField("adminServerHost", "0.0.0.0")] private string host = "";
    [HashableField("adminServerPort", 5050)] private int port;
    [HashableField("adminServerAutoConnect", false)] private bool autoConnect;
    [HashableField("adminServerRemoteLog", true)] private bool remoteLog;

    public static string AdminServerHost { get => Instance.host; set => Instance.SetProperty(ref Instance.host, value); }

    public static int AdminServerPort { get => Instance.port; set => Instance.SetProperty(ref Instance.port, value); }

    public static bool AdminServerAutoConnect { get => Instance.autoConnect; set => Instance.SetProperty(ref Instance.autoConnect, value); }

    public static bool AdminServerRemoteLog { get => Instance.remoteLog; set => Instance.SetProperty(ref Instance.remoteLog, value); }
}

public sealed class DebugUserSettingsChangedEvent : BaseSettingsChangedEvent<DebugUserSettings>;
