/*
 * Stages tutorial steps in a new guest's lobby. Show finds the step by uid in the served settings,
 * hands it to the tutorial view service and runs the game until the page's own condition holds.
 * Step arrives first and then calls Show; the play page calls the two apart, because it has to
 * choose a mode in between.
 */
using Quorrel.Application.Tutorial;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Workbench;

/// <summary>The rookie tutorial's steps on a new guest's lobby, each shown as the tutorial mission would show it, from the served settings.</summary>
internal sealed class TutorialPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("tutorial-rules-question", game => Step(game, "rookie_welcome", () => ActiveContainer.Get<IUIViewService>().IsViewOpen<TutorialQuestionPopup>()))
            { Launches = true, SettleSeconds = 1 },
        new("tutorial-pick-mode", game => Step(game, "rookie_pick_mode", () => game.IsShown("TutorialView/TapWidget/HandSprite")))
            { Launches = true, SettleSeconds = 1 },
        new("tutorial-play", game =>
        {
            LobbyPages.ArriveAsGuest(game);
            game.Tap("TwoPlayers/Choose");
            game.RunUntil(() => game.IsShown("PlayButton"));
            Show(game, "rookie_play", () => game.IsShown("TutorialView/TapWidget/HandSprite"));
        }) { Launches = true, SettleSeconds = 1 },
    ];

    private static void Step(Game game, string uid, Func<bool> shown)
    {
        LobbyPages.ArriveAsGuest(game);
        Show(game, uid, shown);
    }

    private static void Show(Game game, string uid, Func<bool> shown)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        // A uid missing from the served settings throws here with its name, before the wait below
        // could run for a step that was not shown.
        var step = TutorialServerSettings.Instance.FindStep(uid) ?? throw new InvalidOperationException($"The served tutorial has no step {uid}.");
        ActiveContainer.Get<ITutorialViewService>().ShowTutorialStep(step.ToStepData());
        game.RunUntil(shown);
    }
}
