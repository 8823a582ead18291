namespace Korvane.SDK.React.Signals;

/// <summary>Keeps the tokens of an object that listens to several signals, so that one call ends them all.</summary>
public sealed class SignalSubscriptions
{
    private readonly List<(ISignalBus Bus, SignalToken Token)> tokens = [];

    public SignalSubscriptions Add<T>(Action<T> action) where T : Signal
    {
        var bus = ActiveContainer.Get<ISignalBus>();
        tokens.Add((bus, bus.Subscribe(action)));
        return this;
    }

    public void Clear()
    {
        foreach (var (bus, token) in tokens)
        {
            bus.Unsubscribe(token);
        }

        tokens.Clear();
    }
}
