using Button = Quorrel.UI.Button;

namespace Quorrel.Pets;

/// <summary>Opens the protector screen over the room list; it rests a second after each tap, so a quick second tap does nothing.</summary>
public sealed class RoomProtectorButton : Actor, IPostInjectionHook
{
    public const int INTERACTABLE_BUTTON_DELAY_MS = 1000;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal Button button = null!;

    private readonly OpenProtectorScreenOverlaySignal openProtectorsSignal = new();

    public void PostInjection() => button.Clicked += () => Open().Forget();

    private async FrameTask Open()
    {
        signalBus.Service.Publish(openProtectorsSignal);
        button.Interactable = false;
        await FrameTask.DelayMilliseconds(INTERACTABLE_BUTTON_DELAY_MS, DestroyToken);
        button.Interactable = true;
    }

    protected override void OnDie()
    {
        button.RemoveClickListeners();
        base.OnDie();
    }
}
