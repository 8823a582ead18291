/*
 * Checks where the lobby shows daily mission progress and in which digits, by running the whole
 * client in English and Arabic. Two tests publish a MissionsProgressUpdateSignal themselves and
 * look at the toast that answers it. The third completes a real mission, plays a match to its end
 * and watches the bubbles over the daily missions button once the lobby is back. Placement is
 * judged by comparing world rectangles, so the layout must have come to rest before they are read.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Missions;
using Quorrel.UI;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>The lobby carries the daily missions' progress toast.</summary>
public sealed class LobbyMissionToastTests
{
    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void The_lobby_slides_a_daily_missions_toast_down_over_the_mode_card_s_board_clear_of_every_label_and_back_out_of_sight(string locale)
    {
        using var lobby = Game.Launch(new GameOptions { Locale = locale });
        lobby.SignInAsGuest();
        // Single also checks that the scene holds exactly one toast handler; none or two would
        // throw here.
        var toasts = SceneObject.All().Select(item => item.GetComponent<MissionToastHandler>()).OfType<MissionToastHandler>().Single();
        var toast = toasts.toast!.GetComponent<RectTransform>()!;
        var screen = toasts.GetComponent<RectTransform>()!;
        // Visible means lying within the handler's own rectangle, so a toast that has slid out
        // counts as hidden even if its object is still active.
        bool Visible() => toast.WorldRect.Overlaps(screen.WorldRect);
        Assert.False(Visible());

        // A mission with nothing but an id is enough to bring the toast in, so this test need not
        // wait for the backend's missions.
        ActiveContainer.Get<ISignalBus>().Publish(new MissionsProgressUpdateSignal
        {
            DecisionPoint = DecisionPointType.DAILY, UserMission = new UserMission { Id = 1 }, StatusAfter = MissionResult.Empty,
        });
        // After 1.5 seconds the toast must be in view and at rest, and the five seconds run
        // further down must be enough for it to leave again.
        lobby.Run(1.5);
        Assert.True(Visible());
        // While it rests it hides no word of the header, the season pass and daily missions row or the mode card.
        foreach (var name in new[] { "Header", "BattlePassButton", "DailyMissionsButton" })
            Assert.False(toast.WorldRect.Overlaps(Rect(name)), $"the toast {toast.WorldRect} over {name}");
        // Collects the words of each active, non-empty label outside the toast that its rectangle
        // touches. Comparing that list with an empty one makes a failure name the covered words.
        var covered = SceneObject.All().Select(item => item.GetComponent<CanvasText>())
            .Where(text => text is { SceneObject.ActiveInHierarchy: true, Text.Length: > 0 } && !text.Transform.IsChildOf(toast))
            .Where(text => toast.WorldRect.Overlaps(((RectTransform)text!.Transform).WorldRect)).Select(text => text!.Text).ToList();
        Assert.Empty(covered);

        lobby.Run(5);
        Assert.False(Visible());

        // The lobby's own header, not the mode card's picture of the same name.
        static Rect Rect(string name) => SceneObject.All()
            .First(item => item.Name == name && item.Transform.Parent?.SceneObject.Name != "HeaderArt").GetComponent<RectTransform>()!.WorldRect;
    }

    [GameFact]
    public void In_arabic_the_energy_the_season_and_the_mission_toast_write_their_counts_in_arabic_digits()
    {
        using var lobby = Game.Launch(new GameOptions { Locale = "ar-SA" });
        lobby.SignInAsGuest();
        // The lookup below uses First and would throw on a slot without a loaded mission, so the
        // wait applies the same condition.
        lobby.RunUntil(() => MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Exists(provider => provider.UserMission?.Mission is not null));
        var mission = MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).First(provider => provider.UserMission?.Mission is not null).UserMission!;
        ActiveContainer.Get<ISignalBus>().Publish(new MissionsProgressUpdateSignal
        {
            DecisionPoint = DecisionPointType.DAILY, UserMission = mission, StatusAfter = MissionResult.Empty,
        });
        lobby.Run(1.5);

        // The last name is a path, which picks the toast's own ProgressText and not another object
        // of that name.
        foreach (var name in new[] { "CurrentEnergy", "MaxEnergy", "MilestoneValue", "CurrentMilestone", "DailyMissionToast/ProgressText" })
        {
            // Holds until the label has a text other than a plain "0", so that the digits checked
            // are those of a real count.
            lobby.RunUntil(() => Text(name) is { Length: > 0 } text && text != "0");
            var shown = Text(name);
            // U+0660 to U+0669 are the Arabic-Indic digits. One of them must appear and no ASCII
            // digit may, so a label mixing both kinds, such as "٣/5", fails.
            Assert.True(shown.Any(digit => digit is >= '\u0660' and <= '\u0669') && !shown.Any(char.IsAsciiDigit), $"{name} reads \"{shown}\"");
        }

        string Text(string name) => lobby.WaitFor(name).GetComponent<CanvasText>()!.Text;
    }

    [GameTheory]
    [InlineData("en-GB")]
    [InlineData("ar-SA")]
    public void Back_from_a_match_the_daily_missions_button_replays_its_progress_over_itself_clear_of_the_mode_s_title(string locale)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        // A mission of one step is completed before the match, so that the lobby has a reward to show after it.
        game.RunUntil(() => MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Exists(slot => slot.UserMission?.Mission is not null));
        // One step lets the mission be completed before the match, and at least one benefit gives
        // the rewards bubble something to show.
        var mission = MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Select(slot => slot.UserMission).OfType<UserMission>()
            .First(candidate => candidate.Mission!.AmountOfQuestToComplete == 1 && candidate.Mission.Benefits!.Count > 0);
        var evaluators = mission.Mission!.ParallelQuests![0].Root.Transitions![0].Evaluators;
        Missions.ServerAtoms.PlayTurnsFor(game, GameClient.Current!.Player.UserVariables.KorvaneId, mission);
        // The first evaluator's first atom goes out once for each evaluator, with a short run
        // between, so two evaluators mean two publishings of the same atom.
        foreach (var _ in evaluators)
        {
            ActiveContainer.Get<ISignalBus>().Publish(new TriggerAtomSignal { Atom = evaluators[0].Atoms![0].Uid! });
            game.Run(0.05);
        }

        game.RunUntil(() => mission.Status == MissionStatus.Completed);
        // The request is not awaited, because the client only moves on while the test runs it; the
        // waits below carry it through.
        ActiveContainer.Get<IPlayGameRequest>().SendAsync(new PlayGameRequestData("two-ludo-100", GameMode.Ludo)).Forget();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Game.GameScene && !Traveler.IsTraveling);
        // The match scene can stand before its state machine has entered a state, so the absence
        // request waits for one.
        game.RunUntil(() => ActiveContainer.Get<IGameStateMachine>().StateMachine.CurrentState is not null);
        // With the player marked absent the match goes on to its end without a tap from the test,
        // which is why the next wait allows 1800 seconds.
        ActiveContainer.Get<IManualAbsentRequest>().SendAsync(true).Forget();
        game.RunUntil(ActiveContainer.Get<IUIViewService>().IsViewOpen<EndGamePopup>, limitSeconds: 1800);
        game.Tap("Lobby");
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);

        // The finished match moved the missions on, and the button says so once the lobby stands.
        game.RunUntil(() => game.IsShown("ProgressBubble"), limitSeconds: 10);
        var bubble = Rect("ProgressBubble");
        var button = Rect("DailyMissionsButton");
        Assert.True(bubble.Overlaps(button), $"the bubble {bubble} away from its button {button}");
        Assert.False(bubble.Overlaps(Rect("BattlePassButton")), $"the bubble {bubble} over the season pass");
        // The title is found by its translated text and not by an object name, so the same search
        // serves both locales.
        var title = SceneObject.All().Select(item => item.GetComponent<CanvasText>())
            .First(text => text is { SceneObject.ActiveInHierarchy: true } && text.Text == Locales.Get("Rooms.Mode.TWO"))!;
        Assert.False(bubble.Overlaps(((RectTransform)title.Transform).WorldRect), $"the bubble {bubble} over the title");

        // The completed mission then shows its reward in the same place, its amount in the player's digits.
        game.RunUntil(() => game.IsShown("RewardsBubble"), limitSeconds: 20);
        var amount = game.WaitFor("RewardsBubble/Amount").GetComponent<CanvasText>()!.Text;
        // The amount may open with a right-to-left mark, U+200F, which cannot be seen but would
        // hide the multiplication sign from StartsWith.
        var figure = amount.TrimStart('\u200F');
        // After the sign come only digits of the locale: "×50" passes in en-GB and "×٥٠" in ar-SA.
        Assert.True(figure.StartsWith('\u00D7') && (locale == "ar-SA"
            ? figure.Skip(1).All(digit => digit is >= '\u0660' and <= '\u0669')
            : figure.Skip(1).All(char.IsAsciiDigit)), $"the reward reads \"{amount}\"");

        // Inactive objects of the same name are passed over, and First throws when no active one
        // is left.
        static Rect Rect(string name) => SceneObject.All().First(item => item.Name == name && item.ActiveInHierarchy).GetComponent<RectTransform>()!.WorldRect;
    }
}
