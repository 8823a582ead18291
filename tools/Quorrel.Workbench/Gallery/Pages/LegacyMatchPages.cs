using Quorrel.Application.ServerRequests;
using Quorrel.MatchView;
using Quorrel.MatchView.Legacy;
using Quorrel.Scenes.Legacy;

namespace Quorrel.Workbench;

/// <summary>The older match screen's popups, opened over a guest's lobby as the older game scene would open them.</summary>
internal sealed class LegacyMatchPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-match-scene", game => Play(game)) { Launches = true, SettleSeconds = 0.3 },
        new("legacy-match-scene-four", game => Play(game, "four-vevodiziv-100")) { Launches = true, SettleSeconds = 0.3 },
        new("legacy-match-panels", game =>
        {
            Play(game);
            game.Tap("ButtonMiniGameRanking");
            game.Run(0.8);
            game.Tap("ButtonMiniGameInfo");
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-match-power-ups", game =>
        {
            Play(game);
            game.Tap("ButtonPowerUps");
            game.RunUntil(() => SceneObject.FindFirst<Store.PopupStoreWebview>() is not null);
        }) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-quick-chat", game =>
        {
            Play(game);
            game.Tap("ButtonInstantChat");
            game.Run(1);
            game.Tap("InstantChatBubble");
            game.RunUntil(() => game.IsShown("InstantChatMessage/Message/MessageBubble"));
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-match-quick-chat-open", game =>
        {
            // The panel up over the dimmed table, before a line is sent.
            Play(game);
            game.Tap("ButtonInstantChat");
            game.RunUntil(() => SceneObject.FindFirst<KorvaneLib.InstantChatPanelWidget>() is { panelVisible: true, Items.Count: > 0 });
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-match-info", game =>
        {
            Play(game);
            game.Tap("ButtonInfo");
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-match-share", game =>
        {
            Play(game);
            game.Tap("ButtonScreenshot");
            game.RunUntil(() => SceneObject.FindFirst<Friends.PopupShareScreenshot>() is { IsCaptured: true });
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-ranking", game =>
        {
            Play(game);
            game.Tap("ButtonInfo");
            game.Tap("ButtonRanking");
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-results", game =>
        {
            Play(game);
            var player = new PointerPlayer(game, ActiveContainer.Get<Lobby.ILobbyMode>().GetPlayerKorvaneId(), new Random(1));
            game.RunUntil(() => player.Act() is var _ && game.IsShown("ButtonBackToLobby"), limitSeconds: 3 * 60 * 60);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-end-round", game =>
        {
            // Between the first and the second round of a table of rounds, as the scene opens the table when the round's points come.
            var scene = Play(game);
            scene.OpenPopupUnique<PopupEndRound>(popup => popup.InitEndRound(scene.playerBoxes, 1, WireArray.Of([new[] { 4, 1 }]), [4, 1],
                PopupEndRound.DefaultSecondsBetweenRounds, pairs: false, inverseSort: true, hasPoints: true));
            game.RunUntil(() => SceneObject.FindFirst<PopupEndRound>() is not null);
            game.Run(3);
        }) { Launches = true, SettleSeconds = 1 },
        new("legacy-match-end-rounds", game =>
        {
            var scene = Play(game);
            scene.OpenPopupUnique<PopupEndRound>(popup => popup.InitEndGame(true, 120, scene.playerBoxes,
                WireArray.Of([new[] { 4, 1 }, new[] { 2, 4 }, new[] { 4, 0 }]), [10, 5], 1000, 2000, pairs: false, inverseSort: true, hasPoints: true));
            game.RunUntil(() => SceneObject.FindFirst<PopupEndRound>() is not null);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-end-pairs", game =>
        {
            // The two pairs of a pairs table, the leading pair on top: the guest and his partner lost, 3 points to 7.
            var scene = Play(game, "pairs-vevodiziv-100");
            scene.OpenPopupUnique<PopupEndGame>(popup => popup.Init(false, 80, scene.playerBoxes, [1, 3, 2, 4], 1000, 4000, pairs: true,
                inverseSort: true, hasPoints: true));
            game.RunUntil(() => SceneObject.FindFirst<PopupEndGame>() is not null);
        }) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-exit", game => Open<PopupExitGame>(game, popup => popup.Init(gameStopped: false))) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-increase-bet", game => Open<PopupIncreaseBet>(game, popup => popup.Init(500))) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-away", game => Open<PopupManualAbsent>(game, null)) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-double-or-nothing", game => Open<PopupDoubleOrNothing>(game, popup => popup.Init(500, 500))) { Launches = true, SettleSeconds = 1.5 },
        new("legacy-match-double-or-nothing-won", game => Spin(game, win: true)) { Launches = true, SettleSeconds = 0.1 },
        new("legacy-match-double-or-nothing-lost", game => Spin(game, win: false)) { Launches = true, SettleSeconds = 0.1 },
        new("legacy-match-versus", game =>
        {
            // The two seats of a match that has just begun, as the scene hands them to the popup.
            Play(game);
            var scene = (LegacyGameScene)GameController.GetCurrentScene()!;
            scene.OpenPopupUnique<PopupGameDuelVs2>(popup => popup.Init(scene.playerBoxes));
            game.RunUntil(() => SceneObject.FindFirst<PopupGameDuelVs2>() is not null);
        }) { Launches = true, SettleSeconds = 2.4 },
    ];

    /// <summary>A guest sits down at a public room on the older match screen and waits for the dice to ask for a tap.</summary>
    internal static LegacyGameScene Play(Game game, string room = "two-vevodiziv-100")
    {
        game.SignInAsGuest();
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, Match.GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => Traveler.IsTraveling);
        Traveler.TravelToScene(TravelConfig.Default(LegacyGameScene.SceneName));
        game.RunUntil(() => GameController.GetCurrentScene() is LegacyGameScene && !Traveler.IsTraveling);
        var main = SceneObject.All().Select(each => each.GetComponent<PlayerBoxMainPlayer>()).OfType<PlayerBoxMainPlayer>().Single();
        game.RunUntil(() => main.IsArrowShown, limitSeconds: 120);
        game.RunUntil(() => SceneObject.FindFirst<PopupGameDuel>() is null);
        game.Run(0.6);
        return (LegacyGameScene)GameController.GetCurrentScene()!;
    }

    // The wheel spun and the server's answer in, until the panel of the outcome has come up.
    private static void Spin(Game game, bool win)
    {
        Open<PopupDoubleOrNothing>(game, popup => popup.Init(500, 500));
        game.Run(0.5);
        game.Tap("ButtonPlay");
        var popup = SceneObject.FindFirst<PopupDoubleOrNothing>()!;
        popup.HandleResult(win, win ? 1000 : 0, win ? 1000 : 0);
        game.RunUntil(() => !popup.checkUpdate);
        // Past the result's panel, to the buttons the player answers it with: play again or leave after a win, leave after a loss.
        var exit = popup.GetChildButton(win ? "ButtonPlay" : "ButtonExit")!.SceneObject;
        game.RunUntil(() => exit.ActiveInHierarchy, limitSeconds: 10);
        game.Run(0.5);
    }

    private static void Open<T>(Game game, Action<T>? init) where T : Quorrel.UI.Popup
    {
        game.SignInAsGuest();
        GameController.GetCurrentScene()!.OpenPopupUnique(init);
        game.RunUntil(() => SceneObject.FindFirst<T>() is not null);
    }
}
