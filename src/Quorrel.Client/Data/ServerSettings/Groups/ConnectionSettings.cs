/*
 * Combines time limits from the server with the project's built-in connection settings. The
 * server's values are stored here, while the members of the project interface are forwarded on
 * each read.
 */
namespace Quorrel.Data;

/// <summary>The connection's time limits, in seconds.</summary>
[Name("connection")]
public sealed class ConnectionSettings : SettingsGroup<ConnectionSettings, ConnectionSettingsChangedEvent>, IConnectionProjectSettings
{
    /// <summary>
    /// The default of 30 is this attribute's own; DefaultServerReconnectTime comes from the project
    /// settings and may differ.
    /// </summary>
    [HashableField("server_reconnect_time", 30)] public int ServerReconnectTime { get; private set; }
    [HashableField("session_inactivity_time", 600)] public int SessionInactivityTime { get; private set; }

    public string CountryEndPoint => ProjectSettings.ConnectionProjectSettings.CountryEndPoint;

    public int DefaultSessionInactivityTime => ProjectSettings.ConnectionProjectSettings.DefaultSessionInactivityTime;

    public int DefaultServerReconnectTime => ProjectSettings.ConnectionProjectSettings.DefaultServerReconnectTime;

    /// <summary>The device's own id, which the guest login proves itself with.</summary>
    public static string? NativeDeviceId => DeviceIdentification.DeviceId;
}

public sealed class ConnectionSettingsChangedEvent : BaseSettingsChangedEvent<ConnectionSettings>;
