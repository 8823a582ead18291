using Quorrel.Fx;
using Button = Quorrel.UI.Button;

namespace Quorrel.Pets;

/// <summary>Shows the pets screen over the room list through the footer's pets tab, with a back bar that returns to the rooms.</summary>
public sealed class ProtectorScreenOverlay : Actor, IPostInjectionHook
{
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal TweenSequencer? introSequence;
    internal TweenSequencer? outroSequence;
    internal Button backFooterButton = null!;
    internal SceneObject? backFooterSceneObject;
    internal Button? petsTab;

    // The back goes to the home tab as the open came from the pets tab; the room list waits there.
    internal Button? homeTab;

    private readonly CloseProtectorScreenOverlaySignal closeProtectorScreenOverlaySignal = new();
    private SignalToken? protectorScreenToken;

    public void PostInjection()
    {
        protectorScreenToken = signalBus.Service.Subscribe<OpenProtectorScreenOverlaySignal>(_ => Open());
        backFooterButton.Clicked += Back;
    }

    public void Open()
    {
        petsTab?.Click();
        backFooterSceneObject?.SetActive(true);
        introSequence?.Execute();
    }

    public void Back()
    {
        backFooterSceneObject?.SetActive(false);
        outroSequence?.ExecuteAsync(DestroyToken).Forget();
        signalBus.Service.Publish(closeProtectorScreenOverlaySignal);
        homeTab?.Click();
    }

    protected override void OnDie()
    {
        if (protectorScreenToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        backFooterButton.RemoveClickListeners();
        base.OnDie();
    }
}
