namespace Quorrel.Launch;

public interface IDeviceIdProvider
{
    /// <summary>Calls back once with a stable identifier of this installation.</summary>
    void GetDeviceId(Action<string> callback);
}

/// <summary>On the desktop the id is random and kept in the data folder, so two games on one machine are two devices.</summary>
public sealed class AndroidDeviceIdProvider : IDeviceIdProvider
{
    public void GetDeviceId(Action<string> callback) => callback(MachineInfo.DeviceId);
}
