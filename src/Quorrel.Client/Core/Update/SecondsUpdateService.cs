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
        var now = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();
        var second = now / 1000;
        if (second != lastSecondsUpdate)
        {
            OnSecondsUpdate?.Invoke();
            lastSecondsUpdate = second;
        }

        // The countdowns that listen must turn with the clock's second, not at whatever frame a window at rest runs next; at rest,
        // in the first frame after it in which the screen's decorations move.
        if (OnSecondsUpdate is not null)
        {
            IdleSteps.AskFrameForTurnWithin((1000 - now % 1000) / 1000.0);
        }
    }
}
