using Quorrel.UI;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the legacy error popup with its text and icon.
public class PopupError : Popup
{
    public enum FeedbackType
    {
        Error,
        Ok,
        Neutral,
    }

    public virtual PopupError SetText(string text) => this;

    public virtual PopupError SetFeedback(FeedbackType type) => this;
}
