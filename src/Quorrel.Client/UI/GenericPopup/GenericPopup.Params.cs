namespace Quorrel.UI;

public partial class GenericPopup
{
    /// <summary>What a generic popup shows and does. Every text is a localization key.</summary>
    public record struct GenericPopupParams
    {
        public bool HasCancel { get; set; }

        public bool HasClose { get; set; }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? ConfirmMessage { get; set; }

        public string? CancelMessage { get; set; }

        public bool HasCustomDim { get; set; }

        public bool HasTitle { get; set; }

        public FeedbackType FeedbackType { get; set; }

        /// <summary>The confirm button gives something up, as leaving a match that then counts as lost: it wears the danger colour.</summary>
        public bool IsConfirmDestructive { get; set; }

        /// <summary>Runs when the outro starts, whatever closed the popup.</summary>
        public Action? OnClosed { get; set; }

        public Action? OnAccepted { get; set; }

        public Action? OnCancelled { get; set; }

        public void Initialize(
            bool hasCancel, bool hasClose, string? title, string? message, string? confirmMessage, string? cancelMessage,
            bool hasCustomDim, bool hasTitle, FeedbackType feedbackType, Action? onClosed, Action? onAccepted, Action? onCancelled)
        {
            (HasCancel, HasClose, HasCustomDim, HasTitle, FeedbackType) = (hasCancel, hasClose, hasCustomDim, hasTitle, feedbackType);
            (Title, Message, ConfirmMessage, CancelMessage) = (title, message, confirmMessage, cancelMessage);
            (OnClosed, OnAccepted, OnCancelled) = (onClosed, onAccepted, onCancelled);
        }
    }
}
