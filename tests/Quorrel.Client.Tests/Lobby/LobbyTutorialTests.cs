/*
 * Runs the tutorial scenes and the lobby's tutorial trigger in a launched game with a guest signed
 * in. The tests publish the load signals themselves, wait until the expected scene is current and
 * travelling has ended, and then check what is shown, which signals were heard or which match the
 * backend holds. The signal bus is taken from the active container, so a game has to be launched
 * before anything is subscribed or published.
 */
using KorvaneLib;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using MatchHall = Quorrel.Backend.Match.MatchHall;
using Quorrel.Application.Signals;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Scenes;
using Quorrel.Tutorial;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The tutorial is switched off on the backend, so these call for its scenes as its steps would.</summary>
public sealed class LobbyTutorialTests
{
    [GameFact]
    public void The_first_tutorial_scene_plays_the_second_situation_for_a_player_without_the_newcomers_mission_and_returns_to_the_lobby()
    {
        using var game = ArriveInLobby();
        var heard = new List<string>();
        Hear<TutorialSceneLoadedSignal>(heard);
        // Heard only to prove its absence: if situation one finished, its name would enter the
        // list and break the exact comparison at the end.
        Hear<TutorialSituationOneFinishedSignal>(heard);
        Hear<TutorialSituationTwoStartedSignal>(heard);
        Hear<TutorialSituationTwoFinishedSignal>(heard);

        ActiveContainer.Get<ISignalBus>().Publish(new LoadTutorialSceneActionSignal());
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialNewbieScene && !Traveler.IsTraveling);
        game.RunUntil(() => game.IsShown("SituationTwo/Kill"));
        Assert.False(game.IsShown("SituationOne"));

        // Nothing is tapped here, so the scene has to play to its end and travel back by itself,
        // which is why the wait gets its own limit.
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling, limitSeconds: 60);
        Assert.Equal([nameof(TutorialSceneLoadedSignal), nameof(TutorialSituationTwoStartedSignal), nameof(TutorialSituationTwoFinishedSignal)], heard);
    }

    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void The_lessons_fox_and_the_players_box_stand_on_the_side_the_language_starts_on(string locale, int reading)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        // Multiplying by -1 mirrors the axis for a right-to-left language, so one "less than"
        // serves both cases: centres at 900 and 300 become -900 and -300, and the right-hand one
        // then counts as first.
        float X(string path) => game.LaidOutRectOf(path).Center.X * reading;

        ActiveContainer.Get<ISignalBus>().Publish(new LoadTutorialSceneActionSignal());
        game.RunUntil(() => game.IsShown("SituationTwo/Kill"));
        Assert.True(X("SituationTwo/Guide") < X("SituationTwo/Bubbles"), "the fox stands where a line starts, before its words");
        Assert.True(X("TutorialPlayerBox") < X("SituationTwo/Board"), "the player's box stands where a line starts");
    }

    [GameFact]
    public void The_protector_tutorial_plays_its_story_then_asks_for_the_chosen_room_and_travels_into_the_match()
    {
        using var game = ArriveInLobby();
        var heard = new List<string>();
        Hear<TutorialSceneTwoLoadedSignal>(heard);
        // Saved before the scene is asked for, because the match reached at the end is checked
        // against this choice: Vevodiziv at a stake of 100.
        ActiveContainer.Get<ITutorialRoomProvider>().SaveRoom("two-vevodiziv-100", "Vevodiziv");

        ActiveContainer.Get<ISignalBus>().Publish(new LoadTutorialTwoSceneActionSignal());
        game.RunUntil(() => GameController.GetCurrentScene() is LudoTutorialProtectorScene && !Traveler.IsTraveling);
        game.RunUntil(() => game.IsShown("ProtectorStory/Meet"));
        Assert.Equal([nameof(TutorialSceneTwoLoadedSignal)], heard);

        var accountId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling, limitSeconds: 60);
        var terms = game.Backend.Get<MatchHall>().MatchOf(accountId)!.Terms;
        Assert.Equal((BoardGame.Vevodiziv, 100L), (terms.Game, terms.Stake));
    }

    [GameFact]
    public void Closing_the_last_view_over_the_home_tab_triggers_the_lobby_tutorial_and_over_another_tab_does_not()
    {
        using var game = ArriveInLobby();
        // Atoms raised while the lobby settles come before the subscription below, so they stay
        // out of the count.
        game.Run(2);
        var atoms = new List<string>();
        ActiveContainer.Get<ISignalBus>().Subscribe<TriggerAtomSignal>(signal => atoms.Add(signal.Atom));

        game.Tap("LobbySettings");
        game.Tap("Close");
        game.WaitUntilGone(nameof(Quorrel.Data.GameSettingsPopup));
        game.Run(0.5);
        // Demands exactly one entry equal to the home atom; other atoms may stand beside it in the
        // list.
        Assert.Single(atoms, LobbyMode.HOME_FOREGROUND_ATOM);

        game.Tap("MyTeamTab");
        game.Run(2);
        // Drops the home atom of the first half and whatever the tab change raised, so that only
        // the second closing is judged.
        atoms.Clear();
        game.Tap("LobbySettings");
        game.Tap("Close");
        game.WaitUntilGone(nameof(Quorrel.Data.GameSettingsPopup));
        game.Run(0.5);
        Assert.DoesNotContain(LobbyMode.HOME_FOREGROUND_ATOM, atoms);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it, as the tests do with a using
    /// declaration.
    /// </summary>
    private static Game ArriveInLobby()
    {
        var game = Game.Launch();
        game.SignInAsGuest();
        return game;
    }

    /// <summary>
    /// Records the signal type's name and not its content, so a list shared by several calls shows
    /// the order and the repeats across types.
    /// </summary>
    private static void Hear<T>(List<string> heard) where T : Signal =>
        ActiveContainer.Get<ISignalBus>().Subscribe<T>(signal => heard.Add(typeof(T).Name));
}
