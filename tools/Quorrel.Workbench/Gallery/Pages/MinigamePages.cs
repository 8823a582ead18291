using KorvaneLib.Minigames;
using Quorrel.Minigames;

namespace Quorrel.Workbench;

/// <summary>The slot machines over the lobby of a guest: each kind at rest, with its help shown, after a spin the server answered, and after one that won nothing.</summary>
internal sealed class MinigamePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("minigames-slots", game => Slots(game, PopupMiniGame.V1_SLOTS)) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-v2", game => Slots(game, PopupMiniGame.DURORED_SLOTS)) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-help", game => Slots(game, PopupMiniGame.V2_SLOTS, ui => ui.ToggleHelp())) { Launches = true, SettleSeconds = 2 },
        new("minigames-lobby-button", game => game.SignInAsGuest()) { Launches = true, SettleSeconds = 2 },
        new("minigames-slots-spun", game => Slots(game, PopupMiniGame.V1_SLOTS, ui => ui.OnButtonManualSpinTouched())) { Launches = true, SettleSeconds = 8 },
        new("minigames-slots-lost", game => Slots(game, PopupMiniGame.V1_SLOTS, ui => SpinUntilLost(game, ui))) { Launches = true, SettleSeconds = 1 },
    ];

    // The server draws every spin; the first that pays nothing is the one shown.
    private static void SpinUntilLost(Game game, MinigameSlotsUi ui)
    {
        for (var spin = 0; spin < 30; spin++)
        {
            ui.OnButtonManualSpinTouched();
            game.RunUntil(() => !ui.IsRewardShown);
            game.RunUntil(() => ui.IsRewardShown);
            if (ui.LostLastSpin)
            {
                return;
            }

            game.Run(1);
        }
    }

    private static void Slots(Game game, string uid, Action<MinigameSlotsUi>? then = null)
    {
        game.SignInAsGuest();
        PopupMiniGame? popup = null;
        GameController.GetCurrentScene()!.OpenPopupUnique<PopupMiniGame>(opened =>
        {
            opened.Init(uid, "");
            popup = opened;
        });
        game.RunUntil(() => popup?.Machine is { Initialized: true });
        game.Run(1);
        then?.Invoke(popup!.Machine!.GetComponent<MinigameSlotsUi>()!);
    }
}
