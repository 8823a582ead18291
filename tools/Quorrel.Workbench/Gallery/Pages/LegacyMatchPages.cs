using Quorrel.MatchView.Legacy;

namespace Quorrel.Workbench;

/// <summary>The older match screen's popups, opened over a guest's lobby as the older game scene would open them.</summary>
internal sealed class LegacyMatchPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("legacy-match-exit", game => Open<PopupExitGame>(game, popup => popup.Init(gameStopped: false))) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-increase-bet", game => Open<PopupIncreaseBet>(game, popup => popup.Init(500))) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-away", game => Open<PopupManualAbsent>(game, null)) { Launches = true, SettleSeconds = 2 },
        new("legacy-match-versus", game => Open<PopupGameDuelVs4>(game, popup => popup.Init([]))) { Launches = true, SettleSeconds = 2.2f },
    ];

    private static void Open<T>(Game game, Action<T>? init) where T : Quorrel.UI.Popup
    {
        game.SignInAsGuest();
        GameController.GetCurrentScene()!.OpenPopupUnique(init);
        game.RunUntil(() => SceneObject.FindFirst<T>() is not null);
    }
}
