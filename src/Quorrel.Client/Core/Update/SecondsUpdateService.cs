namespace Quorrel.Core;

public interface ISecondsUpdateService : IService
{
    /// <summary>Raised in the first frame of each second of the wall clock.</summary>
    event Action OnSecondsUpdate;
}

public sealed class SecondsUpdateService : ISecondsUpdateService
{
    private long lastSecondsUpdate = -1;

    [InjectionPoint]
    public SecondsUpdateService(ServiceBridge<IUpdateService> updateService) => updateService.Service.AddListener(OnUpdate);

    public event Action? OnSecondsUpdate;

    private void OnUpdate(float deltaTime)
    {
        var second = Clock.Wall.GetUtcNow().ToUnixTimeSeconds();
        if (second != lastSecondsUpdate)
        {
            OnSecondsUpdate?.Invoke();
            lastSecondsUpdate = second;
        }
    }
}
