using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Met once a signal of its kind arrives while it is active; an earlier one is not replayed. Every touch may pass meanwhile.</summary>
public abstract class SignalTutorialUICondition<TSignal>(Hashtable table) : BaseTutorialUICondition(table) where TSignal : Signal
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private SignalToken? token;
    private bool isValidated;

    public override void Activate() => token = signalBus.Service.Subscribe<TSignal>(_ => isValidated = true);

    public override bool Validate() => isValidated;

    public override bool ValidateInput(object widget) => true;

    public override void Deactivate()
    {
        if (token is { } subscription)
            signalBus.Service.Unsubscribe(subscription);
        token = null;
        isValidated = false;
    }
}
