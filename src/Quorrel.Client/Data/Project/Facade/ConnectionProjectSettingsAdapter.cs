namespace Quorrel.Data;

public interface IConnectionProjectSettings
{
    string CountryEndPoint { get; }

    int DefaultSessionInactivityTime { get; }

    int DefaultServerReconnectTime { get; }
}

public sealed class ConnectionProjectSettingsAdapter : IConnectionProjectSettings
{
    public string CountryEndPoint => BaseGameSettings.Instance.CountryEndPoint;

    public int DefaultSessionInactivityTime => BaseGameSettings.Instance.DefaultSessionInactivityTime;

    public int DefaultServerReconnectTime => BaseGameSettings.Instance.DefaultServerReconnectTime;
}
