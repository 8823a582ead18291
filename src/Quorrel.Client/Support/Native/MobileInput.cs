/*
 * Links text fields to the platform's keyboard through a static table of receivers keyed by id. A
 * receiver registers when created, sends through Execute with its id, and gives the id back when
 * destroyed. Incoming messages arrive at OnData, which finds the receiver by the message's id and
 * calls its OnShow or OnSend. A message or error stays in _data or _error until its handling
 * succeeds, and OnPause retries what is left there.
 */
using Quorrel.Platform.Native;

namespace Quorrel.Support;

/// <summary>The native keyboard: one edit box a text field, drawn by the platform layer, whose events go to the field's receiver.</summary>
public sealed class MobileInput : BasePlugin<KeyboardMessage>
{
    public const string PluginName = "mobileinput";
    public const string PlatformClass = "com.korvane.kvplugin.mobileinput.Plugin";

    private static readonly Dictionary<int, MobileInputReceiver> receivers = [];
    /// <summary>
    /// Holds the same ids as receivers, oldest first; both must change together, because
    /// GetReceiver looks up the last id here without checking that it exists.
    /// </summary>
    private static readonly List<int> registrationOrder = [];
    private static int counter;

    public static MobileInput? Current { get; private set; }

    public override string Name => PluginName;

    /// <summary>An id that no live receiver holds, so a new field never takes the id, and the events, of one still there.</summary>
    public static int Register(MobileInputReceiver receiver)
    {
        // The counter can point at a live id after a removal. With 0, 1 and 2 live it is 3;
        // removing 0 makes it 2, which is still held, so the next field gets 3.
        while (receivers.ContainsKey(counter))
        {
            counter++;
        }

        var id = counter++;
        receivers[id] = receiver;
        registrationOrder.Add(id);
        return id;
    }

    /// <summary>Gives the id back: ids are handed out again newest first.</summary>
    public static void RemoveReceiver(int id)
    {
        receivers.Remove(id);
        registrationOrder.Remove(id);
        // Stepping back lets the id just freed be used again if it was the newest: with 0, 1 and 2
        // live, removing 2 makes 2 the next id. The floor of 0 keeps -1 from being handed out.
        counter = Math.Max(0, counter - 1);
    }

    /// <summary>The receiver of the id or, failing that, the live one registered most recently.</summary>
    public static MobileInputReceiver? GetReceiver(int id)
    {
        if (receivers.TryGetValue(id, out var receiver))
        {
            return receiver;
        }

        NativeLogger.MobileInput.Warning("Cannot get receiver with id: {0}. Will try to get last.", id);
        if (registrationOrder.Count > 0)
        {
            return receivers[registrationOrder[^1]];
        }

        NativeLogger.MobileInput.Error("Error. No MobileInputReceiver available");
        return null;
    }

    public static void Execute(int id, KeyboardMessage message)
    {
        // Replaces any id the caller set, so the JSON and the separate id argument agree.
        message.Id = id;
        NativeLogger.MobileInput.Info("Sending native message to keyboard: {0}", message.ToLoggedTree().ToJSONString());
        NativeLayer.CallStatic(PlatformClass, "execute", id, message.ToPlatformTree().ToJSONString());
    }

    public override void Activate()
    {
        Current = this;
        NativeLayer.CallStatic(PlatformClass, "init");
    }

    public override void Destroy() => NativeLayer.CallStatic(PlatformClass, "destroy");

    public override void OnData(KeyboardMessage message)
    {
        // Kept until the switch has finished; an exception skips the clearing below and leaves the
        // message for OnPause.
        _data = message;
        try
        {
            var receiver = GetReceiver(message.Id);
            NativeLogger.MobileInput.Info(
                "MobileInput processing input: [{0}] show: {1}, vis: {2}, focus: {3}, receiver?: {4}",
                message.Msg, message.Show, message.IsVisible, message.IsFocused, receiver == null);
            switch (message.Msg)
            {
                // Comes first so that the later cases can use receiver without a null check. With
                // no receiver registered the message is dropped and counts as handled.
                case var _ when receiver == null:
                case MobileInputMessageType.KEYBOARD_PREPARE:
                    break;
                case MobileInputMessageType.KEYBOARD_ACTION:
                    receiver.OnShow(message.Show, message.Height);
                    break;
                default:
                    receiver.OnSend(message);
                    break;
            }

            _data = null;
        }
        catch (Exception failure)
        {
            NativeLogger.MobileInput.Fatal(failure, "{0} plugin OnData exception", nameof(MobileInput));
        }
    }

    public override void OnError(NativeError error)
    {
        _error = error;
        try
        {
            NativeLogger.MobileInput.Info("Error processing input: [{0}] {1}", error.Code, error.Message);
            _error = null;
        }
        catch (Exception failure)
        {
            NativeLogger.MobileInput.Fatal(failure, "Failed to process error");
        }
    }

    // A message whose handling failed is handled again once the app is back.
    public override void OnPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        // A waiting message goes before a waiting error, which is then left for a later return to
        // the app.
        if (_data is { } data)
        {
            OnData(data);
        }
        else if (_error is { } error)
        {
            OnError(error);
        }
    }

    public override void OnFocus(bool focused)
    {
        if (!focused)
        {
            // Loops over a copy, since an OnHide that registers a receiver would change the
            // dictionary during the loop and make it throw.
            foreach (var receiver in receivers.Values.ToList())
            {
                receiver.OnHide();
            }
        }
    }
}
