/*
 * Checks the quiz minigame from its data up to its manager. The first tests feed JSON straight
 * into the question, info and answer types, and one more stages a game only to fix the locale that
 * letters the answers. The last two drive the shared QuizManager against recorded web calls: each
 * request returns at once, so the test runs the game until NextQuizInfo or the payment callback
 * shows that the reply has come. The order matters there, as each answer follows a question that
 * has been paid for.
 */
using KorvaneLib.Model.Quiz;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Minigames;

namespace Quorrel.Client.Tests.Minigames;

public class QuizTests
{
    [Fact]
    public void Answers_keep_the_servers_index_whatever_their_shown_order_and_skip_what_is_not_text()
    {
        // The number between the two strings is the point: "y" must keep index 2 from the server's
        // list, not slide to 1 when the 3 is dropped.
        var question = new QuizQuestion("{\"text\":\"?\",\"responses\":[\"x\",3,\"y\"]}".FromJSONString());

        var responses = question.Responses;

        // Sorted before comparing, because the responses may come out in any shown order while
        // each keeps its own Position.
        Assert.Equal([(0, "x"), (2, "y")], responses.Select(response => (response.Position, response.Text)).Order());
        // A string where the list belongs gives no responses instead of an exception.
        Assert.Empty(new QuizQuestion("{\"responses\":\"x\"}".FromJSONString()).Responses);
    }

    /// <summary>
    /// The letters run through seven places and then start again, so place 7 reads as place 0 does,
    /// and -1 falls back to the first letter.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", 0, "A)")]
    [InlineData("en-GB", 3, "D)")]
    [InlineData("en-GB", 6, "G)")]
    [InlineData("en-GB", 7, "A)")]
    [InlineData("en-GB", -1, "A)")]
    [InlineData("es-ES", 1, "B)")]
    [InlineData("ar-SA", 0, "(أ)")]
    [InlineData("ar-SA", 3, "(د)")]
    [InlineData("ar-SA", 7, "(أ)")]
    public void An_answer_row_is_lettered_by_its_place_in_the_players_alphabet(string device, int place, string letter)
    {
        // GetOptionText takes only the place, so the alphabet has to come from the game staged
        // here.
        using var game = Game.Stage(new GameOptions { Locale = device });

        Assert.Equal(letter, WidgetQuizzAnswer.GetOptionText(place));
    }

    [Fact]
    public void Missing_settings_and_prize_values_read_as_their_defaults()
    {
        var info = new NextQuizInfo("{\"quiz\":{\"config\":{}}}".FromJSONString());
        var answer = new QuizAnswer("{\"benefit\":{}}".FromJSONString());

        Assert.Equal(("coin", 0L, 0L), (info.Quiz!.Config!.CostCurrency, info.Quiz.Config.Cost, info.Quiz.Config.TimeToAnswer));
        Assert.Null(info.Question);
        // A missing prize value reads as -1, which keeps it apart from a prize of 0.
        Assert.Equal((false, -1), (answer.Valid, answer.Benefit!.Value));
    }

    [GameFact]
    public void The_manager_keeps_the_latest_question_pays_for_it_and_an_answer_sends_the_servers_index_in_the_players_language()
    {
        using var online = OnlineGame.LoggedIn();

        GameClient.Current!.RequestMiniGameQuiz();
        online.Game.RunUntil(() => QuizManager.Instance.NextQuizInfo is not null);
        var first = QuizManager.Instance.NextQuizInfo!;
        // The last response shown may have a Position other than 3, so sending Position rather
        // than the list index is what gets tested.
        var response = first.Question!.Responses[^1];
        var paid = new List<bool>();
        QuizManager.Instance.BuyQuizGame(paid.Add);
        online.Game.RunUntil(() => paid.Count == 1);
        // Taken after the payment, so that the wait below ends only when the answer has brought a
        // different info object.
        var bought = QuizManager.Instance.NextQuizInfo!;
        QuizManager.Instance.SendMiniGameAnswer(response.Position);
        online.Game.RunUntil(() => QuizManager.Instance.NextQuizInfo != bought);
        QuizManager.Instance.BuyQuizGame(paid.Add);
        online.Game.RunUntil(() => paid.Count == 2);
        // An answer of -1 goes out unchanged, as the recorded calls show.
        QuizManager.Instance.SendMiniGameAnswer(-1);
        online.Game.Run(1);

        Assert.Equal([true, true], paid);
        Assert.Equal(4, first.Question.Responses.Count);
        Assert.Equal(first.Question.Text, bought.Question!.Text);
        // One call in all: the question after the first answer arrives without another request to
        // this address.
        Assert.Contains("/game/1/minigame/quiz/question?name=gh&locale=en", Assert.Single(online.Web.CallsTo("/quiz/question")).Url);
        Assert.Equal([$"answerIdx={response.Position}", "answerIdx=-1"],
            online.Web.CallsTo("/quiz/answer").Select(call => call.Url.Split('&').Single(part => part.StartsWith("answerIdx", StringComparison.Ordinal))));
        Assert.NotNull(QuizManager.Instance.NextQuizInfo!.Question);
    }

    [GameFact]
    public void A_failed_question_keeps_what_the_manager_had()
    {
        using var online = OnlineGame.LoggedIn();
        // Must be set before the request, which would otherwise get the usual question.
        online.Web.Answer("/quiz/question", "{\"errorCode\":3,\"message\":\"down\"}", 500);

        QuizManager.Instance.RequestMiniGameQuiz();
        online.Game.Run(1);

        Assert.Null(QuizManager.Instance.NextQuizInfo);
        // The 500 reply logs this error, which is expected here.
        online.Game.Forgive("Error on GET request");
    }
}
