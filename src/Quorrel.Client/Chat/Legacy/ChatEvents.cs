using KorvaneLib;

namespace KorvaneLib
{
    /// <summary>Asks for the chat's welcome line.</summary>
    public sealed class WelcomeMessageEvent : IManagedEvent;

    /// <summary>A hint line for the chat.</summary>
    public sealed class HintMessageEvent(string message) : IManagedEvent
    {
        public string Message { get; } = message;
    }
}

namespace KorvaneLib.UI.Events
{
    public abstract class ChatEvent(WidgetChat chat, string message) : IManagedEvent
    {
        public WidgetChat Chat { get; } = chat;

        public string Message { get; } = message;
    }

    /// <summary>Raised before the rolling chat sends a typed line; whoever may forbid it answers through the validator.</summary>
    public sealed class ChatSendValidateEvent(WidgetChat chat, string message, EventValidator validator) : ChatEvent(chat, message), IValidationEvent
    {
        public void Validate(bool isValid) => validator(isValid);
    }
}
