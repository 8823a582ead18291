using Quorrel.Backend.Economy;
using Quorrel.Client.Tests.Lobby.Legacy;
using Quorrel.Harness;
using Quorrel.Scenes.Legacy;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.MatchView.Legacy;

/// <summary>
/// Two players at a table of one's own in the older lobby: one raises the bet, and the other answers the question that comes up
/// over his match by a tap on its ✓ or its ✗, in his own language.
/// </summary>
public sealed class TableRaiseTests
{
    [GameTheory]
    [InlineData("en-GB", true)]
    [InlineData("ar-SA", true)]
    [InlineData("ar-SA", false)]
    public void The_other_players_tap_on_the_raises_question_doubles_the_stake_or_calls_the_raise_off_and_the_raiser_is_told(string locale, bool accept)
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest(locale: locale);
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var (match, raiser) = SitDownTogether(game, other);
        var stake = match.Stake;
        var wallet = game.Backend.Get<Wallet>();
        var answererId = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        var answererCoins = wallet.Balance(answererId, Currency.Coins);

        game.Tap("ButtonIncreaseBet");
        game.Tap("AcceptButton");
        var question = other.Ask(answerer =>
        {
            answerer.RunUntil(() => answerer.IsShown("LayoutDecision/ButtonAccept"));

            // The question names the raiser as his plate does, and reads at the size of the toast's other lines.
            var line = answerer.WaitFor("LayoutDecision/LabelMessage").GetComponent<CanvasText>()!;
            Assert.True(line.Layout.RenderedFontSize >= 30, $"the question is written at {line.Layout.RenderedFontSize}");
            var text = line.Text;
            answerer.Tap(accept ? "LayoutDecision/ButtonAccept" : "LayoutDecision/ButtonCancel");
            answerer.WaitUntilGone("LayoutDecision/ButtonAccept");
            return text;
        });
        Assert.Contains(raiser, question);
        Assert.DoesNotContain("#", question);

        game.RunUntil(() => match.Stake != stake || !RaiseWaits());
        Assert.Equal(accept ? 2 * stake : stake, match.Stake);
        Assert.Equal(accept ? answererCoins - stake : answererCoins, wallet.Balance(answererId, Currency.Coins));
        var answerer = other.Ask(_ => Korvane.SDK.Services.SmartFox.SmartFoxNicknameUtils.RemoveIdFromNickname(GameClient.Current!.Player.UserVariables.NickName));
        var told = accept
            ? Locales.Get("ToastIncreaseBet.AcceptedBet", (2 * stake).ToStringLocale(), raiser)
            : Locales.Get("ToastIncreaseBet.CanceledBet", (2 * stake).ToStringLocale(), answerer);
        game.RunUntil(() => game.Texts.Contains(told));
    }

    /// <summary>
    /// A raise is taken: each window shows the other player's seat with the coins the server holds once the raised stake is paid,
    /// and not the coins read as the match began.
    /// </summary>
    [GameFact]
    public void After_a_raise_is_taken_each_window_shows_the_other_players_coins_as_the_server_holds_them()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest(locale: "ar-SA");
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var (match, _) = SitDownTogether(game, other);
        var stake = match.Stake;
        var wallet = game.Backend.Get<Wallet>();
        var raiserId = GameClient.Current!.Player.UserVariables.KorvaneId;
        var answererId = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);

        game.Tap("ButtonIncreaseBet");
        game.Tap("AcceptButton");
        other.Do(answerer =>
        {
            answerer.RunUntil(() => answerer.IsShown("LayoutDecision/ButtonAccept"));
            answerer.Tap("LayoutDecision/ButtonAccept");
            answerer.WaitUntilGone("LayoutDecision/ButtonAccept");
        });
        game.RunUntil(() => match.Stake == 2 * stake);

        var raiserCoins = wallet.Balance(raiserId, Currency.Coins);
        game.Run(3);
        Assert.Equal(wallet.Balance(answererId, Currency.Coins).ToStringLocale(), ShownCoins(answererId));
        other.Do(answerer =>
        {
            answerer.Run(3);
            // In the other player's own language and digits.
            Assert.Equal(raiserCoins.ToStringLocale(), ShownCoins(raiserId));
        });
    }

    /// <summary>The coins that this window's seat of the given player reads.</summary>
    private static string? ShownCoins(long accountId) =>
        SceneObject.FindAll<Quorrel.MatchView.Legacy.WidgetBigPlayerBox>().FirstOrDefault(box => box.UserVars.KorvaneId == accountId)?
            .GetComponentsInChildren<ToolkitText>().FirstOrDefault(label => label.SceneObject.Name == "LabelCoins")?.Text;

    /// <summary>
    /// Each player raises once a match: the raiser's button is spent once his raise is answered, and the other player's raise still
    /// asks him.
    /// </summary>
    [GameFact]
    public void After_one_raise_the_raisers_button_is_spent_and_the_other_players_raise_asks_him_in_turn()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var (match, _) = SitDownTogether(game, other);
        var stake = match.Stake;
        // Both have the coins for two raises: a raise asks twice the stake of its raiser.
        var wallet = game.Backend.Get<Wallet>();
        var theirs = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        foreach (var account in new[] { GameClient.Current!.Player.UserVariables.KorvaneId, theirs })
            wallet.Grant(account, "test", new Money(Currency.Coins, 10 * stake));
        game.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins >= 8 * stake);
        other.Do(them => them.RunUntil(() => GameClient.Current!.Player.UserVariables.Coins >= 8 * stake));

        static void Raise(Game raiser)
        {
            raiser.RunUntil(() => SceneObject.FindFirst<Quorrel.MatchView.Legacy.WidgetButtonIncreaseBet>() is { Disabled: false });
            raiser.Tap("ButtonIncreaseBet");
            raiser.Tap("AcceptButton");
        }

        static void Accept(Game answerer)
        {
            answerer.RunUntil(() => answerer.IsShown("LayoutDecision/ButtonAccept"));
            // A question takes taps once the toasts that came before it, the word on the last raise among them, have gone.
            answerer.RunUntil(() => SceneObject.All().Select(each => each.GetComponent<Quorrel.UI.WidgetToast>()).OfType<Quorrel.UI.WidgetToast>()
                .Any(toast => toast.IsActiveInHierarchy && toast.Data is Quorrel.UI.DecisionToastData && toast.Last));
            answerer.Tap("LayoutDecision/ButtonAccept");
            answerer.RunUntil(() => !answerer.IsShown("LayoutDecision/ButtonAccept"));
        }

        Raise(game);
        other.Do(Accept);
        game.RunUntil(() => match.Stake == 2 * stake && !RaiseWaits());
        Assert.True(SceneObject.FindFirst<Quorrel.MatchView.Legacy.WidgetButtonIncreaseBet>()!.Disabled);

        other.Do(Raise);
        Accept(game);
        game.RunUntil(() => match.Stake == 4 * stake && !RaiseWaits());
        other.Do(them => them.RunUntil(() => SceneObject.FindFirst<Quorrel.MatchView.Legacy.WidgetButtonIncreaseBet>() is { Disabled: true }));
    }

    /// <summary>At the table, a tap on the other player's picture opens his profile.</summary>
    [GameFact]
    public void A_tap_on_a_players_picture_at_the_table_opens_his_profile()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        SitDownTogether(game, other);
        var theirs = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        var boxes = SceneObject.All().Select(each => each.GetComponent<Quorrel.MatchView.PlayerBox>()).OfType<Quorrel.MatchView.PlayerBox>().ToList();
        var box = boxes.Single(each => each.IsEnabled && each.KorvaneId == theirs);

        game.Tap($"MatchHud/{box.Name}/Avatar");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Account.PopupUserProfile>() is [{ IsOpening: false }]);
        Assert.Equal(theirs, Quorrel.UI.Popup.FindPopups<Quorrel.Account.PopupUserProfile>().Single().korvaneId);
    }

    /// <summary>At the table, a tap on the other player's row in the match chat's list of players opens his profile.</summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_tap_on_a_player_in_the_chats_list_of_players_opens_his_profile(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        SitDownTogether(game, other);
        var theirs = other.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);

        game.Tap("ButtonChat");
        game.RunUntil(() => game.IsTappable("UsersButton"));
        game.Tap("UsersButton");
        game.RunUntil(() => game.IsTappable("UsersPanel/Content/ChatUserPooledElement0"));
        var row = SceneObject.All().Select(each => each.GetComponent<KorvaneLib.ChatUserPooledElement>())
            .OfType<KorvaneLib.ChatUserPooledElement>().Single(each => each.IsActiveInHierarchy && each.Data is not null);
        Assert.Equal(theirs, row.Data!.Id);
        // The chat takes in what the open list shows a moment after it opens, before a finger can reach a row.
        game.Run(1);
        game.Tap("UsersPanel/Content/ChatUserPooledElement0");
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<Quorrel.Account.PopupUserProfile>() is [{ IsOpening: false }]);
        Assert.Equal(theirs, Quorrel.UI.Popup.FindPopups<Quorrel.Account.PopupUserProfile>().Single().korvaneId);
    }

    private static void WaitForBoard(Game game)
    {
        // The versus popup covers the table as the match begins, and the match is under way once it has gone by itself.
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene { IsWaitingForUsers: false } scene && scene.IsGameStarted()
            && !Traveler.IsTraveling, limitSeconds: 120);
        game.RunUntil(() => SceneObject.FindFirst<Quorrel.MatchView.Legacy.PopupGameDuel>() is null);
    }

    private static bool RaiseWaits() =>
        GameClient.Current!.GetRoomVariables(Quorrel.GameServer.RoomVariableNames.IncreaseBet) is { } raise && raise.GetBool("waiting", true);

    /// <summary>The first game opens a table of two, the other joins it, and both wait for the board. Gives the table and the owner's name.</summary>
    internal static (Quorrel.Backend.Match.MatchRoom Match, string OwnerName) SitDownTogether(Game game, GuestGame other)
    {
        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonCreate");
        BeginGameQuestionTests.WaitForWaitingRoom(game);
        other.Do(joiner =>
        {
            joiner.Tap("ButtonMatchList");
            joiner.RunUntil(() => joiner.IsShown("Row0/ButtonJoin"));
            joiner.Tap("Row0/ButtonJoin");
        });
        other.Do(WaitForBoard);
        WaitForBoard(game);
        var ownerId = GameClient.Current!.Player.UserVariables.KorvaneId;
        return (game.Backend.Get<MatchHall>().MatchOf(ownerId)!, Korvane.SDK.Services.SmartFox.SmartFoxNicknameUtils.RemoveIdFromNickname(GameClient.Current.Player.UserVariables.NickName));
    }
}
