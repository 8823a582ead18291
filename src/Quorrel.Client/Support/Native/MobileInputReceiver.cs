namespace Quorrel.Support;

/// <summary>Receives the native keyboard's events for the text field on its object.</summary>
public sealed class MobileInputReceiver : SceneBehaviour
{
    private static readonly Action<KeyboardMessage> NoSend = _ => { };
    private static readonly Action<bool, float> NoShow = (_, _) => { };
    private static readonly Action NoHide = () => { };

    public int Id { get; private set; } = -1;

    public Action<KeyboardMessage> OnSend { get; set; } = NoSend;

    /// <summary>Told whether the keyboard is shown and its height as a fraction of the screen.</summary>
    public Action<bool, float> OnShow { get; set; } = NoShow;

    public Action OnHide { get; set; } = NoHide;

    public void Execute(KeyboardMessage message) => MobileInput.Execute(Id, message);

    protected override void WhenCreated()
    {
        Id = MobileInput.Register(this);
        NativeLogger.MobileInput.Info("Mobile input - Registering idx: {0}", Id);
    }

    protected override void WhenDestroyed()
    {
        MobileInput.RemoveReceiver(Id);
        NativeLogger.MobileInput.Info("Mobile input - Unregistering idx: {0}", Id);
    }
}
