using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Publishes one signal record, the same at every showing, when it runs.</summary>
public abstract class PublishTutorialUIAction<TSignal>(Hashtable table) : BaseTutorialUIAction(table) where TSignal : Signal, new()
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly TSignal signal = new();

    protected override void ExecuteInternal(ITutorialViewManager manager) => signalBus.Service.Publish(signal);
}

/// <summary>Has the lobby pick its first game mode, as if the player had tapped it.</summary>
public sealed class AutoSelectGameModeUIAction(Hashtable table) : PublishTutorialUIAction<AutoSelectGameModeUIActionSignal>(table);

/// <summary>Sends the player from the lobby to the first scripted tutorial scene.</summary>
public sealed class LoadTutorialSceneUIAction(Hashtable table) : PublishTutorialUIAction<LoadTutorialSceneActionSignal>(table);

/// <summary>Sends the player from the lobby to the protector's scripted tutorial scene.</summary>
public sealed class LoadTutorialTwoSceneUIAction(Hashtable table) : PublishTutorialUIAction<LoadTutorialTwoSceneActionSignal>(table);

/// <summary>Takes the rooms' play buttons over for the step, and gives them back at its end.</summary>
public sealed class OverridePlayButtonForTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();

    // One record serves every publication, so a listener that keeps it sees the latest value.
    private readonly OverridePlayButtonForTutorialUIActionSignal signal = new();

    protected override void ExecuteInternal(ITutorialViewManager manager) => Publish(true);

    protected override void FinishInternal(ITutorialViewManager manager) => Publish(false);

    private void Publish(bool overriding)
    {
        signal.Override = overriding;
        signalBus.Service.Publish(signal);
    }
}
