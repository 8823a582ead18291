/*
 * Reports the seconds left until a Unix time, driven by a shared once-a-second service rather than
 * a timer of its own. The constructor subscribes Tick, Start sets the moment, and Tick reports
 * changes and then the end, after which it idles until the next Start.
 */
namespace Korvane.SDK.Services.Countdown;

/// <summary>Counts down to a moment. Every screen that asks for one gets its own.</summary>
public interface IDateCountdownTimer : IComponent
{
    /// <summary>Told the remaining whole seconds whenever they change.</summary>
    Action<long>? OnSecondsUpdate { get; set; }

    Action? OnEnd { get; set; }

    /// <param name="endTimeDateInSeconds">Unix seconds.</param>
    void Start(long endTimeDateInSeconds);

    void RemoveListeners();
}

public sealed class DateCountdownTimer : IDateCountdownTimer
{
    /// <summary>
    /// Remaining seconds are held at 0 or more, so -1 differs from each of them and the next tick
    /// reports.
    /// </summary>
    private const long NothingReported = -1;

    private readonly ISecondsUpdateService secondsUpdateService;
    private bool shouldUpdate = true;
    private long endTime;
    private long lastSecondsUpdate = NothingReported;

    [InjectionPoint]
    public DateCountdownTimer(ServiceBridge<ISecondsUpdateService> secondsUpdateService)
    {
        this.secondsUpdateService = secondsUpdateService.Service;
        this.secondsUpdateService.OnSecondsUpdate += Tick;
    }

    public Action<long>? OnSecondsUpdate { get; set; }

    public Action? OnEnd { get; set; }

    public void Start(long endTimeDateInSeconds)
    {
        endTime = endTimeDateInSeconds;
        shouldUpdate = true;
    }

    /// <summary>
    /// Also detaches from the service, and Start does not attach again, so call this when done with
    /// the timer.
    /// </summary>
    public void RemoveListeners()
    {
        OnSecondsUpdate = null;
        OnEnd = null;
        secondsUpdateService.OnSecondsUpdate -= Tick;
    }

    private void Tick()
    {
        if (!shouldUpdate)
            return;

        var now = Utils.GetCurrentUnixTimestampSeconds();
        var remaining = Math.Max(endTime - now, 0);
        if (remaining != lastSecondsUpdate)
        {
            OnSecondsUpdate?.Invoke(remaining);
            lastSecondsUpdate = remaining;
        }

        if (now < endTime)
            return;

        // Reset before OnEnd runs, so that a handler may call Start again without its new
        // countdown being switched off here.
        shouldUpdate = false;
        lastSecondsUpdate = NothingReported;
        OnEnd?.Invoke();
    }
}
