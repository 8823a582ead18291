using System.Collections;
using KorvaneLib.Model.Quiz;
using Quorrel.Rewards;

namespace Quorrel.Minigames;

/// <summary>Holds the latest quiz question, asks for one and sends the player's answer, which brings the next question with it.</summary>
public sealed class QuizManager : Singleton<QuizManager>
{
    private const string QuizName = "gh";

    // The questions come in the player's language; the server falls back to another where it has none in it.
    private static string QuizLocale => Locales.CI.TwoLetterISOLanguageName;

    public NextQuizInfo? NextQuizInfo { get; private set; }

    public void InitQuiz() => RequestMiniGameQuiz();

    public void RequestMiniGameQuiz() => QuizApiRequests.GetQuizQuestion(OnReceivedQuizQuestion,
        error => EngineLog.Warning($":QuizManager: Get Quiz Question didn't success: {error}"), QuizName, QuizLocale);

    /// <summary>Has the server take the price of the open question; the callback hears whether it was paid.</summary>
    public void BuyQuizGame(Action<bool> onPaid) => QuizApiRequests.PostQuizBuy(text =>
    {
        var body = text.FromJSONString() ?? [];
        UpdateQuizInfo(body);
        onPaid(body.GetBool("valid", false));
    }, error =>
    {
        EngineLog.Warning($":QuizManager: Buy Quiz Game didn't success: {error}");
        onPaid(false);
    }, QuizName, QuizLocale);

    /// <param name="answer">The chosen response's position, or -1 when the time ran out.</param>
    public void SendMiniGameAnswer(int answer) => QuizApiRequests.PostQuizAnswer(OnReceivedQuizAnswer,
        error => EngineLog.Warning($":QuizManager: Post Quiz Answer didn't success: {error}"), QuizName, QuizLocale, answer);

    private void OnReceivedQuizQuestion(string? text)
    {
        EngineLog.Info($":QuizManager: Parsing received quiz question.{text}");
        UpdateQuizInfo(text.FromJSONString() ?? []);
    }

    private void OnReceivedQuizAnswer(string? text)
    {
        EngineLog.Info($":QuizManager: Parsing received quiz answer. {text}");
        var body = text.FromJSONString() ?? [];
        UpdateQuizInfo(body);
        if (GameController.GetCurrentScene()?.FindPopup<PopupQuizz>() is { } popup)
        {
            popup.RefreshQuizzAnswer(new QuizAnswer(body));
        }
    }

    private void UpdateQuizInfo(Hashtable body)
    {
        NextQuizInfo = new NextQuizInfo(body);
        if (GameController.Current is not null && GameController.GetCurrentScene() is { } scene)
        {
            scene.OnQuizzUpdated();
        }
    }
}
