namespace Quorrel.Core;

/// <summary>Per-frame calls for code that is no scene behaviour. A listener receives the frame time in seconds.</summary>
[Service(NullService = typeof(UpdateServiceNull))]
public interface IUpdateService : IService
{
    void AddListener(EventDelegate<float> listener);

    void AddLateListener(EventDelegate<float> listener);

    void AddFixedListener(EventDelegate<float> listener);

    /// <summary>Removes the listener from all three phases.</summary>
    void RemoveListener(EventDelegate<float> listener);
}

public sealed class UpdateServiceNull : IUpdateService
{
    public void AddListener(EventDelegate<float> listener) { }

    public void AddLateListener(EventDelegate<float> listener) { }

    public void AddFixedListener(EventDelegate<float> listener) { }

    public void RemoveListener(EventDelegate<float> listener) { }
}
