using System.Collections;
using Quorrel.Application.ServerRequests;
using Quorrel.MatchView;
using static Quorrel.Workbench.Scenery;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Workbench;

/// <summary>What the match lays over the board: a whole match of each game against bots, and the board's messages.</summary>
internal sealed class MatchViewPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("match-board-message", _ => Message()) { SettleSeconds = 0.5 },
        new("match-scene-vevodiziv-two", game => Play(game, "two-vevodiziv-100", 2)) { Launches = true, SettleSeconds = 0.3 },
        new("match-scene-ludo-four", game => Play(game, "four-ludo-100", 4)) { Launches = true, SettleSeconds = 0.3 },
        // At the height of the throw: the dice stay in their tray, below the name.
        new("match-scene-vevodiziv-rolling", game =>
        {
            Play(game, "two-vevodiziv-100", 2);
            game.Tap("PlayerBox0/DiceButton");
        }) { Launches = true, SettleSeconds = 0.22 },
        // The roll lies in the stack, which stands in the name's place until it is played.
        new("match-scene-ludo-rolled", game =>
        {
            Play(game, "two-ludo-100", 2);
            game.Tap("PlayerBox0/DiceButton");
        }) { Launches = true, SettleSeconds = 1.2 },
        new("match-scene-quick-chat", game =>
        {
            Play(game, "four-vevodiziv-100", 4);
            game.Tap("QuickChatButton");
            // A phrase is taken once the chooser has finished opening; the chooser closes as it is sent.
            game.Run(0.5);
            game.Tap("QuickText");
        }) { Launches = true, SettleSeconds = 0.5 },
        new("match-scene-quick-chat-top", game =>
        {
            Play(game, "four-vevodiziv-100", 4);
            var boxes = SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>().ToList();
            // The two seats above the board speak at once.
            var top = boxes.OrderByDescending(box => ((RectTransform)box.Transform).WorldRect.Y).Take(2).ToList();
            top[0].textBubble!.Show(Locales.Get("Chat.Quick.GoodLuck"));
            top[1].textBubble!.Show(Locales.Get("Chat.Quick.WellPlayed"));
        }) { Launches = true, SettleSeconds = 0.5 },
    ];

    /// <summary>A guest sits down at a public room and waits for the dice to ask for a tap.</summary>
    private static void Play(Game game, string room, int players)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData(room, GameMode.Vevodiziv)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Scenes.Game.GameScene && !Traveler.IsTraveling);
        var boxes = SceneObject.All().Select(each => each.GetComponent<PlayerBox>()).OfType<PlayerBox>().ToList();
        game.RunUntil(() => boxes.Count(box => box.IsEnabled) == players);
        var main = boxes.OfType<PlayerBoxMainPlayer>().Single();
        game.RunUntil(() => main.IsArrowShown, limitSeconds: 120);
        game.Run(0.6);
    }

    /// <summary>A capture has just happened, and the board says who made it.</summary>
    private static void Message()
    {
        AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        foreach (var (zone, name) in new[] { (0, "Ana"), (1, "Inés"), (2, "Mateo"), (3, "Noor") })
        {
            stage.Seat(new PlayerStatusDataWrapper(new Hashtable { ["position"] = (byte)zone }) { NickName = name });
        }

        RoutineHost.Instance.StartRoutine(Announce());

        IEnumerator<object?> Announce()
        {
            yield return null;
            stage.SetTurn(2);
            stage.AddPawn(2, 0, 7);
            stage.AddPawn(0, 1, 16);
            yield return null;
            ActiveContainer.Get<IBoardMessagesService>().Trigger(IBoardMessagesService.MessageType.Kill, -1);
        }

        Caption(Scenery.Say("MatchMessage"), 0, -840, width: 1000);
    }
}
