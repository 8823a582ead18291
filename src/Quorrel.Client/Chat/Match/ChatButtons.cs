/*
 * Opens the quick-chat popup and switches the button between its normal and close looks while the
 * dice panel folds away or returns. The popup drives the second part: its Show calls
 * ShowInstantChatButton with the opposite of its own state.
 */
namespace Quorrel.Chat;

/// <summary>The quick-chat button beside the dice panel. The open popup takes the dice panel's place.</summary>
public class ChatButtons : Actor
{
    public const float SHOWN_SCALE = 1;
    public const float HIDDEN_SCALE = 0;
    public const float HIDE_SHOW_TIME = 0.2f;

    public InstantChatPopup? instantChatSelector;
    public Transform? dicePanel;
    public UI.Image? instantChatButtonBg;
    public UI.Image? instantChatButtonIcon;
    public ImageBinding? instantChatButtonBgBind;
    public ImageBinding? instantChatButtonIconBind;
    public Sprite? originalBg;
    public Sprite? originalIcon;
    public Sprite? closeBg;
    public Sprite? closeIcon;

    public void OpenInstantChat()
    {
        // Comes before Show so that the choices exist when the popup opens; after the first fill
        // it returns at once.
        instantChatSelector?.Initialize();
        instantChatSelector?.Show(true, true);
    }

    public void ShowInstantChatButton(bool shown)
    {
        if (dicePanel is { } panel)
        {
            // Ends a tween still running from a quick reopen, so that two don't pull the scale
            // towards different ends.
            panel.KillTweens();
            panel.ScaleXTo(shown ? SHOWN_SCALE : HIDDEN_SCALE, HIDE_SHOW_TIME);
        }

        SetSprite(instantChatButtonBg, instantChatButtonBgBind, shown ? originalBg : closeBg);
        SetSprite(instantChatButtonIcon, instantChatButtonIconBind, shown ? originalIcon : closeIcon);
    }

    private static void SetSprite(UI.Image? image, ImageBinding? binding, Sprite? sprite)
    {
        if (image is null || sprite is null)
        {
            return;
        }

        image.Sprite = sprite;
        binding?.Refresh(sprite.Name);
    }
}
