/*
 * Ties a footer element to three lobby signals for its lifetime. OnStart subscribes the abstract
 * handlers that subclasses supply, and OnDie releases the tokens, so a subclass that overrides
 * either method must call the base.
 */
namespace Quorrel.Lobby;

/// <summary>Something that follows the home screen between the mode list and the room list.</summary>
public abstract class FooterMenu : Actor
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBusBridge = null!;

    private ISignalBus? signalBus;
    private SignalToken? selectedModeToken;
    private SignalToken? backToModesToken;
    private SignalToken? openTabToken;

    public abstract void OnOpenTab(OpenTabSignal signal);

    public abstract void OnSelectedMode(SelectModeSignal signal);

    public abstract void OnSelectedBack(BackToModesSignal signal);

    /// <summary>
    /// Resolved from the bridge on first use and then kept. OnDie reads the field instead, so a
    /// menu that never used the bus does not resolve it merely to die.
    /// </summary>
    protected ISignalBus SignalBus => signalBus ??= signalBusBridge.Service;

    protected override void OnStart()
    {
        base.OnStart();
        selectedModeToken = SignalBus.Subscribe<SelectModeSignal>(OnSelectedMode);
        backToModesToken = SignalBus.Subscribe<BackToModesSignal>(OnSelectedBack);
        openTabToken = SignalBus.Subscribe<OpenTabSignal>(OnOpenTab);
    }

    protected override void OnDie()
    {
        if (signalBus != null)
        {
            foreach (var token in (SignalToken?[])[selectedModeToken, backToModesToken, openTabToken])
            {
                // A token is null if its subscription was never made, for instance when OnStart
                // did not run to its end.
                if (token is { } subscribed)
                {
                    signalBus.Unsubscribe(subscribed);
                }
            }
        }

        base.OnDie();
    }
}
