using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Application.Tutorial;

/// <summary>Asks a new player whether they already know the rules; the answer goes to whoever asked, then the popup closes.</summary>
public sealed class TutorialQuestionPopup : BaseUIView
{
    public const string TITLE = "TutorialQuestionPopup.Title";
    public const string MESSAGE = "TutorialQuestionPopup.Message";
    public const string CONFIRM_TEXT = "TutorialQuestionPopup.ConfirmText";
    public const string CANCEL_TEXT = "TutorialQuestionPopup.CancelText";
    public const string ON_VIEW_OPEN_ACTION = "TutorialQuestionPopup.OnViewOpen";
    public const string ON_KNOW_RULES_ANSWER_ACTION = "TutorialQuestionPopup.OnKnowRulesAnswer";
    public const string DEFAULT_CONFIRM_KEY = "GenericPopup.Confirm";
    public const string DEFAULT_CANCEL_KEY = "GenericPopup.Cancel";

    internal CanvasText title = null!;
    internal CanvasText message = null!;
    internal CanvasText confirmMessage = null!;
    internal CanvasText cancelMessage = null!;

    private Action? onViewOpen;
    private Action<bool>? onKnowRulesAnswer;

    /// <exception cref="KeyNotFoundException">A parameter is missing from the request.</exception>
    /// <exception cref="InvalidCastException">The answer callback is not one that takes the answer.</exception>
    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        var given = parameters ?? throw new KeyNotFoundException("The rules question was opened without its parameters.");
        var (titleKey, messageKey) = (given[TITLE] as string, given[MESSAGE] as string);
        var (confirmKey, cancelKey) = (given[CONFIRM_TEXT] as string, given[CANCEL_TEXT] as string);
        onViewOpen = given[ON_VIEW_OPEN_ACTION] as Action;
        onKnowRulesAnswer = (Action<bool>?)given[ON_KNOW_RULES_ANSWER_ACTION];

        title.Text = Locales.Get(titleKey ?? "");
        message.Text = Locales.Get(messageKey ?? "");
        confirmMessage.Text = Locales.Get(string.IsNullOrEmpty(confirmKey) ? DEFAULT_CONFIRM_KEY : confirmKey);
        cancelMessage.Text = Locales.Get(string.IsNullOrEmpty(cancelKey) ? DEFAULT_CANCEL_KEY : cancelKey);
        return base.Initialize(parameters);
    }

    public override void OnViewOpen()
    {
        onViewOpen.SafeInvoke();
        base.OnViewOpen();
    }

    public void AnswerYes() => Answer(true);

    public void AnswerNo() => Answer(false);

    /// <summary>The question is the tutorial's; the back button does not skip it.</summary>
    public override bool OnBackButtonPressed() => true;

    /// <summary>A tap beside the popup answers nothing.</summary>
    public override void OnInputOutOfView()
    {
    }

    private void Answer(bool knowsRules)
    {
        onKnowRulesAnswer?.Invoke(knowsRules);
        Quit().Forget();
    }
}
