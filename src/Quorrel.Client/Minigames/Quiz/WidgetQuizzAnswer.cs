using KorvaneLib.Model.Quiz;

namespace Quorrel.Minigames;

/// <summary>One answer of the quiz popup: its letter, its text, and a touch that sends the server's index of it.</summary>
public class WidgetQuizzAnswer : Button
{
    private static readonly string[] Letters = ["A)", "B)", "C)", "D)", "E)", "F)", "G)"];

    public QuizResponse? Response { get; private set; }

    public static string GetOptionText(int pos) => pos >= 0 && pos < Letters.Length ? Letters[pos] : Letters[0];

    public void Init(QuizResponse response, int pos)
    {
        Response = response;
        GetChildLabel("LabelTitle")?.Text = GetOptionText(pos);
        GetChildLabel("LabelAnswer")?.Text = response.Text;
        OnTouched = _ => QuizManager.Instance.SendMiniGameAnswer(response.Position);
    }
}
