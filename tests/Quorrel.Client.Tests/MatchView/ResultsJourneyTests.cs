/*
 * Plays whole matches against the test backend and checks the end-of-game popup against what the
 * backend holds. Each test launches the game, signs in as a guest, asks for a room and waits until
 * the game scene has loaded and travelling has ended. The first lets the match finish without
 * input and compares the popup with the wallet; the second stages a position and plays it with a
 * simulated pointer. Because popup and wallet are separate sources, balances must be read at the
 * right moments for the two to agree.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Backend.Economy;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.UI;
using GameMode = Quorrel.Match.GameMode;
using GameScene = Quorrel.Scenes.Game.GameScene;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.MatchView;

public sealed class ResultsJourneyTests
{
    [GameFact]
    public void A_finished_match_shows_the_stored_prize_and_its_button_goes_back_to_the_lobby()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        var wallet = game.Backend.Get<Wallet>();

        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-ludo-100", GameMode.Ludo)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        // Read once the match is running, when the stake has already left the wallet. What is
        // added from here on is prize or pet earnings, so a lost match must come out at 0.
        var staked = wallet.Balance(id, Currency.Coins);
        var season = wallet.Balance(id, Currency.Generic3);

        // The server plays for the player, so the match runs to its end by itself.
        ActiveContainer.Get<IManualAbsentRequest>().SendAsync(true).Forget();
        var views = ActiveContainer.Get<IUIViewService>();
        // The limit is this long because an entire match has to be played out before the popup
        // opens.
        game.RunUntil(views.IsViewOpen<EndGamePopup>, limitSeconds: 1800);

        var popup = SceneObject.FindFirst<EndGamePopup>()!;
        var won = popup.IsWinner;
        // Adds up the coin lines by reading their text back: "1,200" counts as 1200.
        // AllowThousands on its own accepts no sign or spaces, so a line with other decoration
        // would make the parse throw.
        var shown = popup.rewardsPanel.GetComponentsInChildren<EndGameRewardIcon>()
            .Where(icon => icon.rewardImageBinding.CachedSpriteName == "coins")
            .Sum(icon => long.Parse(icon.totalAmount.Text!, System.Globalization.NumberStyles.AllowThousands, Locales.CI));
        // What the player's pet earned on the board was paid as it happened, and is not part of the prize.
        var petCoins = game.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"""
            SELECT sum(change) FROM ledger WHERE account_id = {id} AND currency = {Currency.Coins} AND reason = {Quorrel.Backend.Pets.MatchPets.WalletReason}
            """) ?? 0;
        // With 900 coins after the stake, 1100 at the end and 20 earned by the pet, the popup must
        // show 180. A sum over no ledger rows is null and counts as 0.
        Assert.Equal(wallet.Balance(id, Currency.Coins) - staked - petCoins, won ? shown : 0);
        // The season's points of the match are among the lines, as many as the season's road then counts.
        var seasonIcon = Assert.Single(popup.rewardsPanel.GetComponentsInChildren<EndGameRewardIcon>(), icon => icon.rewardImageBinding.CachedSpriteName == "generic3");
        Assert.True(wallet.Balance(id, Currency.Generic3) > season);
        // Compared as text, so the amount's local formatting is checked along with its value.
        Assert.Equal((wallet.Balance(id, Currency.Generic3) - season).ToStringLocale(), seasonIcon.totalAmount.Text);
        Assert.True(seasonIcon.SceneObject.ActiveInHierarchy);
        Assert.Equal(won, popup.winLayer.ActiveSelf);
        Assert.Equal(won, game.IsShown("Shine"));

        // The rows shown are numbered down the list, the winners first.
        game.Step();
        // Joining winners before losers gives the order the ranks are checked in; rows that are
        // switched off are unused places and drop out, leaving two in this two-player room.
        var rows = popup.winnerAvatars.Concat(popup.loserAvatars).OfType<MatchResultAvatar>().Where(row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["1", "2"], rows.Select(row => row.GetComponentsInChildren<CanvasText>().Single(text => text.Name == "Rank").Text));
        Assert.Equal([true, false], rows.Select(row => row.winnerBadge.ActiveSelf));

        game.Tap("Lobby");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    /// <summary>A won match pays the equipped pet's bonus, and its line shows the pet's label from the backend in the placeholder's stead.</summary>
    [GameFact]
    public void A_pets_bonus_line_shows_the_equipped_pets_label_once_it_has_come()
    {
        using var game = Game.Launch();
        var id = game.SignInAsGuest();
        // Staged before the room is requested, so that the match begins from this position. The
        // test depends on the player winning, which is asserted before the bonus lines are read.
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(
            new Quorrel.Backend.Match.MatchScript { FirstZone = 0, Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });

        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-vevodiziv-100", GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        // A fixed seed keeps the pointer player's random choices the same from run to run.
        var player = new PointerPlayer(game, id, new Random(1));
        var views = ActiveContainer.Get<IUIViewService>();
        // The var pattern matches whatever Act returns, so each poll makes a move and then goes on
        // to check for the popup.
        game.RunUntil(() => player.Act() is var _ && views.IsViewOpen<EndGamePopup>(), limitSeconds: 600);

        var popup = SceneObject.FindFirst<EndGamePopup>()!;
        Assert.True(popup.IsWinner);
        var bonuses = popup.rewardsPanel.GetComponentsInChildren<BonusEndGameRewardIcon>();
        Assert.NotEmpty(bonuses);
        // The label arrives after the popup has opened, so the test waits for the placeholders to
        // disappear before it looks for the picture.
        game.RunUntil(() => bonuses.All(bonus => !bonus.petPlaceholder!.ActiveSelf), limitSeconds: 10);
        // GetComponentsInChildren also returns the component it is called on, so that one is
        // excluded; the sprite must sit on an image beneath it.
        Assert.All(bonuses, bonus => Assert.NotNull(bonus.petRemoteImage.GetComponentsInChildren<Image>().FirstOrDefault(image => image != bonus.petRemoteImage)?.Sprite));
    }
}
