/*
 * Runs the quiz on one quiz_questions row per account, which holds the open question, when its
 * time began and whether it is paid. Next draws a question and stores it unpaid, Buy marks it paid
 * and starts its time, and Answer judges it and calls Next, which replaces the row. Each route
 * does its work in one database transaction, so money and row change together. Describe turns a
 * question into the JSON that all three routes answer with.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Account;
using Quorrel.Backend.Economy;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Minigames;

/// <summary>
/// The quiz: each player has one question open at a time, drawn here. A question is played once its price is paid; an answer within
/// the time pays the prize when it is the right one, and brings the next question, to be paid for again, in the same answer.
/// </summary>
internal sealed class QuizFeature(Database database, Wallet wallet, TimeProvider time, Random chance) : BackendFeature
{
    /// <summary>
    /// Questions are listed by two-letter language. The data needs an "en" list, as Locale falls
    /// back to it.
    /// </summary>
    private static readonly QuizCatalogue Quiz = Catalogue.Read<QuizCatalogue>("Minigames/quiz.json");

    // A little more than the time to answer, for the answer's trip.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    public override void MapRoutes(Routes routes)
    {
        // A paid question is shown again as it stands, in the language it was drawn in, and its
        // time runs on, so asking again wins no extra time. An unpaid or missing one is replaced
        // by a new draw.
        routes.Web.MapGet(WebRoutes.Web.GameMinigameQuizQuestion, (Caller caller, int gameId, [FromQuery(Name = GameMinigameQuizQueryKeys.Locale)] string? locale) => database.Transaction(() =>
            OfThisGame(gameId) && Open(caller.AccountId) is { Paid: true } paid ? Describe(paid) : Next(caller.AccountId, Locale(locale))));
        routes.Web.MapPost(WebRoutes.Web.GameMinigameQuizBuy, (Caller caller, int gameId, [FromQuery(Name = GameMinigameQuizQueryKeys.Locale)] string? locale) =>
            database.Transaction(() => OfThisGame(gameId) ? Buy(caller.AccountId, Locale(locale)) : []));
        routes.Web.MapPost(WebRoutes.Web.GameMinigameQuizAnswer, (Caller caller, int gameId, [FromQuery(Name = GameMinigameQuizQueryKeys.Locale)] string? locale, [FromQuery(Name = GameMinigameQuizQueryKeys.AnswerIdx)] int answerIdx) =>
            database.Transaction(() => OfThisGame(gameId) ? Answer(caller.AccountId, Locale(locale), answerIdx) : []));
    }

    /// <summary>The quiz is this game's alone: a call for any other game is refused before anything is drawn or charged.</summary>
    private static bool OfThisGame(int gameId) =>
        gameId == MatchLog.VideoGameId ? true : throw ApiException.NotFound("There is no such game.");

    /// <summary>
    /// A culture such as "es-MX" is cut to "es"; when the quiz has no questions in that language,
    /// "en" is used.
    /// </summary>
    private static string Locale(string? asked) => Cultures.Of(asked ?? Cultures.Current)[..2] is var language && Quiz.Questions.ContainsKey(language) ? language : "en";

    /// <summary>
    /// With no open question, or one not paid for, this throws before anything changes. The locale
    /// is only for the question that follows.
    /// </summary>
    internal JsonObject Answer(long accountId, string locale, int answer)
    {
        var open = Open(accountId) ?? throw ApiException.Conflict("There is no question to answer.");
        if (!open.Paid)
            throw ApiException.Conflict("The question is not paid for.");
        // The stored index counts within the list of the stored locale, so the locale of this call
        // must not be used to look it up.
        var question = Quiz.Questions[open.Locale][open.Question];
        // With 10000 ms to answer, an answer counts up to and including 13 seconds after AskedAt,
        // the grace included.
        var inTime = time.GetUtcNow() <= open.AskedAt + TimeSpan.FromMilliseconds(Quiz.TimeToAnswerMs) + Grace;
        var valid = inTime && answer == question.Answer;
        if (valid)
        {
            wallet.Grant(accountId, "MINIGAME_QUIZ", new Money(Quiz.Prize.Description == "lobby.credits" ? Currency.Credits : Currency.Coins, Quiz.Prize.Value));
        }

        // Runs after wrong and late answers as well. It replaces the row, so a question can be
        // answered once only and its prize cannot be taken twice.
        var next = Next(accountId, locale);
        // Valid and Benefit concern the answer just judged, though they travel with the next
        // question.
        next[QuizAnswerKeys.Valid] = valid;
        if (valid)
        {
            next[QuizAnswerKeys.Benefit] = new JsonObject { [BenefitKeys.Description] = Quiz.Prize.Description, [BenefitKeys.Value] = Quiz.Prize.Value };
        }

        return next;
    }

    /// <summary>Takes the price of the open question, or of a new one, and starts its time; a question paid already costs nothing more.</summary>
    internal JsonObject Buy(long accountId, string locale)
    {
        var open = Open(accountId);
        if (open is null)
        {
            Next(accountId, locale);
            open = Open(accountId)!;
        }

        // A paid question skips the charge. When the charge fails, the question stays open and
        // unpaid, and the answer says so through Valid.
        var valid = open.Paid || wallet.TryCharge(accountId, "QUIZ_GAME_BUY", Price);
        if (valid && !open.Paid)
        {
            // The time starts at the payment, not at the draw, so the player loses none of it
            // while deciding. A second Buy of a paid question does not get here and so does not
            // restart it.
            database.Execute($"UPDATE quiz_questions SET paid = 1, asked_at = {time.GetUtcNow()} WHERE account_id = {accountId}");
        }

        var answer = Describe(Open(accountId)!);
        answer[QuizAnswerKeys.Valid] = valid;
        return answer;
    }

    /// <summary>
    /// Any key but "lobby.coins" means credits, whereas the prize in Answer is in coins unless its
    /// key is "lobby.credits".
    /// </summary>
    private static Money Price => new(Quiz.CostCurrency == "lobby.coins" ? Currency.Coins : Currency.Credits, Quiz.Cost);

    private OpenQuestion? Open(long accountId) => database.Find(
        $"SELECT locale, question, asked_at, paid FROM quiz_questions WHERE account_id = {accountId}",
        row => new OpenQuestion(row.Text("locale"), row.Int("question"), row.Instant("asked_at"), row.Int("paid") == 1));

    /// <summary>
    /// REPLACE keeps one row per account only while account_id is a unique key of the table. The
    /// upper bound of the draw is exclusive, so 5 questions give 0 to 4, and the same question can
    /// come up twice running.
    /// </summary>
    private JsonObject Next(long accountId, string locale)
    {
        var questions = Quiz.Questions[locale];
        var index = chance.Next(questions.Length);
        database.Execute($"""
            INSERT OR REPLACE INTO quiz_questions (account_id, locale, question, asked_at, paid) VALUES ({accountId}, {locale}, {index}, {time.GetUtcNow()}, 0)
            """);
        return Describe(new OpenQuestion(locale, index, time.GetUtcNow(), false));
    }

    /// <summary>
    /// The index of the right answer is left out, so the client cannot read it from the question.
    /// </summary>
    private static JsonObject Describe(OpenQuestion open)
    {
        var question = Quiz.Questions[open.Locale][open.Question];
        return new JsonObject
        {
            [QuizAnswerKeys.Quiz] = new JsonObject
            {
                [QuizKeys.Config] = new JsonObject
                {
                    [QuizConfigKeys.TimeToAnswer] = Quiz.TimeToAnswerMs, [QuizConfigKeys.Cost] = Quiz.Cost, [QuizConfigKeys.CostCurrency] = Quiz.CostCurrency,
                },
            },
            [QuizAnswerKeys.Question] = new JsonObject
            {
                [QuizQuestionKeys.Text] = question.Text,
                [QuizQuestionKeys.Responses] = new JsonArray([.. question.Responses.Select(response => JsonValue.Create(response))]),
            },
        };
    }

    /// <summary>
    /// Question is an index into the list of Locale and means nothing without it. Reordering the
    /// data file changes what the stored rows point to.
    /// </summary>
    private sealed record OpenQuestion(string Locale, int Question, DateTimeOffset AskedAt, bool Paid);

    private sealed record QuizCatalogue(long TimeToAnswerMs, long Cost, string CostCurrency, QuizPrize Prize, Dictionary<string, QuizQuestion[]> Questions);

    private sealed record QuizPrize(string Description, long Value);

    private sealed record QuizQuestion(string Text, string[] Responses, int Answer);
}
