/*
 * Turns clicks and typing in the footer into two events for whoever follows the room. The send
 * button and the field's own submit meet in OnMessageSubmit, which raises the event only for text
 * with visible characters. The child controls have to be assigned before OnAwake, which subscribes
 * to them, and OnDie undoes those subscriptions.
 */
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Presentation.Ui.Popups.ChatRoom;

/// <summary>Where the player writes to a room: the text field, a send button shown while there are words, and the way to the newest line.</summary>
public sealed class ChatRoomFooter : UIActor
{
    internal Button scrollToBottomButton = null!;
    internal Button sendMessageButton = null!;
    internal CanvasTextInput messageInputField = null!;

    private CanvasGroup canvasGroup = null!;

    public event Action? OnScrollToBottomRequested;

    /// <summary>With the text exactly as typed.</summary>
    public event Action<string>? OnMessageSubmitted;

    public bool IsScrollToBottomEnabled
    {
        get => scrollToBottomButton.SceneObject.ActiveSelf;
        set => scrollToBottomButton.SceneObject.SetActive(value);
    }

    public bool IsInteractable
    {
        get => canvasGroup.Interactable;
        set => canvasGroup.Interactable = value;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // IsInteractable goes through this group, so one is added when the object has none.
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());
        scrollToBottomButton.Clicked += OnScrollToBottomPressed;
        sendMessageButton.Clicked += OnMessageSubmitPressed;
        messageInputField.Submitted += OnMessageSubmit;
        messageInputField.ValueChanged += OnInputFieldChanged;
        // Called by hand because the text already in the field has raised no change yet, and the
        // send button has to match it from the start.
        OnInputFieldChanged(messageInputField.Text);
    }

    protected override void OnDie()
    {
        scrollToBottomButton.Clicked -= OnScrollToBottomPressed;
        sendMessageButton.Clicked -= OnMessageSubmitPressed;
        messageInputField.Submitted -= OnMessageSubmit;
        messageInputField.ValueChanged -= OnInputFieldChanged;
        base.OnDie();
    }

    private void OnScrollToBottomPressed() => OnScrollToBottomRequested?.Invoke();

    private void OnMessageSubmitPressed() => OnMessageSubmit(messageInputField.Text);

    private void OnMessageSubmit(string text)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            OnMessageSubmitted?.Invoke(text);
        }

        // The field is emptied after blank input too: three spaces raise no event but are still
        // cleared.
        messageInputField.Text = "";
    }

    private void OnInputFieldChanged(string text) => sendMessageButton.SceneObject.SetActive(!string.IsNullOrWhiteSpace(text));
}
