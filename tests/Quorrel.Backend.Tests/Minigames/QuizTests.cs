/*
 * Checks the quiz cycle over HTTP: a question is handed out, paid for with 100 coins, then
 * answered, and the reply to an answer carries the next question. The backend keeps the open
 * question and whether it is paid for, so the order of the calls decides the outcome. The tests
 * read the wallet directly to see what was charged or paid. RightIndex finds the correct response
 * by looking up the question's text in the Spanish catalogue, which is why the tests that use it
 * ask with locale=es.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class QuizTests
{
    private const string Quiz = "/web/game/1/minigame/quiz";

    [Fact]
    public async Task Only_the_right_answer_in_time_pays_and_every_answer_brings_the_next_question_to_be_paid_for()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        // Must come before the first answer, because WrongIndex needs the text of the open
        // question to choose a response that is surely wrong.
        var first = await guest.Get($"{Quiz}/question?name=gh&locale=es");
        var paid = await guest.Post($"{Quiz}/buy?name=gh&locale=es");
        var wrong = await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx={WrongIndex(first)}");
        await guest.Post($"{Quiz}/buy?name=gh&locale=es");
        // The right index is looked up from the reply to the wrong answer, since that reply
        // already holds the question now open. Using the first question here would give the index
        // for a text that is no longer asked.
        var right = await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx={RightIndex(wrong)}");
        await guest.Post($"{Quiz}/buy?name=gh&locale=es");
        // An index of -1 picks no response. It is accepted as an answer but earns nothing, so the
        // fee for this third question is lost.
        await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx=-1");

        Assert.Equal((15000L, "lobby.coins"), ((long)first["quiz"]!["config"]!["timeToAnswer"]!, (string)first["quiz"]!["config"]!["costCurrency"]!));
        Assert.Equal(4, first["question"]!["responses"]!.AsArray().Count);
        Assert.False((bool)wrong["valid"]!);
        Assert.Null(wrong["benefit"]);
        Assert.True((bool)right["valid"]!);
        Assert.Equal(("lobby.coins", 200L), ((string)right["benefit"]!["description"]!, (long)right["benefit"]!["value"]!));
        Assert.NotNull(right["question"]);
        Assert.True((bool)paid["valid"]!);
        // Buying must return the question that was shown before and not draw a new one, or the
        // player would pay for something he had not seen.
        Assert.Equal(first["question"]!["text"]!.GetValue<string>(), paid["question"]!["text"]!.GetValue<string>());
        // Three questions were bought at 100 and one was answered correctly for 200, so the player
        // ends 100 coins below where he started.
        Assert.Equal(coins - 3 * 100 + 200, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_question_is_answered_only_once_paid_for_is_paid_for_once_and_stays_open_until_answered()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        var question = await guest.Get($"{Quiz}/question?locale=es");
        // This comes before the purchase and is refused, yet it must not use up the question: the
        // same text is still returned further down.
        using var unpaid = await guest.Http.PostAsync($"{Quiz}/answer?locale=es&answerIdx=0", null);
        await guest.Post($"{Quiz}/buy?locale=es");
        // A repeated purchase is answered as valid without a second charge, so a client may safely
        // send it again. The balance check at the end allows for one fee of 100 only.
        var again = await guest.Post($"{Quiz}/buy?locale=es");
        var kept = await guest.Get($"{Quiz}/question?locale=es");

        Assert.Equal(HttpStatusCode.Conflict, unpaid.StatusCode);
        Assert.True((bool)again["valid"]!);
        Assert.Equal(question["question"]!["text"]!.GetValue<string>(), kept["question"]!["text"]!.GetValue<string>());
        Assert.Equal(coins - 100, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_question_for_another_game_is_refused_and_charged_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        // Game 1 is the one the other requests use. The values beside it, 0 and 2, and a negative
        // one must be turned away on all three routes.
        foreach (var game in new[] { -1, 0, 2 })
        {
            using var asked = await guest.Http.GetAsync($"/web/game/{game}/minigame/quiz/question?locale=es");
            using var bought = await guest.Http.PostAsync($"/web/game/{game}/minigame/quiz/buy?locale=es", null);
            using var answered = await guest.Http.PostAsync($"/web/game/{game}/minigame/quiz/answer?locale=es&answerIdx=0", null);
            Assert.Equal([HttpStatusCode.NotFound, HttpStatusCode.NotFound, HttpStatusCode.NotFound], new[] { asked.StatusCode, bought.StatusCode, answered.StatusCode });
        }

        Assert.Equal(coins, wallet.Balance(guest.Id, Currency.Coins));
        // The same guest can still buy in game 1, which shows that the refusals came from the game
        // number. It also shows that a purchase works without asking for the question first.
        Assert.True((bool)(await guest.Post($"{Quiz}/buy?locale=es"))["valid"]!);
        Assert.Equal(coins - 100, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_player_short_of_the_price_is_told_so_and_charged_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        // Leaves 50 coins, half the price of a question.
        wallet.Charge(guest.Id, "TEST", Money.Coins(wallet.Balance(guest.Id, Currency.Coins) - 50));

        var refused = await guest.Post($"{Quiz}/buy?locale=es");
        using var answer = await guest.Http.PostAsync($"{Quiz}/answer?locale=es&answerIdx=0", null);

        // Lack of money is reported as valid = false in the body and not as an error status. The
        // question stays unpaid, so the answer sent after it meets a conflict.
        Assert.False((bool)refused["valid"]!);
        Assert.Equal(50, wallet.Balance(guest.Id, Currency.Coins));
        Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
    }

    [Fact]
    public async Task A_right_answer_after_the_time_has_run_out_pays_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        var question = await guest.Get($"{Quiz}/question?locale=es");
        await guest.Post($"{Quiz}/buy?locale=es");
        // The time allowed is 15000 milliseconds, so 30 seconds is well past it. The index sent is
        // the right one, which leaves the delay as the only reason for valid = false.
        backend.Time.Advance(TimeSpan.FromSeconds(30));
        var late = await guest.Post($"{Quiz}/answer?locale=es&answerIdx={RightIndex(question)}");

        Assert.False((bool)late["valid"]!);
        Assert.Equal(coins - 100, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task An_answer_without_a_question_is_refused()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        using var answer = await guest.Http.PostAsync($"{Quiz}/answer?answerIdx=0", null);

        Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
    }

    // The catalogue is the backend's own, so the test may look the answer up there.
    private static int RightIndex(JsonNode reply) => Quorrel.Backend.Storage.Catalogue.Read<JsonObject>("Minigames/quiz.json")["questions"]!["es"]!.AsArray()
        .Single(question => (string)question!["text"]! == (string)reply["question"]!["text"]!)!["answer"]!.GetValue<int>();

    /// <summary>
    /// Steps to the next response and wraps round, so a right index of 3 gives 0. This relies on a
    /// question having four responses, which the first test checks.
    /// </summary>
    private static int WrongIndex(JsonNode reply) => (RightIndex(reply) + 1) % 4;
}
