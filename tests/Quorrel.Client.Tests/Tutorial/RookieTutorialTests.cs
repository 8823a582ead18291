using Quorrel.Application.Tutorial;
using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Scenes;
using Quorrel.Tutorial;
using Quorrel.UI;
using GameMode = Quorrel.Match.GameMode;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class RookieTutorialTests
{
    [GameFact]
    public void A_new_player_is_walked_from_the_rules_question_to_a_room_and_a_match_whose_end_closes_the_tutorial()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        var steps = new List<string>();
        var ended = new List<string>();
        game.SignInAsGuest();
        ActiveContainer.Get<ICommandService>().Register<TutorialStepFinishedEvent>(step => steps.Add(step.StepUid));
        ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(end => ended.Add(end.MissionUid));
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        game.Tap("TutorialQuestionPopup/CancelButton");
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));
        Assert.Equal(["rookie_welcome"], steps);
        Assert.False(game.Await(TutorialRulesQuestionStat.GetKnowsRules()));
        // The fox speaks from above the table it points at, leaving the table's name to be read.
        var bubble = game.LaidOutRectOf("TutorialView/BubbleTop");
        var title = game.LaidOutRectOf("TwoPlayers/TWO");
        Assert.True(bubble.YMin >= title.YMax - 12, $"The fox's tip {bubble} covers the table's name {title}.");

        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => steps.Count == 2 && game.IsShown("TutorialView/TapWidget/HandSprite"));
        // Over the room's picture: the room's game and mode above it, and what it costs and pays below, stay to be read.
        game.Run(0.5);
        bubble = game.LaidOutRectOf(new[] { "TutorialView/BubbleTop", "TutorialView/BubbleCentre", "TutorialView/BubbleBottom" }.Single(game.IsShown));
        foreach (var path in new[] { "Room 0/Title", "Room 0/Subtitle", "Room 0/Prizes", "Room 0/PlayButton" })
        {
            var word = game.LaidOutRectOf(path);
            Assert.False(word.Overlaps(bubble), $"The fox's tip {bubble} covers {path} {word}.");
        }
        game.Tap("PlayButton");

        // The room's Play keeps the room for later and leads into the lesson: the fox explains the table and then the pet, and only
        // then is the player seated at the room that was chosen.
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialNewbieScene && !Traveler.IsTraveling, limitSeconds: 60);
        game.RunUntil(() => game.IsShown("SituationOne/Board"));
        game.RunUntil(() => game.IsShown("SituationTwo/Win"), limitSeconds: 60);
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialProtectorScene && !Traveler.IsTraveling, limitSeconds: 60);
        game.RunUntil(() => game.IsShown("ProtectorStory/Meet"));
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene, limitSeconds: 60);

        Assert.Equal(["rookie_welcome", "rookie_pick_mode", "rookie_play", "rookie_lesson", "rookie_pet"], steps);
        Assert.Empty(ended);
        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var terms = game.Backend.Get<Quorrel.Backend.Match.MatchHall>().MatchOf(accountId)!.Terms;
        Assert.Equal((Quorrel.Backend.Match.BoardGame.Vevodiziv, 100L), (terms.Game, terms.Stake));

        // The server plays the first match out for the player; its end brings the tutorial's closing words instead of the results.
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        ActiveContainer.Get<IManualAbsentRequest>().SendAsync(true).Forget();
        var views = ActiveContainer.Get<IUIViewService>();
        game.RunUntil(views.IsViewOpen<EndGameTutorialPopup>, limitSeconds: 1800);
        game.Run(3);
        Assert.False(views.IsViewOpen<EndGamePopup>());
        Assert.Equal(Locales.Get("EndGameTutorialPopup.Message"), game.WaitFor("EndGameTutorialPopup/Message").GetComponent<CanvasText>()!.Text);
        // Its banner is the backend's congratulation picture, as wide as the banner it covers.
        var banner = game.WaitFor("EndGameTutorialPopup/TitleImage").GetComponent<RectTransform>()!;
        game.RunUntil(() => Drawn(banner) is not null);
        Assert.InRange(Drawn(banner)!.RectTransform.WorldRect.Width, banner.WorldRect.Width - 2, banner.WorldRect.Width + 2);
        game.RunUntil(() => ended.Count == 1);
        Assert.Equal(["NEWBIE_TUTORIAL"], ended);
        var database = game.Backend.Get<Quorrel.Backend.Storage.Database>();
        game.RunUntil(() => database.Number($"SELECT count(*) FROM user_missions WHERE decision_point = 'TUTORIAL' AND status = 'COMPLETED'") == 1);

        game.Tap("EndGameTutorialPopup/Accept");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        Assert.False(views.IsViewOpen<TutorialView>());
        game.Run(6);
    }

    // Leaving the first match forfeits it, but does not finish the tutorial: there are no closing words, no tutorial reward, and the
    // tutorial waits for the first match the player does see to its end, which then closes with them.
    /// <summary>The lesson passes through the lobby between its table and its pet under the loading cover, so the lobby never shows.</summary>
    [GameFact]
    public void Between_the_lessons_table_and_its_pet_the_lobby_stays_under_the_loading_cover()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        StartTheLesson(game);

        var (lobbyFrames, uncovered) = (0, 0);
        game.RunUntil(() =>
        {
            if (GameController.GetCurrentScene() is LobbyScene)
                (lobbyFrames, uncovered) = (lobbyFrames + 1, uncovered + (Traveler.Instance.IsLoadingShown ? 0 : 1));
            return GameController.GetCurrentScene() is LudoTutorialProtectorScene && !Traveler.IsTraveling;
        }, limitSeconds: 90);
        Assert.True(lobbyFrames > 0);
        Assert.Equal(0, uncovered);
        game.RunUntil(() => game.IsShown("ProtectorStory/Meet"));
        Assert.False(Traveler.Instance.IsLoadingShown);
    }

    [GameFact]
    public void A_player_who_leaves_the_first_match_early_gets_no_closing_words_until_a_match_is_played_out()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        var ended = new List<string>();
        game.SignInAsGuest();
        ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(end => ended.Add(end.MissionUid));
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Tap("TutorialQuestionPopup/CancelButton");
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("PlayButton") && game.IsShown("TutorialView/TapWidget/HandSprite"));
        game.Tap("PlayButton");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, limitSeconds: 120);
        game.RunUntil(() => game.IsShown("MenuButton"), limitSeconds: 120);

        game.Tap("MenuButton");
        game.Tap("BurgerMenu/ExitButton");
        game.Tap("GenericPopup/Confirm");
        var views = ActiveContainer.Get<IUIViewService>();
        var closed = false;
        game.RunUntil(() => (closed |= views.IsViewOpen<EndGameTutorialPopup>()) || (GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling));
        for (var frame = 0; frame < 15 * 60 && !closed; frame++)
        {
            game.Step();
            closed = views.IsViewOpen<EndGameTutorialPopup>();
        }

        var database = game.Backend.Get<Quorrel.Backend.Storage.Database>();
        long? Completed() => database.Number($"SELECT count(*) FROM user_missions WHERE decision_point = 'TUTORIAL' AND status = 'COMPLETED'");
        Assert.False(closed, "the closing words came to a player who left");
        Assert.Empty(ended);
        Assert.Equal(0L, Completed());

        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-ludo-100", GameMode.Ludo)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, limitSeconds: 60);
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        ActiveContainer.Get<IManualAbsentRequest>().SendAsync(true).Forget();
        game.RunUntil(views.IsViewOpen<EndGameTutorialPopup>, limitSeconds: 1800);
        game.RunUntil(() => Completed() == 1);
        game.Tap("EndGameTutorialPopup/Accept");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void The_hand_points_at_the_table_from_the_side_where_the_language_ends_and_is_turned_to_it(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale, ConfigureBackend = backend => backend with { RookieTutorial = true } });
        game.SignInAsGuest();
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);

        game.Tap("TutorialQuestionPopup/CancelButton");
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));
        game.Run(0.5);
        var hand = game.WaitFor("TutorialView/TapWidget/HandSprite").Transform;
        var table = (RectTransform)game.WaitFor("TwoPlayers/Choose").Transform;
        var edge = table.Position.X + (reading * table.Rect.Width * table.WorldScale.X / 2);

        Assert.True(Math.Abs(hand.Position.X - edge) < 1, $"The hand's tip at {hand.Position.X} is not at the table's far corner {edge}.");
        Assert.Equal(reading, Math.Sign(hand.WorldScale.X));
    }

    /// <summary>
    /// A stranger taps where the hand's finger and its ripple point: on the table's corner and then on the room's Play, in either
    /// direction, and each tap lands on the button that the fox names.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void A_tap_on_the_ripple_of_the_hands_finger_lands_on_the_button_it_points_at(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale, ConfigureBackend = backend => backend with { RookieTutorial = true } });
        game.SignInAsGuest();
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Tap("TutorialQuestionPopup/CancelButton");
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));

        game.TapAt(Ripple(game, locale));
        var rooms = SceneObject.FindFirst<RoomSelectionScroll>()!;
        game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("PlayButton") && game.IsShown("TutorialView/TapWidget/HandSprite"));

        game.TapAt(Ripple(game, locale));
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialNewbieScene && !Traveler.IsTraveling, limitSeconds: 60);
    }

    // The middle of the ripple round the finger of the hand's picture, 44 and 22 units into its 150 by 190 from its top and from the
    // side that the finger is on, once the hand has come to rest; the screen's points count upwards.
    private static System.Numerics.Vector2 Ripple(Game game, string locale)
    {
        game.Run(1);
        var picture = game.LaidOutRectOf("TutorialView/TapWidget/HandSprite/HandPicture");
        var across = picture.Width * 44 / 150;
        var x = locale == "ar-SA" ? picture.XMax - across : picture.X + across;
        return new System.Numerics.Vector2(x, picture.YMax - (picture.Height * 22 / 190));
    }

    /// <summary>A new player who does not know the rules takes the fox's way to the first table's room and into the lesson.</summary>
    private static RoomSelectionScroll StartTheLesson(Game game)
    {
        game.SignInAsGuest();
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Tap("TutorialQuestionPopup/CancelButton");
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));
        game.Tap("TwoPlayers/Choose");
        var rooms = SceneObject.FindFirst<RoomSelectionScroll>()!;
        game.RunUntil(() => rooms.Data.Count > 0 && game.IsShown("PlayButton") && game.IsShown("TutorialView/TapWidget/HandSprite"));
        game.Tap("PlayButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialNewbieScene && !Traveler.IsTraveling, limitSeconds: 60);
        return rooms;
    }

    // The lesson is given on the board of the game of the room the player chose, the game that its match is then played at.
    [GameFact]
    public void The_lesson_shows_the_board_of_the_game_whose_room_was_chosen()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        var rooms = StartTheLesson(game);
        var chosen = ActiveContainer.Get<ITutorialRoomProvider>();
        Assert.Equal(("Vevodiziv", "graphicsResources/rooms/vevodiziv"), (chosen.SelectedGameMode, rooms.Data.Single(room => room.Token == chosen.Token).Graphic));
        var lesson = SceneObject.FindFirst<LudoTutorialNewbieScene>()!;
        Assert.Equal(("vevodiziv_4p", "vevodiziv_2p"), (BoardOf(lesson.SituationOneTimeline), BoardOf(lesson.SituationTwoTimeline)));
    }

    private static string? BoardOf(SceneObject? situation) => situation?.Transform.Find("Board")?.SceneObject
        .GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(image => image.Sprite is not null)?.Sprite!.Name;

    [GameFact]
    public void The_rules_question_comes_with_the_first_lobby_without_waiting_for_the_tutorial_view()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        game.Tap("Button2");
        game.Tap("GuestSignButton");
        var tapped = Clock.PreciseTime;
        game.RunUntil(() => game.IsShown("TutorialQuestionPopup/CancelButton"));

        Assert.InRange(Clock.PreciseTime - tapped, 0, LobbyScene.TutorialViewWaitSeconds / 2);
        Assert.True(GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
    }

    [GameFact]
    public void A_player_who_knows_the_rules_ends_the_tutorial_and_has_the_lobby_to_themselves()
    {
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = true } });
        var ended = new List<string>();
        game.SignInAsGuest();
        ActiveContainer.Get<ISignalBus>().Subscribe<TutorialUIFinishSignal>(end => ended.Add(end.MissionUid));

        game.Tap("TutorialQuestionPopup/ConfirmButton");
        game.RunUntil(() => ended.Count == 1);
        Assert.Equal(["NEWBIE_TUTORIAL"], ended);
        Assert.True(game.Await(TutorialRulesQuestionStat.GetKnowsRules()));
        var database = game.Backend.Get<Quorrel.Backend.Storage.Database>();
        game.RunUntil(() => database.Number($"SELECT count(*) FROM user_missions WHERE decision_point = 'TUTORIAL' AND status = 'COMPLETED'") == 1);

        // No dim stays over the lobby, no hand points anywhere, and the lobby answers where the player taps.
        game.RunUntil(() => !ActiveContainer.Get<IUIViewService>().IsViewOpen<TutorialView>());
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => game.IsShown("PlayButton"));
        Assert.False(game.IsShown("TutorialView/TapWidget/HandSprite"));
    }

    private static Image? Drawn(RectTransform picture) =>
        picture.GetComponentsInChildren<Image>().FirstOrDefault(image => image.Transform != picture && image.Sprite is not null);
}
