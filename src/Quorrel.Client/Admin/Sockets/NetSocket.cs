using System.Globalization;

namespace Quorrel.Admin;

/// <summary>A socket of the admin transport. It reports everything through its callbacks and never reads the payload.</summary>
public abstract class NetSocket(string name)
{
    public Action<NetSocket>? OnDisconnect;
    public Action<NetSocket, byte[]>? OnReceiveData;
    public Action<NetSocket, int>? OnSendData;
    public Action<NetSocket, Exception>? OnReveiceError;
    public Action<NetSocket, Exception>? OnSendError;

    public string Name { get; } = name;

    /// <summary>Closes the connection or the listener; never throws.</summary>
    public abstract void CloseSafe();

    /// <summary>Stops reporting, closes, then tells <see cref="OnDisconnect"/> once.</summary>
    public virtual void Disconnect()
    {
        try
        {
            CleanupDelegates();
            CloseSafe();
        }
        catch (Exception failure)
        {
            Warn("Failed to disconnect socket: " + failure);
        }
        finally
        {
            CleanupDisconnect();
        }
    }

    // Cleared before closing, so that the failures that closing provokes on the receive thread go nowhere.
    public virtual void CleanupDelegates()
    {
        OnReceiveData = null;
        OnSendData = null;
        OnReveiceError = null;
        OnSendError = null;
    }

    public void CleanupDisconnect()
    {
        CloseSafe();
        Interlocked.Exchange(ref OnDisconnect, null)?.Invoke(this);
    }

    public void Log(string message) => EngineLog.Info(Line(message));

    public void Warn(string message) => EngineLog.Warning(Line(message));

    private string Line(string message) => string.Format(CultureInfo.InvariantCulture, "[{0}:{1}] {2}", GetType().FullName, Name, message);
}
