using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Scenes.Legacy;
using MatchHall = Quorrel.Backend.Match.MatchHall;

namespace Quorrel.Client.Tests.Lobby.Legacy;

/// <summary>
/// A table of one's own in the older lobby waits in the older waiting room, which names who has sat down; its owner may start it
/// before it is full, the others seated are asked, and their answers decide.
/// </summary>
public sealed class BeginGameQuestionTests
{
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_owners_early_start_asks_the_other_player_whose_yes_begins_the_match_and_whose_no_calls_it_off(bool accept)
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var owner = game.LaunchGuest();
        owner.Do(other =>
        {
            LegacyLobbyJourneyTests.EnterOlderLobby(other);
            LegacyLobbyJourneyTests.OpenCreateGame(other);
            other.Tap("CheckBoxPlayers4");
            other.Run(1);
            other.Tap("ButtonCreate");
            WaitForWaitingRoom(other);
        });
        var hall = game.Backend.Get<MatchHall>();
        var ownerId = owner.Ask(_ => GameClient.Current!.Player.UserVariables.KorvaneId);
        var ownerName = owner.Ask(_ => GameClient.Current!.Player.UserVariables.NickName);
        var table = hall.MatchOf(ownerId)!;

        // Alone at the table, the owner has nobody to start with.
        owner.Do(other => Assert.False(other.IsShown("PopupWaitingUsers/ButtonStart")));

        game.Tap("ButtonMatchList");
        game.RunUntil(() => game.IsShown("Row0/ButtonJoin"));
        game.Tap("Row0/ButtonJoin");
        WaitForWaitingRoom(game);
        Assert.Equal(2, table.Seats.Count);
        var myName = GameClient.Current!.Player.UserVariables.NickName;

        // Each waiting room names both players, and only the owner may start.
        game.RunUntil(() => SeatedNames(game).Count == 2);
        Assert.Equal(new[] { ownerName, myName }.Order(), SeatedNames(game).Order());
        Assert.False(game.IsShown("PopupWaitingUsers/ButtonStart"));
        owner.Do(other =>
        {
            other.RunUntil(() => SeatedNames(other).Count == 2);
            other.RunUntil(() => other.IsShown("PopupWaitingUsers/ButtonStart"));
            other.Tap("PopupWaitingUsers/ButtonStart");

            // While the others are asked, the owner's wait says so, not only that something loads.
            other.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupLoading>() is [{ IsOpening: false }]);
            other.Run(1);
            Assert.Equal(Locales.Get("PopupGeneric.BeginGameRequest"), other.TextOf("PopupLoading/LabelText"));
        });
        game.RunUntil(() => game.Texts.Contains(Locales.Get("PopupGeneric.BeginGameResponseTitle")));
        Assert.Contains(Locales.Get("PopupGeneric.BeginGameResponseDesc"), game.Texts);
        Assert.True(table.IsSeating);

        game.Tap(accept ? "ButtonAccept" : "ButtonCancel");
        if (accept)
        {
            // The match begins for both, with the two seated, and the waiting rooms give way to the board.
            game.RunUntil(() => !table.IsSeating);
            Assert.Equal(2, table.Seats.Count);
            game.RunUntil(() => ((LegacyGameScene)GameController.GetCurrentScene()!).IsGameStarted(), limitSeconds: 60);
            owner.Do(other => other.RunUntil(() => ((LegacyGameScene)GameController.GetCurrentScene()!).IsGameStarted(), limitSeconds: 60));
            game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>().Count == 0);
            owner.Do(other => other.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>().Count == 0));
        }
        else
        {
            // The owner's wait under the loading popup ends, and the table still waits for players.
            owner.Do(other => other.RunUntil(() => !other.Texts.Contains(Locales.Get("PopupGeneric.BeginGameRequest"))));
            game.Run(1);
            Assert.True(table.IsSeating);
            Assert.DoesNotContain(Locales.Get("PopupGeneric.BeginGameResponseTitle"), game.Texts);
            Assert.True(game.IsShown("PopupWaitingUsers"));
        }
    }

    /// <summary>
    /// The owner starts a table of four early just before its empty seats are due to fill with bots: the other player is still
    /// asked, in his language, and the bots wait for his answer, so that his yes begins the match of two.
    /// </summary>
    [GameFact]
    public void An_early_start_asked_just_before_the_empty_seats_fill_waits_for_the_other_players_answer()
    {
        const double fillSeconds = 12;
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest(locale: "ar-SA");
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        game.Backend.Get<Quorrel.Backend.Match.MatchDirector>().Stage(new Quorrel.Backend.Match.MatchScript { BotFillSeconds = fillSeconds });
        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Tap("CheckBoxPlayers4");
        game.Run(1);
        game.Tap("ButtonCreate");
        WaitForWaitingRoom(game);
        var match = game.Backend.Get<MatchHall>().MatchOf(GameClient.Current!.Player.UserVariables.KorvaneId)!;
        other.Do(joiner =>
        {
            joiner.Tap("ButtonMatchList");
            joiner.RunUntil(() => joiner.IsShown("Row0/ButtonJoin"));
            joiner.Tap("Row0/ButtonJoin");
            WaitForWaitingRoom(joiner);
        });
        game.RunUntil(() => match.Seats.Count == 2 && game.IsShown("PopupWaitingUsers/ButtonStart"));
        game.Tap("PopupWaitingUsers/ButtonStart");
        other.Do(joiner => joiner.RunUntil(() => joiner.Texts.Contains(Locales.Get("PopupGeneric.BeginGameResponseTitle"))));

        // The time the table had to fill goes by while the question is up.
        game.Run(fillSeconds + 2);
        Assert.True(match.IsSeating);
        Assert.Equal(2, match.Seats.Count);
        other.Do(joiner =>
        {
            Assert.Contains(Locales.Get("PopupGeneric.BeginGameResponseTitle"), joiner.Texts);
            joiner.Tap("ButtonAccept");
        });
        game.RunUntil(() => !match.IsSeating);
        Assert.Equal(2, match.Seats.Count);
    }

    /// <summary>
    /// Players who come back from a match to the older lobby open and start a table as they did the first time: the owner's early
    /// start asks the other player again, and his yes begins the second match too.
    /// </summary>
    [GameFact]
    public void A_table_opened_after_a_match_left_starts_early_as_the_first_did()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        using var other = game.LaunchGuest();
        other.Do(LegacyLobbyJourneyTests.EnterOlderLobby);
        var hall = game.Backend.Get<MatchHall>();
        var ownerId = GameClient.Current!.Player.UserVariables.KorvaneId;
        for (var table = 1; table <= 2; table++)
        {
            LegacyLobbyJourneyTests.OpenCreateGame(game);
            game.Tap("CheckBoxPlayers4");
            game.Run(1);
            game.Tap("ButtonCreate");
            WaitForWaitingRoom(game);
            other.Do(joiner =>
            {
                joiner.Tap("ButtonMatchList");
                joiner.RunUntil(() => joiner.IsShown("Row0/ButtonJoin"));
                joiner.Tap("Row0/ButtonJoin");
                WaitForWaitingRoom(joiner);
            });
            var match = hall.MatchOf(ownerId)!;
            game.RunUntil(() => match.Seats.Count == 2);
            game.RunUntil(() => game.IsShown("PopupWaitingUsers/ButtonStart"));
            game.Tap("PopupWaitingUsers/ButtonStart");
            game.RunUntil(() => game.Texts.Contains(Locales.Get("PopupGeneric.BeginGameRequest")));
            other.Do(joiner =>
            {
                joiner.RunUntil(() => joiner.Texts.Contains(Locales.Get("PopupGeneric.BeginGameResponseTitle")));
                joiner.Tap("ButtonAccept");
            });
            game.RunUntil(() => !match.IsSeating);
            Assert.Equal(2, match.Seats.Count);

            // Both leave the match for the lobby, the other player first, each by the way out of the match's menu. The second game
            // of this process finds the first one's menu button by its name, so it is asked for the way out as that button does.
            other.Do(joiner => LeaveTheMatch(joiner, () => GameController.GetCurrentScene()!.OnBackButtonPressed()));
            LeaveTheMatch(game, () =>
            {
                game.Tap("ButtonMiniGameInfo");
                game.Tap("ButtonQuit");
            });
        }
    }

    /// <summary>Leaves the older match by its menu's way out, once its board has begun, and waits for the older lobby.</summary>
    private static void LeaveTheMatch(Game game, Action back)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene scene && scene.IsGameStarted() && !Traveler.IsTraveling, limitSeconds: 60);
        game.RunUntil(() => SceneObject.FindFirst<Quorrel.MatchView.Legacy.PopupGameDuel>() is null);
        back();
        game.Tap("ButtonYes");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 120);

        // The offer that the way back brings, once a day, is closed.
        game.Run(3);
        if (game.IsShown("PopupNoAds/ButtonClose"))
        {
            game.Tap("PopupNoAds/ButtonClose");
            game.RunUntil(() => !game.IsShown("PopupNoAds"));
        }

        game.Run(1);
    }

    [GameFact]
    public void Leaving_the_waiting_room_of_a_table_gives_the_bet_back_and_returns_to_the_older_lobby()
    {
        using var game = Game.Launch();
        LegacyLobbyJourneyTests.EnterOlderLobby(game);
        var me = GameClient.Current!.Player.UserVariables.KorvaneId;
        var wallet = game.Backend.Get<Quorrel.Backend.Economy.Wallet>();
        var coins = wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins);
        LegacyLobbyJourneyTests.OpenCreateGame(game);
        game.Run(1);
        game.Tap("ButtonCreate");
        WaitForWaitingRoom(game);
        Assert.Equal([GameClient.Current!.Player.UserVariables.NickName], SeatedNames(game));
        Assert.False(game.IsShown("MatchmakingPopup"));

        game.Tap("PopupWaitingUsers/ButtonClose");
        game.RunUntil(() => GameController.GetCurrentScene() is KorvaneLib.LobbyScene { IsSceneReady: true } && !Traveler.IsTraveling, limitSeconds: 120);
        Assert.Null(game.Backend.Get<MatchHall>().MatchOf(me));
        Assert.Equal(coins, wallet.Balance(me, Quorrel.Backend.Economy.Currency.Coins));
    }

    internal static void WaitForWaitingRoom(Game game)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling, limitSeconds: 120);
        game.RunUntil(() => Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>() is [{ IsOpening: false }]);
    }

    /// <summary>The names the waiting room shows on its taken seats.</summary>
    internal static List<string> SeatedNames(Game game) => [.. Quorrel.UI.Popup.FindPopups<PopupWaitingUsers>().Single().widget!.playerBoxes
        .Where(box => box.playerInfo is { ActiveInHierarchy: true })
        .Select(box => box.GetChildLabel("LabelNickname")?.Text ?? "")];
}
