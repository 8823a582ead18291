/*
 * Plays the quiz through taps and checks each step against the backend wallet as well as the
 * labels. The first test moves through the popup's panels in a fixed order: two right answers, a
 * wrong one, a paid retry and a question left to time out. The second makes the player too poor to
 * start. Answer reads the question on screen, finds it in the catalogue and taps a right or wrong
 * row, so the tests do not depend on which question is drawn.
 */
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Rewards;

/// <summary>The quiz, played from the older lobby's quiz button: each question is paid for on the server, a right answer pays its prize.</summary>
public sealed class QuizJourneyTests
{
    /// <summary>
    /// The cost, the prize and the answers are read from the data, so the expected sums follow a
    /// change of prices.
    /// </summary>
    private static readonly JsonObject Catalogue = Quorrel.Backend.Storage.Catalogue.Read<JsonObject>("Minigames/quiz.json");

    [GameFact]
    public void A_streak_of_right_answers_then_a_wrong_one_and_a_paid_retry_end_on_the_stored_balance()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        var (cost, prize) = (Catalogue["cost"]!.GetValue<long>(), Catalogue["prize"]!["value"]!.GetValue<long>());
        // The streak is kept in Prefs, so it is set to zero here for the counts of 1 and 2 below
        // to hold.
        Prefs.Set(PopupQuizz.STREAK_KEY, 0);
        var coins = wallet.Balance(id, Currency.Coins);

        game.RunUntil(() => game.IsShown("ButtonMiniGame2/LabelQuizzTime"));
        Assert.Equal(cost.ToStringLocale(), game.TextOf("ButtonMiniGame2/LabelQuizzTime"));
        game.Tap("ButtonMiniGame2");
        game.RunUntil(() => game.IsShown("PopupQuizz/PanelQuestion/WidgetQuizzAnswer4"));
        var popup = Popup.FindPopups<PopupQuizz>().Single();
        // The price is taken when the question opens, before any answer, and the popup offers no
        // close button while the paid question stands.
        Assert.Equal(coins - cost, wallet.Balance(id, Currency.Coins));
        Assert.False(game.IsShown("PopupQuizz/ButtonClose"));

        Answer(game, popup, right: true);
        game.RunUntil(() => game.IsShown("PopupQuizz/PanelAnswerRight"));
        Assert.Equal("+" + prize.ToStringLocale(), game.TextOf("PopupQuizz/LabelReward"));
        Assert.Equal(Locales.Get(PopupQuizz.StreakKey, 1.ToStringLocale()), game.TextOf("PopupQuizz/LabelStreak"));
        game.Tap("PopupQuizz/ButtonContinue");
        game.RunUntil(() => popup.CurrentPanel == PopupQuizz.Panels.PanelQuestion);

        Answer(game, popup, right: true);
        game.RunUntil(() => PopupQuizz.Streak == 2);
        game.Tap("PopupQuizz/ButtonContinue");
        game.RunUntil(() => popup.CurrentPanel == PopupQuizz.Panels.PanelQuestion);

        Answer(game, popup, right: false);
        game.RunUntil(() => game.IsShown("PopupQuizz/ButtonRetry"));
        Assert.Equal(0, PopupQuizz.Streak);
        Assert.Equal(cost.ToStringLocale(), game.TextOf("PopupQuizz/LabelRetryPrice"));
        game.Run(0.5);
        game.Tap("PopupQuizz/ButtonRetry");
        game.RunUntil(() => popup.CurrentPanel == PopupQuizz.Panels.PanelQuestion);

        // Four questions were paid for: the first, one after each of the two continues, and the
        // retry. Two answers won the prize. With a made-up cost of 100 and prize of 150, 1,000
        // coins would end at 1,000 - 400 + 300 = 900.
        var stored = coins - 4 * cost + 2 * prize;
        game.RunUntil(() => wallet.Balance(id, Currency.Coins) == stored);
        game.RunUntil(() => game.TextOf("LabelNumCoins") == stored.ToStringLocale());

        // The time runs out on the paid question: it counts as wrong, and the popup can be closed.
        game.RunUntil(() => popup.CurrentPanel == PopupQuizz.Panels.PanelEndQuizzWrong, limitSeconds: 30);
        game.Tap("PopupQuizz/ButtonClose");
        game.RunUntil(() => Popup.FindPopups<PopupQuizz>() is []);
        // Running out of time and closing must move no coins, so the balance is still the one from
        // before the last question ended.
        Assert.Equal(stored, wallet.Balance(id, Currency.Coins));
    }

    [GameFact]
    public void A_player_short_of_the_price_is_shown_the_store_and_charged_nothing()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var id = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Wallet>();
        game.RunUntil(() => game.IsShown("ButtonMiniGame2/LabelQuizzTime"));
        // Charging all but 10 coins leaves less than the price. The wait that follows matters,
        // because the client learns of the new balance only after the backend has changed it.
        wallet.Charge(id, "TEST", Money.Coins(wallet.Balance(id, Currency.Coins) - 10));
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins == 10);

        game.Tap("ButtonMiniGame2");
        // A popup that must not appear gives nothing to wait for, so a fixed two seconds are run
        // instead.
        game.Run(2);

        Assert.Empty(Popup.FindPopups<PopupQuizz>());
        Assert.NotNull(Quorrel.Store.PopupStore.CurrentStore);
        Assert.Equal(10, wallet.Balance(id, Currency.Coins));
    }

    // The catalogue is the backend's own, so the test may look the right answer up there.
    private static void Answer(Game game, PopupQuizz popup, bool right)
    {
        // The rows take touches once the screen has listed what is new on it.
        game.Run(0.5);
        // The question is matched by its exact text among the English entries. Single throws if
        // the game shows another language or if two entries share a text.
        var question = popup.GetChildLabel("LabelQuestion")!.Text;
        var entry = Catalogue["questions"]!["en"]!.AsArray().Single(each => (string)each!["text"]! == question)!;
        var answer = entry["answer"]!.GetValue<int>();
        // Comparing the match with the wanted outcome serves both cases. If the answer is 2, right
        // picks the row whose response has position 2, and wrong picks the first row with any
        // other position.
        var row = popup.Answers.First(each => (each.Response!.Position == answer) == right);
        game.Tap("PopupQuizz/PanelQuestion/" + row.Name);
    }
}
