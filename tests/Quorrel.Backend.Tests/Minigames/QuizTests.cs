using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;

namespace Quorrel.Backend.Tests.Minigames;

public sealed class QuizTests
{
    private const string Quiz = "/web/game/1/minigame/quiz";

    [Fact]
    public async Task Only_the_right_answer_in_time_pays_and_every_answer_brings_the_next_question()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        var first = await guest.Get($"{Quiz}/question?name=gh&locale=es");
        var wrong = await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx={WrongIndex(first)}");
        var right = await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx={RightIndex(wrong)}");
        await guest.Post($"{Quiz}/answer?name=gh&locale=es&answerIdx=-1");

        Assert.Equal((15000L, "lobby.coins"), ((long)first["quiz"]!["config"]!["timeToAnswer"]!, (string)first["quiz"]!["config"]!["costCurrency"]!));
        Assert.Equal(4, first["question"]!["responses"]!.AsArray().Count);
        Assert.False((bool)wrong["valid"]!);
        Assert.Null(wrong["benefit"]);
        Assert.True((bool)right["valid"]!);
        Assert.Equal(("lobby.coins", 200L), ((string)right["benefit"]!["description"]!, (long)right["benefit"]!["value"]!));
        Assert.NotNull(right["question"]);
        Assert.Equal(coins + 200, wallet.Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_right_answer_after_the_time_has_run_out_pays_nothing()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var wallet = backend.Get<Wallet>();
        var coins = wallet.Balance(guest.Id, Currency.Coins);

        var question = await guest.Get($"{Quiz}/question?locale=es");
        backend.Time.Advance(TimeSpan.FromSeconds(30));
        var late = await guest.Post($"{Quiz}/answer?locale=es&answerIdx={RightIndex(question)}");

        Assert.False((bool)late["valid"]!);
        Assert.Equal(coins, wallet.Balance(guest.Id, Currency.Coins));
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

    private static int WrongIndex(JsonNode reply) => (RightIndex(reply) + 1) % 4;
}
