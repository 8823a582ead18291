namespace Quorrel.UI;

/// <summary>A tab that announces its clicks to every group of its kind.</summary>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class GenericBaseTab<T> : BaseTab where T : BaseTab
{
    internal Button button = null!;

    [InjectionPoint] protected readonly ServiceBridge<ICommandService> CommandServiceBridge = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        button.Clicked += AnnounceClick;
    }

    protected override void OnDie()
    {
        button.Clicked -= AnnounceClick;
        base.OnDie();
    }

    private void AnnounceClick() => CommandServiceBridge.Service.Trigger(new TabClickEvent<T>((T)(BaseTab)this));
}

public sealed record TabClickEvent<T>(T Tab) : IManagedEvent;
