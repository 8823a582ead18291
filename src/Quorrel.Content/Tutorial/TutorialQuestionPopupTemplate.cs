using Quorrel.Application.Tutorial;

namespace Quorrel.Content.Tutorial;

/// <summary>The rules question: the tutorial's title and question, and a yes and a no, whose texts the asking step may change.</summary>
internal static class TutorialQuestionPopupTemplate
{
    public static TutorialQuestionPopup Build()
    {
        var banner = Kit.Banner(null, Tone.Info);
        var fox = Kit.Icon(Icons.Fox, 220).Named("Guide");
        var message = Kit.Text("Message", TextStyle.Body with { Size = 44 });
        var yes = Kit.Button("ConfirmButton", null, Tone.Go);
        var no = Kit.Button("CancelButton", null, Tone.Neutral);
        // The two answers share the row by their words, so that the longer one, as "I know the rules", keeps to one line.
        var answers = Kit.ButtonRow(no.Grow(), yes.Grow()).Named("Answers").With(new SharesByLabels());
        // The tutorial's own dim is behind it already and the question must stand above that dim; its own dim only keeps touches
        // from the screen below.
        var root = Kit.Dialog(nameof(TutorialQuestionPopup), banner, fox, message, answers).OnLayer("System popups", order: 1);
        root.Transform.Find("Dim")?.GetComponent<Quorrel.UI.Image>()?.Color = Color.Clear;
        var popup = root.Add(new TutorialQuestionPopup { title = banner.Label(), message = message, confirmMessage = yes.Label(), cancelMessage = no.Label() });
        yes.Clicked += popup.AnswerYes;
        no.Clicked += popup.AnswerNo;
        return popup;
    }
}
