using KorvaneLib.Model.Quiz;

namespace Quorrel.Minigames;

/// <summary>One answer of the quiz popup: its letter, its text, and a touch that sends the server's index of it.</summary>
public class WidgetQuizzAnswer : Button
{
    private static readonly string[] Letters = ["A)", "B)", "C)", "D)", "E)", "F)", "G)"];

    // Arabic letters its answers in the order of its own alphabet's numbering, each between two brackets, which read the same from
    // either side: a lone closing one stands, mirrored, where a reader from the left takes it for an opening one.
    private static readonly string[] ArabicLetters = ["(أ)", "(ب)", "(ج)", "(د)", "(هـ)", "(و)", "(ز)"];

    public QuizResponse? Response { get; private set; }

    public static string GetOptionText(int pos)
    {
        var letters = Quorrel.Assets.Locales.CI.TwoLetterISOLanguageName == "ar" ? ArabicLetters : Letters;
        return pos >= 0 && pos < letters.Length ? letters[pos] : letters[0];
    }

    public void Init(QuizResponse response, int pos)
    {
        Response = response;
        GetChildLabel("LabelTitle")?.Text = GetOptionText(pos);
        GetChildLabel("LabelAnswer")?.Text = response.Text;
        OnTouched = _ => QuizManager.Instance.SendMiniGameAnswer(response.Position);
    }
}
