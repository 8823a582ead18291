namespace KorvaneLib;

// TODO(chat): the rolling legacy chat widget, with its line cache, boxes and text bar.
public class WidgetChat : Node
{
    /// <summary>How many of the last lines laid out the chat keeps for a report.</summary>
    internal int queuedMessagesSize = 50;

    /// <summary>The last lines laid out, oldest first; the chat report lists their senders.</summary>
    internal FixedSizedQueue<LoggedChatMessage> queuedMessages = new(50);

    // TODO(chat): focus the chat's input field, when it has one.
    public void RequestInputFocus()
    {
    }
}
