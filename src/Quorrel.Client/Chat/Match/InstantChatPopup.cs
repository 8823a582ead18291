/*
 * Builds sticker and text buttons by copying templates, then opens and closes the panel that holds
 * them. Initialize has to run before the first Show, as ChatButtons does, or the panel opens
 * without its choices. A tap on a choice sends it through the quick chat service and closes the
 * popup. Show also keeps the quick-chat button in step, passing it the opposite of the popup's
 * state.
 */
using Quorrel.Domain.Chat;
using Quorrel.LegacyUI;

namespace Quorrel.Chat;

/// <summary>The match's chooser of quick texts and stickers, filled from the server settings when it first opens.</summary>
public class InstantChatPopup : Actor
{
    public Fx.TweenSequencer? showSequence;
    public Fx.TweenSequencer? hideSequence;
    public ConfigurableButton? messageButtonTemplate;
    public Transform? buttonsPanel;
    public InstantEmoji? emojiButtonTemplate;
    public Transform? emojisPanel;
    public CanvasGroup? inputGroup;
    public ChatButtons? chatButtons;

    /// <summary>The pack to offer; empty for the server's default pack.</summary>
    public string stickerPack = "";

    private readonly List<ConfigurableButton> instantiatedMessageButtons = [];
    private IInstantChat? instantChat;
    private bool initialized;

    public IReadOnlyList<ConfigurableButton> MessageButtons => instantiatedMessageButtons;

    /// <summary>Open, or on its way there; the quick-chat button then wears the close icon and closes it.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// Looked up at the first send rather than when the popup is made, then kept.
    /// </summary>
    private IInstantChat InstantChat => instantChat ??= ActiveContainer.Get<IInstantChat>();

    private bool IsAnimating => showSequence?.IsPlaying == true || hideSequence?.IsPlaying == true;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        instantiatedMessageButtons.Clear();
        var chat = DefaultGameServerSettings.Configuration.Chat;
        var packName = stickerPack.Length > 0 ? stickerPack : chat.DefaultStickerPack;
        // Only an empty list of packs is logged. A pack name that matches none of the configured
        // packs simply gives no stickers, and the texts are still built.
        if (chat.StickerPacks.Length == 0)
        {
            KVLog.E(LogCat.Chat, "Warning, there is NO stickers configured in the Global Properties");
        }
        else if (Array.Find(chat.StickerPacks, pack => pack.PackName == packName) is { } pack && emojiButtonTemplate is not null)
        {
            foreach (var sprite in pack.Sprites)
            {
                var emoji = emojiButtonTemplate.SceneObject.Copy(emojisPanel).GetComponent<InstantEmoji>()!;
                // The copy is switched on explicitly, so the template itself can stay inactive in
                // the scene.
                emoji.SceneObject.SetActive(true);
                emoji.Initialize(new StickerData(pack.PackName, sprite), OnEmojiSelected);
            }
        }

        if (chat.InstantMessageKeys.Length == 0)
        {
            KVLog.E(LogCat.Chat, "Warning, there is NO InstantMessageKeys configured in the Global Properties");
        }
        else if (messageButtonTemplate is not null)
        {
            // The older lobby's lines share the list with the match's, so a text that two entries name is offered once.
            var offered = new HashSet<string>(StringComparer.Ordinal);
            // Add returns false for a key already seen, so the keys A, B, A give two buttons, in
            // the order A, B. The comparison is ordinal, so keys that differ only in case count as
            // different.
            foreach (var entry in chat.InstantMessageKeys.Where(entry => offered.Add(entry.Message)))
            {
                var button = messageButtonTemplate.SceneObject.Copy(buttonsPanel).GetComponent<ConfigurableButton>()!;
                button.SceneObject.SetActive(true);
                button.SetText(Locales.Get(entry.Message));
                var key = entry.Message;
                // The button shows the translated text but sends the key. The send comes first and
                // does not depend on Show, which may ignore the call while an animation plays.
                button.Button?.Clicked += () =>
                {
                    SendInstantMessage(key);
                    Show(false, false);
                };
                instantiatedMessageButtons.Add(button);
            }
        }

        // Set last, so a fill that throws is not taken for done.
        initialized = true;
    }

    public void Show(bool shown, bool sendEvent)
    {
        // A call during either animation is dropped whole, not queued: IsOpen, the input group and
        // the quick-chat button all keep their state. A Close made while the popup is still
        // opening therefore has no effect.
        if (IsAnimating)
        {
            return;
        }

        if (inputGroup is { } group)
        {
            // Input follows the requested state at once, so a closing popup takes no more taps
            // while its hide sequence plays.
            group.Interactable = group.BlocksRaycasts = shown;
        }

        IsOpen = shown;
        chatButtons?.ShowInstantChatButton(!shown);
        if (!shown)
        {
            hideSequence?.Execute();
            return;
        }

        showSequence?.Execute();
        if (chatButtons is not null)
        {
            ReshapeButtons().Forget();
        }
    }

    public void Close() => Show(false, false);

    public void SendSticker(string packName, string url) => InstantChat.SendStickerMessage(packName, url);

    /// <summary>Sends the key itself, which every reader shows in his own language.</summary>
    public void SendInstantMessage(string key) => InstantChat.SendInstantMessage(key, translatedFromSender: false);

    private void OnEmojiSelected(StickerData sticker, string emojiName)
    {
        SendSticker(sticker.PackName, sticker.Url);
        Show(false, false);
    }

    private async FrameTask ReshapeButtons()
    {
        // Waits until the frame in which the popup opened has ended before the button texts are
        // updated.
        await FrameTask.EndOfFrame();
        foreach (var button in instantiatedMessageButtons)
        {
            button.UpdateText();
        }
    }
}

