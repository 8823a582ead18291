using KorvaneLib;
using Quorrel.LegacyUI;
using Quorrel.UI;

/// <summary>The chat's rules, with the way to report the chat of late; without lines to report, the player is told so.</summary>
public class PopupRules : Popup
{
    public const string EMPTY_CHAT_KEY = "PopupRules.emptyChat";

    private WidgetChat? widgetChat;

    public void Init()
    {
        if (GetChildButton("ButtonClose") is { } close)
        {
            close.OnTouched = _ => Close();
        }

        widgetChat = SceneObject.FindFirst<WidgetChat>();
        if (GetChildButton("ButtonReport") is { } report)
        {
            report.OnTouched = _ => Report();
        }
    }

    private void Report()
    {
        if (widgetChat is { queuedMessages.Count: > 0 } chat)
        {
            // The scene opens it, as this popup goes at once.
            CurrentScene?.OpenPopup<PopupReportChat>(
                popup => popup.Init(null),
                closing =>
                {
                    (closing as PopupReportChat)?.ReleaseFocus();
                    chat.RequestInputFocus();
                });
            Close();
            return;
        }

        ShowErrorMessage(Locales.Get(EMPTY_CHAT_KEY), PopupError.FeedbackType.Neutral);
    }
}
